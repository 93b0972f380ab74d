using Skyhop.Engine.Core;

namespace Skyhop.Game.Common;

/// <summary>The one way a character shows one of its alternative models (the children of its models object).</summary>
public static class ModelSelection
{
    /// <summary>Shows the child of <paramref name="models"/> at <paramref name="index"/> and hides its siblings; an index out of range, or no models, changes nothing.</summary>
    public static void Show(SceneObject? models, int index)
    {
        int count = models?.Children.Count ?? 0;
        if (index < 0 || index >= count)
        {
            return;
        }
        for (int i = 0; i < count; i++)
        {
            models!.Children[i].SetActive(i == index);
        }
    }
}
