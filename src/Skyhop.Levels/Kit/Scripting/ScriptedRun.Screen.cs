using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Kit.Scripting;

/// <summary>The steps that work the interface: pressing on-screen buttons by name or by the key of their label.</summary>
public sealed partial class ScriptedRun
{
    /// <summary>
    /// Presses the active, pressable button named <paramref name="nameOrTextKey"/> (or labelled with that
    /// text key) as soon as one shows; done the frame after the press, when the click has run.
    /// </summary>
    public Func<bool> Press(string nameOrTextKey) => () =>
    {
        if (started)
        {
            return true;
        }
        Steer(Vec3.Zero);
        if (FindButton(nameOrTextKey) is { } button)
        {
            // The program's pointer posts its clicks into the next frame; so does this.
            world.Post(button.Click);
            started = true;
        }
        return false;
    };

    /// <summary>The active, pressable button named <paramref name="nameOrTextKey"/> or labelled with that text key, or null.</summary>
    public UIButton? FindButton(string nameOrTextKey) =>
        world.Scenes.Loaded
            .SelectMany(s => s.AllObjects())
            .Where(o => o.ActiveInScene)
            .Select(o => o.GetComponent<UIButton>())
            .OfType<UIButton>()
            .FirstOrDefault(b => b.Interactable && b.IsActiveAndEnabled &&
                (b.Object.Name == nameOrTextKey || b.Object.GetComponent<LocalizedText>()?.Key == nameOrTextKey));
}
