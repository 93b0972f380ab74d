using Skyhop.Engine.Core;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Scripting;

namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>How far the player's character really carries a jump taken out of a dash, measured on a wide flat floor.</summary>
internal static class DashReach
{
    /// <summary>The ground covered from take-off to landing by a jump pressed <paramref name="frames"/> frames after the dash began, at full speed.</summary>
    public static float JumpAfter(int frames)
    {
        using var c = new Location(w =>
        {
            w.Scenes.Register("Dash Floor", s =>
            {
                var kit = new LevelKit(s);
                kit.SpawnPlayer(Vec3.Zero, 0f);
                kit.Platform("Floor", new Vec3(0f, 0f, 60f), 0f, new Vec3(20f, 1f, 140f), Palette.Mint);
            });
            return "Dash Floor";
        });
        float takeOff = 0f;
        float landing = float.NaN;
        int waited = 0;
        var ahead = new Vec3(0f, 0f, 200f);
        new ScriptedRun(c.World, c.Player)
            .Then("settle", p => p.WaitUntil(() => c.Player.isGrounded))
            .Then("run up", p => p.HoldForwardUntil(() => c.Player.Object.Position.Z > 10f))
            .Then("dash", p => p.DashToward(ahead))
            .Then("wait", p => p.Until(ahead, () => waited++ >= frames))
            .Then("jump", p => p.Jump())
            .Then("take-off", p => () => { takeOff = c.Player.Object.Position.Z; return true; })
            .Then("land", p => p.WaitUntilGrounded())
            .Then("landing", p => () => { landing = c.Player.Object.Position.Z; return true; })
            .Run(maxFrames: 600);
        return landing - takeOff;
    }
}
