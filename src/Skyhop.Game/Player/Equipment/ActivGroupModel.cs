using Skyhop.Engine.Core;

namespace Skyhop.Game.Player.Equipment;

/// <summary>Shows four equipment pieces out of a list (left and right for each model) and hides all others.</summary>
public sealed class ActivGroupModel : Component
{
    public SceneObject?[] Models = [];

    public int FindMax(int LMan, int RMan, int LWoman, int RWoman) => Math.Max(Math.Max(LMan, RMan), Math.Max(LWoman, RWoman));

    public void DeAtivAll()
    {
        foreach (SceneObject? piece in Models)
        {
            piece?.SetActive(false);
        }
    }

    public void ActivateObjects(int LMan, int RMan, int LWoman, int RWoman)
    {
        DeAtivAll();
        int max = FindMax(LMan, RMan, LWoman, RWoman);
        // A negative index is no valid group either: show nothing, as for one past the end.
        if (max >= Models.Length || Math.Min(Math.Min(LMan, RMan), Math.Min(LWoman, RWoman)) < 0)
        {
            return;
        }
        foreach (int index in new[] { LMan, RMan, LWoman, RWoman })
        {
            Models[index]?.SetActive(true);
        }
    }
}
