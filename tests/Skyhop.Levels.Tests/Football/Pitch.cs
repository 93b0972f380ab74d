using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Football;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Football;

/// <summary>The football location loaded headless, with its match, ball and bots at hand, and the player's way of playing it.</summary>
internal sealed class Pitch : IDisposable
{
    public Pitch(int seed = 3, string language = "English")
    {
        Location = new Location(FootballScene.Name, seed, language);
    }

    public Location Location { get; }

    public World World => Location.World;

    public LocationRun Run => Location.Run;

    public FootballMatch Match => World.FindObjectOfType<FootballMatch>()!;

    public SceneObject Ball => Location.Find("Ball");

    public PhysicsBody BallBody => Ball.GetComponent<PhysicsBody>()!;

    public SceneObject Striker => Location.Find("Striker");

    public SceneObject Keeper => Location.Find("Keeper");

    /// <summary>The far corner of the bots' goal from their keeper.</summary>
    public Vec3 Aim() => new(Keeper.Position.X > 0f ? -1.8f : 1.8f, 0f, FootballScene.Course().GoalLine + 1f);

    /// <summary>Waits out the countdown, then runs the ball at the goal's open corner, again and again, until <paramref name="done"/>.</summary>
    public ScriptedRun Play(Func<bool> done) =>
        new ScriptedRun(World, Location.Player)
            .Then("countdown", p => p.WaitUntil(() => Run.State != RunState.Countdown))
            .Then("play", p => p.Chase(() => KickLine.RunTo(Location.Player.Object.Position, Ball.Position, Aim()), done));

    /// <summary>Runs frames until the countdown is over and the ball is in play.</summary>
    public void KickOff()
    {
        Location.SkipCountdown();
        World.Step(Location.Frame);
    }

    public void Dispose() => Location.Dispose();
}
