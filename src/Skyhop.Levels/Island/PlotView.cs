using Skyhop.Engine.Core;

namespace Skyhop.Levels.Island;

/// <summary>A plot as it shows: scaffolding while it is not open, then a building one floor taller per level, its pile and its two pads.</summary>
public sealed class PlotView : Component
{
    public int Building;
    public SceneObject[] Floors = [];
    public SceneObject? Scaffold;
    public SceneObject? Pile;
    public PurchasePad? HirePad;
    public PurchasePad? UpgradePad;

    public int ShownLevel { get; private set; }

    public void Show(int level)
    {
        ShownLevel = level;
        for (int i = 0; i < Floors.Length; i++)
        {
            Floors[i].SetActive(i < level);
        }
        Scaffold?.SetActive(level == 0);
        Pile?.SetActive(level > 0);
        HirePad?.Object.SetActive(level > 0);
        UpgradePad?.Object.SetActive(level > 0);
    }
}
