using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Menus;

/// <summary>
/// Tells a new player where to start: its element (the hub's Play, the practice card) swells and settles
/// again and again until the player has finished a run anywhere.
/// </summary>
public sealed class StartHerePulse : Component
{
    public float Period = 1.2f;

    /// <summary>How much bigger the element gets at the top of a swell.</summary>
    public float Swell = 0.07f;

    private UIRect? rect;
    private Vec2 size;
    private float time;

    /// <summary>Still pulsing: no run has been finished yet.</summary>
    public bool Pulsing { get; private set; } = true;

    /// <summary>Whether the player has finished a run: some location keeps a best result.</summary>
    public static bool FinishedOnce(DataSave save) => LocationTable.Entries.Any(e => RunRecords.Best(save, e) is not null);

    protected override void Awake()
    {
        rect = GetComponent<UIRect>();
        size = rect?.SizeDelta ?? Vec2.Zero;
    }

    protected override void FrameTick()
    {
        if (rect is null)
        {
            return;
        }
        Pulsing = TotalSave.Instance(World) is { } owner && !FinishedOnce(owner.saveData);
        if (!Pulsing)
        {
            rect.SizeDelta = size;
            return;
        }
        time += World.Time.UnscaledDeltaTime;
        float swell = 1f + Swell * 0.5f * (1f - MathF.Cos(time * 2f * MathF.PI / Period));
        rect.SizeDelta = size * swell;
    }
}
