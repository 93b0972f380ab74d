/*
 * Builds the input script that takes a player through the parkour course from countdown to finish.
 * Race feeds the ordered steps from Steps into a ScriptedRun and hands it back unstarted, so the
 * caller chooses the frame budget. Targets are worked out from the course description, and the end
 * conditions read the live Location.
 */
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Parkour;

/// <summary>The race as a player runs it, down the middle of the course, using every move on the way.</summary>
internal static class ParkourScript
{
    /// <summary>The race, or its steps up to and including <paramref name="lastStep"/>.</summary>
    public static ScriptedRun Race(Location c, string? lastStep = null)
    {
        var pilot = new ScriptedRun(c.World, c.Player);
        foreach ((string name, Func<ScriptedRun, Func<bool>> step) in Steps(c))
        {
            pilot.Then(name, step);
            // The check comes after the step is added, so the named step is part of the script.
            // Null, or a name that matches no step, gives the whole race.
            if (name == lastStep)
            {
                break;
            }
        }
        return pilot;
    }

    /// <summary>
    /// The order is the route itself: each move starts from where the one before it left the
    /// player, such as "edge of hop 1" before the jump to "hop 2".
    /// </summary>
    private static IEnumerable<(string, Func<ScriptedRun, Func<bool>>)> Steps(Location c)
    {
        Course course = ParkourScene.Course();
        var at = new CourseSpots(course);
        Vec3 wheelTop = at.PlatformTop("Wheel");
        // The target lies 2 m past the finish so the player is still steered forward while
        // crossing. The last step ends on Run.Finished, not on reaching this point.
        Vec3 finish = at.PastFinish(2f);
        return
        [
            ("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown)),
            ("settle", p => p.WaitUntil(() => c.Player.isGrounded)),
            ("edge of the start", p => p.RunTo(at.Before("Start", 0.7f))),
            ("hop 1", p => p.JumpTo(at.Top("Hop 1"))),
            ("edge of hop 1", p => p.RunTo(at.Before("Hop 1", 0.6f))),
            ("hop 2", p => p.JumpTo(at.Top("Hop 2"))),
            ("edge of hop 2", p => p.RunTo(at.Before("Hop 2", 0.5f))),
            ("onto the wheel", p => p.JumpTo(wheelTop)),
            ("across the wheel", p => p.RunTo(wheelTop + new Vec3(0f, 0f, 2.3f), 0.5f)),
            ("spring deck", p => p.JumpTo(at.Into("Stage 2", 2f))),
            ("springboard up the ledge", p => p.ClimbOnto(at.Top("Ledge"), course["Ledge"].Top)),
            ("edge of the ledge", p => p.RunTo(at.Before("Ledge", 0.7f))),
            ("wall base", p => p.JumpTo(at.Into("Stage 3", 2f))),
            ("climb the wall", p => p.ClimbOnto(at.Top("Roof"), course["Roof"].Top)),
            ("jetpack pickup", p => p.RunTo(at.Top("Roof"))),
            ("edge of the roof", p => p.RunTo(at.Before("Roof", 0.7f))),
            ("jetpack up to the high deck", p => p.JetpackOnto(at.Into("Stage 4", 2.5f), course["Stage 4"].Top + 0.4f)),
            ("edge of the high deck", p => p.RunTo(at.Before("Stage 4", 0.6f))),
            ("dash strip", p => p.JumpTo(at.Into("Dash Strip", 3f))),
            ("dash", p => p.DashToward(finish)),
            ("finish", p => p.Until(finish, () => c.Run.Finished)),
        ];
    }
}
