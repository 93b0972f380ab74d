using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Tests.Fixtures;

using static Skyhop.Levels.Waves.WavesLayout;

namespace Skyhop.Levels.Tests.Waves;

/// <summary>Scripted ways down the wave course: the causeway lane by lane, or over the dune bridges where there are any.</summary>
internal static class WavesRoutes
{
    public static ScriptedRun Script(Location c, bool overTheBridges = false)
    {
        var pilot = new ScriptedRun(c.World, c.Player)
            .Then("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown))
            .Then("settle", p => p.WaitUntil(() => c.Player.isGrounded));
        for (int stretch = 0; stretch < Stretches.Length; stretch++)
        {
            if (overTheBridges && BridgeStretches.Contains(stretch))
            {
                OverTheBridge(c, pilot, stretch);
            }
            else
            {
                AlongTheCauseway(c, pilot, stretch);
            }
        }
        return pilot.Then("finish", p => p.Until(new Vec3(0f, 0f, FinishZ + 2f), () => c.Run.Finished));
    }

    // Before each lane a spot the waves never reach (a little further back before a stretch's first lane),
    // then the lane itself once it is clear.
    private static void AlongTheCauseway(Location c, ScriptedRun pilot, int stretch)
    {
        for (int i = stretch * 3; i < stretch * 3 + 3; i++)
        {
            float lane = LaneZ[i];
            float waitAt = i % 3 == 0 ? lane - 3.5f : lane - 3f;
            pilot.Then($"before lane {lane}", p => p.RunTo(new Vec3(0f, 0f, waitAt)))
                .Then($"wait for lane {lane}", p => p.WaitUntil(() => WaveWatch.LaneClear(c.World, lane)))
                .Then($"across lane {lane}", p => p.RunTo(new Vec3(0f, 0f, lane + 3f), 0.5f));
        }
    }

    /// <summary>Up the steps from the island, a dash along the walk and a jump out of it over the gap, down onto the next island.</summary>
    private static void OverTheBridge(Location c, ScriptedRun pilot, int stretch)
    {
        (float from, float to) = Stretches[stretch];
        (float gapFrom, float gapTo) = BridgeGapAt(stretch);
        pilot.Then($"beside the steps {stretch}", p => p.RunTo(new Vec3(1.6f, 0f, from - 4.5f)))
            .Then($"first step {stretch}", p => p.LeapFrom(new Vec3(BridgeX - BridgeWidth * 0.5f, 0f, from - 4.5f), new Vec3(BridgeX, BridgeStep, from - 4.5f)))
            .Then($"second step {stretch}", p => p.LeapFrom(new Vec3(BridgeX, BridgeStep, from - 3f), new Vec3(BridgeX, BridgeStep * 2f, from - 1.5f)))
            .Then($"onto the walk {stretch}", p => p.LeapFrom(new Vec3(BridgeX, BridgeStep * 2f, from), new Vec3(BridgeX, BridgeTop, from + 0.8f)))
            .Then($"dash {stretch}", p => p.DashToward(new Vec3(BridgeX, BridgeTop, to)))
            .Then($"over the gap {stretch}", p => p.LeapFrom(new Vec3(BridgeX, BridgeTop, gapFrom), new Vec3(BridgeX, BridgeTop, gapTo + 1.5f)))
            .Then($"down {stretch}", p => p.RunTo(new Vec3(BridgeX, BridgeStep, to + 1.5f)))
            .Then($"back to the causeway {stretch}", p => p.RunTo(new Vec3(0f, 0f, to + 3f)));
    }
}
