using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Progress;

/// <summary>
/// Counts what the player's own moves add to the daily tasks: each jump, and each whole metre flown with
/// the jetpack (the distance the character covered while its thrust was on).
/// </summary>
public sealed class RunTaskCounter : Component
{
    public PlayerController? Player;

    private Vec3 last;
    private float flown;

    /// <summary>Jumps counted in this scene.</summary>
    public int Jumps { get; private set; }

    /// <summary>Whole metres flown with the jetpack and counted in this scene.</summary>
    public int FlownMetres { get; private set; }

    /// <summary>Something was counted here, for the run to save on its way out.</summary>
    public bool Counted => Jumps > 0 || FlownMetres > 0;

    protected override void Start()
    {
        Player?.OnJump.AddListener(Jumped);
        if (Player is not null)
        {
            last = Player.Object.Position;
        }
    }

    protected override void OnDestroy() => Player?.OnJump.RemoveListener(Jumped);

    protected override void LateFrameTick()
    {
        if (Player is null)
        {
            return;
        }
        Vec3 now = Player.Object.Position;
        if (Player.isUsingJetpack)
        {
            flown += (now - last).Length();
            int whole = (int)flown;
            if (whole > 0)
            {
                flown -= whole;
                FlownMetres += whole;
                TaskProgress.For(World).Report(TaskKind.FlyMetres, whole);
            }
        }
        last = now;
    }

    private void Jumped()
    {
        Jumps++;
        TaskProgress.For(World).Report(TaskKind.Jumps, 1);
    }
}
