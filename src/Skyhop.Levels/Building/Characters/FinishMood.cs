using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Animation;
using Skyhop.Levels.Building.Flow;

namespace Skyhop.Levels.Building.Characters;

/// <summary>At the finish the character shows how it went: a happy dance for a win or a finish, a slump for a loss or a place behind a bot.</summary>
public sealed class FinishMood : Component
{
    public LocationRun? Run;
    public AnimParams[] Rigs = [];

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
    }
}
