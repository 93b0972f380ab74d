using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Animation;
using Skyhop.Levels.Kit.Effects;
using Skyhop.Levels.Kit.Flow;

namespace Skyhop.Levels.Kit.Characters;

/// <summary>
/// At the finish the character shows how it went: a happy dance with confetti over it and over the screen for a
/// win or a finish, a slump for a loss or a place behind a bot.
/// </summary>
public sealed class FinishMood : Component
{
    public LocationRun? Run;
    public AnimParams[] Rigs = [];
    public SceneObject? Figure;
    public EffectBursts? Bursts;
    public ConfettiRain? Rain;

    /// <summary>Whether the run ended in a loss (set at the finish).</summary>
    public bool Lost { get; private set; }

    protected override void Start() => Run?.OnFinished.AddListener(Show);

    private void Show()
    {
        Lost = Run is { } run && (run.FinishResult == "lose" || run.Place > 1);
        foreach (AnimParams rig in Rigs)
        {
            rig.SetBool(AnimControllerPlayer.Cheer, !Lost);
            rig.SetBool(AnimControllerPlayer.Slump, Lost);
        }
        if (!Lost)
        {
            if (Figure is not null)
            {
                Bursts?.Play(BurstLook.Confetti, Figure.Position + new Vec3(0f, 2.2f, 0f));
            }
            Rain?.Play();
        }
    }
}
