using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Kit.Progress;

/// <summary>
/// Tells the player, once a run, that their progress is in trouble: the save file could not be opened, a save
/// did not reach the disk, or nothing saved could be read. The hub and every location carry one; whichever is
/// on screen when the run's first problem is met shows it, and no later scene shows it again.
/// </summary>
public sealed class SaveNotice : Component
{
    private static readonly Dictionary<SaveProblem, string> Keys = new()
    {
        [SaveProblem.FileWithheld] = "save.withheld",
        [SaveProblem.WriteFailed] = "save.write_failed",
        [SaveProblem.NothingReadable] = "save.nothing_readable",
    };

    /// <summary>How far below the top a location shows it: under its goal and hint.</summary>
    public const float BelowTheHint = 236f;

    public Toast? Toast;

    /// <summary>Seconds the notice stays up.</summary>
    public float Seconds = 8f;

    /// <summary>
    /// The notice at the top centre of <paramref name="scene"/>, <paramref name="fromTop"/> down, on a layer of its
    /// own over the HUD and its dialogs, so nothing the scene builds later covers it.
    /// </summary>
    public static SaveNotice Build(Scene scene, float fromTop)
    {
        SceneObject layer = Hud.Root(scene, "Save Notice Layer", order: 150);
        Toast toast = HudWidgets.Toast(layer, "Save Notice", HudSpot.TopCentre, new Vec2(540f, 112f), new Vec2(0f, fromTop), UiStyle.BodyText * 0.85f);
        return layer.AddComponent(new SaveNotice { Toast = toast });
    }

    protected override void FrameTick()
    {
        SaveProblem problem = SaveStatus.Of(World).Problem;
        if (Toast is null || !Keys.TryGetValue(problem, out string? key))
        {
            return;
        }
        Given given = World.Services.Get(() => new Given());
        if (given.Once)
        {
            return;
        }
        given.Once = true;
        Toast.Show(GameTexts.For(World).Get(key), Seconds);
    }

    // Once for the whole run, whichever scene gave it.
    private sealed class Given
    {
        public bool Once;
    }
}
