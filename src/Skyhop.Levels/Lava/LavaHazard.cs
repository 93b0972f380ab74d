using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Items;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Lava;

/// <summary>
/// What a touch of lava does: with a shield held in the run (<see cref="HeldItems"/>, taken from the stock as
/// the run began), the shield is spent and throws the character back up out of the lava; without one, the standard respawn at the last checkpoint. A touch is reported by the
/// relays (every lava solid the character's moves touch, every flow's volume it enters), often several
/// times in one tick, so one tick counts once, and a throw is not undone by the lava it starts from.
/// </summary>
public sealed class LavaHazard : Component
{
    public PlayerController? Player;
    public RespawnFlow? Respawn;
    public LocationRun? Run;
    public SecondaryAnalyticsSetup? Tracking;
    public HeldItems? Held;
    public int LevelId = 1;

    public CounterView? ShieldCounter;
    public SceneObject? ShieldBubble;
    public MessageChannel? Message;

    /// <summary>The throw out of the lava: straight up, its force as the springboard's.</summary>
    public float ShieldThrow = 0.2f;

    /// <summary>Seconds after a throw in which lava is not felt, long enough to rise clear of it.</summary>
    public float ShieldGraceSeconds = 0.6f;

    public int LavaTouches;
    public int ShieldsUsed;
    public EventHook OnShieldUsed = new();
    public EventHook OnBurnt = new();

    private long lastTouchTick = -1;
    private double graceUntil = double.NegativeInfinity;
    private int shown = -1;

    /// <summary>Shields this run holds.</summary>
    public int Shields => Held?.Count(TemporaryItem.Shield) ?? 0;

    // The run takes its shield as it begins, and a fall elsewhere may spend it too.
    protected override void FrameTick() => ShowShields();

    /// <summary>The character touched lava.</summary>
    public void TouchLava()
    {
        if (Player is null || Run is { Finished: true } || World.Time.FixedTickCount == lastTouchTick || World.Time.Time < graceUntil)
        {
            return;
        }
        lastTouchTick = World.Time.FixedTickCount;
        LavaTouches++;
        if (Held?.Spend(TemporaryItem.Shield) == true)
        {
            UseShield(Player);
        }
        else
        {
            Tracking?.TrackLevelLose(LevelId);
            Respawn?.Respawn(Player);
            OnBurnt.Invoke();
        }
    }

    private void UseShield(PlayerController player)
    {
        ShieldsUsed++;
        graceUntil = World.Time.Time + ShieldGraceSeconds;
        player.SpringBoard(Vec3.UnitY, ShieldThrow);
        World.Audio.PlayAt(SoundNames.Checkpoint, player.Object.Position);
        Message?.Now(GameTexts.For(World).Get("lava.shield.used"), 1.6f);
        ShowShields();
        OnShieldUsed.Invoke();
    }

    private void ShowShields()
    {
        int held = Shields;
        if (held == shown)
        {
            return;
        }
        shown = held;
        ShieldCounter?.Show(held);
        ShieldBubble?.SetActive(held > 0);
    }
}
