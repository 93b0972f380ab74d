/*
 * Builds the scripted runs that the newcomer tests play on four courses. Each route takes a loaded
 * Location and optional habits, starts from Begin, and chains named steps onto a CoursePlay;
 * nothing moves until the caller plays it. From opens a group of steps at a spot on the course, so
 * that after a fall the play can go on from where the player stands. Positions come from the
 * Course description, so the routes follow a moved deck, while moving pieces are read from the
 * live scene objects.
 */
using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Lava;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tower;

namespace Skyhop.Levels.Tests.Newcomer;

/// <summary>Each course as a player plays it, from checkpoint to checkpoint: run at the next deck and jump near the edge.</summary>
internal static class NewcomerRoutes
{
    private static Vec3 Spawn(Vec3 centre, float top) => new(centre.X, top + 0.05f, centre.Z);

    private static Vec3 Top(Vec3 centre, float top) => new(centre.X, top, centre.Z);

    /// <summary>
    /// Every route opens this way: the play is over once the run has finished, and its first two
    /// steps wait out the countdown and then for the player to touch ground. Without the second
    /// wait the first run-up could begin in the air. Null habits give the tidy player the newcomers
    /// are measured against.
    /// </summary>
    private static CoursePlay Begin(Location c, NewcomerHabits? habits) =>
        new CoursePlay(c.World, c.Player, c.Respawn, habits) { Over = () => c.Run.Finished }
            .First("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown))
            .First("settle", p => p.WaitUntil(() => c.Player.isGrounded));

    public static CoursePlay Practice(Location c, NewcomerHabits? habits)
    {
        Course course = PracticeScene.Course();
        var at = new CourseSpots(course);
        // The scene object gives the shuttle's position now; the course piece below gives the two
        // ends of its way and its size.
        SceneObject shuttle = c.Find("Shuttle");
        CoursePiece shuttleWay = course.Piece("Shuttle");
        Vec3 wheelTop = at.PlatformTop("Wheel");
        // A function and not a value, because the shuttle moves: JumpTo is handed the function
        // itself and can ask again for the top. The top is the centre plus half the height, so a
        // 0.5 high shuttle at Y 2 has its top at 2.25.
        Vec3 ShuttleTop() => shuttle.Position + new Vec3(0f, shuttleWay.Size.Y * 0.5f, 0f);
        CourseDeck high = course["High Deck"];
        // The target lies beyond the finish, so the dash and the last run carry the player through
        // it and not just up to it.
        Vec3 finish = at.PastFinish(2f);
        // The shuttle is boarded within 0.05 of its near end and left within 0.05 of its far end,
        // since elsewhere on its way a gap would be too wide or the timing would vary. The player
        // then walks 1.4 ahead of the far end's centre to shorten the jump. The launch pad step
        // ends on upward speed above 5 as well as on leaving the ground, so merely stepping off
        // does not count as a launch.
        return Begin(c, habits)
            .From(at.Over("Start"))
            .Then("hop 1", p => p.LeapFrom(at.Edge("Start"), at.Top("Hop 1")))
            .Then("hop 2", p => p.LeapFrom(at.Edge("Hop 1"), at.Top("Hop 2")))
            .From(at.Over("Hop 2"))
            .Then("hop 3", p => p.LeapFrom(at.Edge("Hop 2"), at.Top("Hop 3")))
            .Then("edge of hop 3", p => p.RunTo(at.Before("Hop 3", 0.5f)))
            .Then("wait for the shuttle", p => p.WaitUntil(() => shuttle.Position.Z <= shuttleWay.From.Z + 0.05f))
            .Then("onto the shuttle", p => p.JumpTo(ShuttleTop))
            .Then("centre of the shuttle", p => p.RunTo(new Vec3(0f, 0f, shuttle.Position.Z), 0.5f))
            .Then("ride", p => p.WaitUntil(() => shuttle.Position.Z >= shuttleWay.To.Z - 0.05f))
            .Then("front of the shuttle", p => p.RunTo(shuttleWay.To + new Vec3(0f, 0f, 1.4f), 0.4f))
            .Then("landing", p => p.JumpTo(at.Top("Landing")))
            .From(at.Over("Landing"))
            .Then("onto the wheel", p => p.LeapFrom(at.Edge("Landing"), wheelTop))
            .Then("across the wheel", p => p.RunTo(wheelTop + new Vec3(0f, 0f, 2.3f), 0.5f))
            .Then("spring deck", p => p.JumpTo(at.Top("Spring Deck")))
            .From(at.Over("Spring Deck"))
            .Then("springboard up the ledge", p => p.ClimbOnto(at.Top("Ledge"), course["Ledge"].Top))
            .Then("launch pad", p => p.Until(course.Piece("Launch Pad").At, () => !c.Player.isGrounded && c.Player.velocity.Y > 5f))
            .Then("fly to the wall base", p => p.JumpTo(at.Top("Wall Base")))
            .From(at.Over("Wall Base"))
            .Then("climb the wall", p => p.ClimbOnto(at.Top("Roof"), course["Roof"].Top))
            .From(at.Over("Roof"))
            .Then("jetpack pickup", p => p.RunTo(course.Piece("Jetpack").At))
            .Then("edge of the roof", p => p.RunTo(at.Before("Roof", 0.5f)))
            .Then("jetpack up to the high deck", p => p.JetpackOnto(high.TopCentre, high.Top + 0.4f))
            .From(at.Over("High Deck"))
            .Then("dash strip", p => p.LeapFrom(at.Edge("High Deck"), course["Dash Strip"].NearEdge + new Vec3(0f, 0f, 3f)))
            .Then("dash", p => p.DashToward(finish))
            .Then("finish", p => p.Until(finish, () => c.Run.Finished));
    }

    /// <summary>
    /// Runs the race course in the same manner as the practice one, with its groups at the start,
    /// the second hop and the decks of stages 2 to 4. The roof opens no group of its own here, so
    /// the jetpack steps belong to the group that begins at "Stage 3". Landings on the larger decks
    /// aim a set distance in, through Into, and not at the middle.
    /// </summary>
    public static CoursePlay ParkourRace(Location c, NewcomerHabits? habits)
    {
        Course course = ParkourScene.Course();
        var at = new CourseSpots(course);
        Vec3 wheelTop = at.PlatformTop("Wheel");
        Vec3 finish = at.PastFinish(2f);
        return Begin(c, habits)
            .From(at.Over("Start"))
            .Then("hop 1", p => p.LeapFrom(at.Edge("Start"), at.Top("Hop 1")))
            .Then("hop 2", p => p.LeapFrom(at.Edge("Hop 1"), at.Top("Hop 2")))
            .From(at.Over("Hop 2"))
            .Then("onto the wheel", p => p.LeapFrom(at.Edge("Hop 2"), wheelTop))
            .Then("across the wheel", p => p.RunTo(wheelTop + new Vec3(0f, 0f, 2.3f), 0.5f))
            .Then("spring deck", p => p.JumpTo(at.Into("Stage 2", 2f)))
            .From(at.Over("Stage 2"))
            .Then("springboard up the ledge", p => p.ClimbOnto(at.Top("Ledge"), course["Ledge"].Top))
            .Then("wall base", p => p.LeapFrom(at.Edge("Ledge"), at.Into("Stage 3", 2f)))
            .From(at.Over("Stage 3"))
            .Then("climb the wall", p => p.ClimbOnto(at.Top("Roof"), course["Roof"].Top))
            .Then("jetpack pickup", p => p.RunTo(at.Top("Roof")))
            .Then("edge of the roof", p => p.RunTo(at.Before("Roof", 0.7f)))
            .Then("jetpack up to the high deck", p => p.JetpackOnto(at.Into("Stage 4", 2.5f), course["Stage 4"].Top + 0.4f))
            .From(at.Over("Stage 4"))
            .Then("dash strip", p => p.LeapFrom(at.Edge("Stage 4"), at.Into("Dash Strip", 3f)))
            .Then("dash", p => p.DashToward(finish))
            .Then("finish", p => p.Until(finish, () => c.Run.Finished));
    }

    public static CoursePlay LavaCourse(Location c, NewcomerHabits? habits)
    {
        Course course = LavaScene.Course();
        // The group's start is set 0.05 above the deck's top, where a player standing on it would
        // be.
        Vec3 Over(string deck) => course[deck].TopCentre + new Vec3(0f, 0.05f, 0f);
        Vec3 Edge(string deck) => course[deck].FarEdge;
        SceneObject raft = c.Find("Raft");
        CoursePiece raftWay = course.Piece("Raft");
        // The two arrays share one index: Clear(0) pairs the first flow's object with the first
        // flow's piece, so both must keep the same order.
        CoursePiece[] flowWays = [course.Piece("Lava Flow 1"), course.Piece("Lava Flow 2")];
        SceneObject[] flows = [c.Find("Lava Flow 1"), c.Find("Lava Flow 2")];
        Vec3 RaftTop() => raft.Position + new Vec3(0f, raftWay.Size.Y * 0.5f, 0f);
        // A flow is out of the way when it is within 0.6 of either end of its sideways swing. With
        // From.X at -4 it is clear once it is 3.4 or more from the middle, on either side, and the
        // player crosses at X = 0.
        bool Clear(int flow) => MathF.Abs(flows[flow].Position.X) >= MathF.Abs(flowWays[flow].From.X) - 0.6f;
        // The raft is ridden like the practice shuttle, boarded at its near end and left at its
        // far end. Before the flows the player stops 2 short of the first, then waits again on the
        // bridge, so each crossing is timed against one flow and not both at once.
        return Begin(c, habits)
            .From(Over("Start"))
            .Then("stone 1", p => p.LeapFrom(Edge("Start"), course["Stone 1"].TopCentre))
            .Then("stone 2", p => p.LeapFrom(Edge("Stone 1"), course["Stone 2"].TopCentre))
            .From(Over("Stone 2"))
            .Then("stone 3", p => p.LeapFrom(Edge("Stone 2"), course["Stone 3"].TopCentre))
            .Then("ledge", p => p.LeapFrom(Edge("Stone 3"), course["Ledge"].NearEdge + new Vec3(0f, 0f, 2f)))
            .From(Over("Ledge"))
            .Then("end of the ledge", p => p.RunTo(Edge("Ledge") - new Vec3(0f, 0f, 0.4f)))
            .Then("wait for the raft", p => p.WaitUntil(() => raft.Position.Z <= raftWay.From.Z + 0.05f))
            .Then("onto the raft", p => p.JumpTo(RaftTop))
            .Then("centre of the raft", p => p.RunTo(new Vec3(0f, 0f, raft.Position.Z), 0.5f))
            .Then("ride", p => p.WaitUntil(() => raft.Position.Z >= raftWay.To.Z - 0.05f))
            .Then("front of the raft", p => p.RunTo(raftWay.To + new Vec3(0f, 0f, 1.4f), 0.4f))
            .Then("bank", p => p.JumpTo(course["Bank"].NearEdge + new Vec3(0f, 0f, 2f)))
            .From(Over("Bank"))
            .Then("before the first flow", p => p.RunTo(flowWays[0].From with { X = 0f, Z = flowWays[0].From.Z - 2f }))
            .Then("wait for the first flow", p => p.WaitUntil(() => Clear(0)))
            .Then("between the flows", p => p.RunTo(course["Bridge"].TopCentre))
            .Then("wait for the second flow", p => p.WaitUntil(() => Clear(1)))
            .Then("past the flows", p => p.RunTo(course["Basin Foot"].TopCentre))
            .From(Over("Basin Foot"))
            .Then("step 1", p => p.LeapFrom(Edge("Basin Foot"), course["Step 1"].TopCentre))
            .Then("step 2", p => p.LeapFrom(Edge("Step 1"), course["Step 2"].TopCentre))
            .From(Over("Step 2"))
            .Then("step 3", p => p.LeapFrom(Edge("Step 2"), course["Step 3"].TopCentre))
            .Then("step 4", p => p.LeapFrom(Edge("Step 3"), course["Step 4"].TopCentre))
            .Then("deck", p => p.LeapFrom(Edge("Step 4"), course["Deck"].NearEdge + new Vec3(0f, 0f, 1.5f)))
            .Then("finish", p => p.Until(Edge("Deck") + new Vec3(0f, 0f, 0.5f), () => c.Run.Finished));
    }

    /// <summary>
    /// Builds the climb from the deck list in place of naming each step, so adding or removing
    /// decks needs no change here. It needs at least two decks, because the usual reach is taken
    /// from the second.
    /// </summary>
    public static CoursePlay TowerClimb(Location c, NewcomerHabits? habits)
    {
        IReadOnlyList<CourseDeck> steps = TowerScene.Course(fly: false).Decks;
        // From the start deck's middle the edge is further off than from a step's; a checkpoint's wider deck is taken as a step.
        float stepReach = steps[1].Size.X * 0.5f;
        // The start deck's group is opened here, which is why the loop opens one only from the
        // second deck on.
        CoursePlay play = Begin(c, habits).From(steps[0].TopCentre + new Vec3(0f, 0.05f, 0f));
        for (int i = 0; i < steps.Count - 1; i++)
        {
            Vec3 here = steps[i].TopCentre;
            Vec3 next = steps[i + 1].TopCentre;
            // Height is dropped so that the direction is level and the edge stays on this deck's
            // top. From (0, 1, 0) to (3, 2, 4) gives (3, 0, 4), normalised to (0.6, 0, 0.8); a
            // reach of 1 puts the edge at (0.6, 1, 0.8). Two decks straight above each other would
            // leave no direction to normalise.
            Vec3 across = (next - here) with { Y = 0f };
            float reach = i == 0 ? steps[0].Size.X * 0.5f : stepReach;
            Vec3 edge = here + Vec3.Normalize(across) * reach;
            // A group per step: a fall to a lower turn climbs on from the step it landed on.
            if (i > 0)
            {
                play.From(here + new Vec3(0f, 0.05f, 0f));
            }
            // The step runs long after the loop has moved on. Edge and next are declared inside
            // the loop, so each lambda keeps its own pair; declared outside, they would all aim at
            // the last deck. The chained result can be dropped because the calls add to play
            // itself.
            play.Then($"step {i + 1}", p => p.LeapFrom(edge, next));
        }
        // There is nothing left to run to: landing on the last deck has to finish the run.
        return play.Then("finish", p => p.WaitUntil(() => c.Run.Finished));
    }
}
