using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Building.Scripting;
using Skyhop.Levels.Tests.Fixtures;

using static Skyhop.Levels.Parkour.ParkourLayout;

namespace Skyhop.Levels.Tests.Parkour;

/// <summary>The race as a player runs it, down the middle of the course, using every move on the way.</summary>
internal static class ParkourScript
{
    private static Vec3 On(float z, float top) => new(0f, top, z);

    /// <summary>The race, or its steps up to and including <paramref name="lastStep"/>.</summary>
    public static ScriptedRun Race(Location c, string? lastStep = null)
    {
        var pilot = new ScriptedRun(c.World, c.Player);
        foreach ((string name, Func<ScriptedRun, Func<bool>> step) in Steps(c))
        {
            pilot.Then(name, step);
            if (name == lastStep)
            {
                break;
            }
        }
        return pilot;
    }

    private static IEnumerable<(string, Func<ScriptedRun, Func<bool>>)> Steps(Location c) =>
    [
        ("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown)),
        ("settle", p => p.WaitUntil(() => c.Player.isGrounded)),
        ("edge of the start", p => p.RunTo(On(4.3f, 0f))),
        ("hop 1", p => p.JumpTo(On(8f, Hops[0].Top))),
        ("edge of hop 1", p => p.RunTo(On(9.4f, 0f))),
        ("hop 2", p => p.JumpTo(On(13.5f, Hops[1].Top))),
        ("edge of hop 2", p => p.RunTo(On(15f, 0f))),
        ("onto the wheel", p => p.JumpTo(On(20f, WheelPivot.Y + 0.25f))),
        ("across the wheel", p => p.RunTo(On(22.3f, 0f), 0.5f)),
        ("spring deck", p => p.JumpTo(On(27f, SpringDeckTop))),
        ("springboard up the ledge", p => p.ClimbOnto(On(LedgeCentre.Z, LedgeTop), LedgeTop)),
        ("edge of the ledge", p => p.RunTo(On(38.8f, 0f))),
        ("wall base", p => p.JumpTo(On(43f, WallBaseTop))),
        ("climb the wall", p => p.ClimbOnto(On(RoofCentre.Z, RoofTop), RoofTop)),
        ("jetpack pickup", p => p.RunTo(On(RoofCentre.Z, 0f))),
        ("edge of the roof", p => p.RunTo(On(57.3f, 0f))),
        ("jetpack up to the high deck", p => p.JetpackOnto(On(63.5f, HighTop), HighTop + 0.4f)),
        ("edge of the high deck", p => p.RunTo(On(68.4f, 0f))),
        ("dash strip", p => p.JumpTo(On(74f, StripTop))),
        ("dash", p => p.DashToward(On(FinishZ + 2f, 0f))),
        ("finish", p => p.Until(On(FinishZ + 2f, 0f), () => c.Run.Finished)),
    ];
}
