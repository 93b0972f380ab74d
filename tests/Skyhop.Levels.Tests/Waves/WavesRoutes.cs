using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Tests.Fixtures;

using Skyhop.Levels.Waves;

namespace Skyhop.Levels.Tests.Waves;

/// <summary>Scripted ways down the wave course: the causeway lane by lane, or over the dune bridges where there are any.</summary>
internal static class WavesRoutes
{
    private static readonly WavesCourse Course = WavesScene.Course();

    public static ScriptedRun Script(Location c, bool overTheBridges = false)
    {
        var pilot = new ScriptedRun(c.World, c.Player)
            .Then("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown))
            .Then("settle", p => p.WaitUntil(() => c.Player.isGrounded));
        for (int stretch = 0; stretch < Course.Stretches; stretch++)
        {
            if (overTheBridges && Course.BridgeStretches.Contains(stretch))
            {
                OverTheBridge(c, pilot, stretch);
            }
            else
            {
                AlongTheCauseway(c, pilot, stretch);
            }
        }
        return pilot.Then("finish", p => p.Until(new Vec3(0f, 0f, Course.FinishZ + 2f), () => c.Run.Finished));
    }

    // Before each lane a spot the waves never reach (a little further back before a stretch's first lane),
    // then the lane itself once it is clear.
    private static void AlongTheCauseway(Location c, ScriptedRun pilot, int stretch)
    {
        for (int i = stretch * 3; i < stretch * 3 + 3; i++)
        {
            float lane = Course.Lanes[i];
            float waitAt = i % 3 == 0 ? lane - 3.5f : lane - 3f;
            pilot.Then($"before lane {lane}", p => p.RunTo(new Vec3(0f, 0f, waitAt)))
                .Then($"wait for lane {lane}", p => p.WaitUntil(() => WaveWatch.LaneClear(c.World, lane)))
                .Then($"across lane {lane}", p => p.RunTo(new Vec3(0f, 0f, lane + 3f), 0.5f));
        }
    }

    /// <summary>Up the steps from the island, a dash along the walk and a jump out of it over the gap, down onto the next island.</summary>
    private static void OverTheBridge(Location c, ScriptedRun pilot, int stretch)
    {
        float from = Course.Stretch(stretch).NearEdge.Z;
        float to = Course.Stretch(stretch).FarEdge.Z;
        (float gapFrom, float gapTo) = Course.BridgeGapAt(stretch);
        CoursePiece up = Course.BridgePart(stretch, "Up 1");
        CoursePiece upper = Course.BridgePart(stretch, "Up 2");
        CoursePiece walk = Course.BridgePart(stretch, "Walk");
        float x = walk.At.X;
        pilot.Then($"beside the steps {stretch}", p => p.RunTo(new Vec3(1.6f, 0f, from - 4.5f)))
            .Then($"first step {stretch}", p => p.LeapFrom(new Vec3(x - up.Size.X * 0.5f, 0f, from - 4.5f), new Vec3(x, up.BoxTop, from - 4.5f)))
            .Then($"second step {stretch}", p => p.LeapFrom(new Vec3(x, up.BoxTop, from - 3f), new Vec3(x, upper.BoxTop, from - 1.5f)))
            .Then($"onto the walk {stretch}", p => p.LeapFrom(new Vec3(x, upper.BoxTop, from), new Vec3(x, walk.BoxTop, from + 0.8f)))
            .Then($"dash {stretch}", p => p.DashToward(new Vec3(x, walk.BoxTop, to)))
            .Then($"over the gap {stretch}", p => p.LeapFrom(new Vec3(x, walk.BoxTop, gapFrom), new Vec3(x, walk.BoxTop, gapTo + 1.5f)))
            .Then($"down {stretch}", p => p.RunTo(new Vec3(x, Course.BridgePart(stretch, "Down").BoxTop, to + 1.5f)))
            .Then($"back to the causeway {stretch}", p => p.RunTo(new Vec3(0f, 0f, to + 3f)));
    }
}
