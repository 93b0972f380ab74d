/*
 * Plays whole bot races on the practice course and checks who finishes, in what order, and how the
 * bots ride, climb and recover. Each test builds its own Location, gets the BotRaceFlow from its
 * world through the Race helper, then drives frames with a ScriptedRun or by advancing the world
 * directly. Facts that hold only for a moment, such as riding a platform, are gathered by an
 * Observer while the run goes on and asserted after it. Expected heights and positions come from
 * the shared Course, so they follow the course when it is changed.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.Bots;
using Skyhop.Levels.Kit.Bots;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Practice;

/// <summary>The bots racing the player on the practice course, played through on their own and beside the player's scripted run.</summary>
public sealed class PracticeBotsTests
{
    /// <summary>
    /// A ceiling of 60 * 60 = 3600 frames, so a stuck bot makes a run give up with false instead of
    /// looping for ever.
    /// </summary>
    private const int RaceFrames = 60 * 60;

    private static readonly Course Course = PracticeScene.Course();

    [Fact]
    public void Every_bot_finishes_the_course_riding_both_platforms_and_climbing_the_wall()
    {
        using var c = new Location(PracticeScene.Name);
        BotRaceFlow race = Race(c);
        SceneObject shuttle = c.Find("Shuttle");
        SceneObject wheel = c.Find("Wheel");
        var rodeShuttle = new HashSet<string>();
        var rodeWheel = new HashSet<string>();
        var climbed = new HashSet<string>();
        var ran = new HashSet<string>();
        // Riding, climbing and running are passing states that are gone by the finish, so each
        // frame adds the names of the bots seen doing them. The sets ignore repeats.
        var run = new ScriptedRun(c.World, c.Player)
        {
            Observer = () =>
            {
                foreach (BotRacer racer in race.Bots)
                {
                    AIController bot = racer.Controller;
                    string name = racer.Root.Name;
                    // The platform has to carry the bot forward at more than 1 along Z, so
                    // standing on a resting shuttle, or one on its way back, does not count.
                    if (bot.BotOnPlatformMovement && bot.TransformPlatform == shuttle && bot.PlatformMovement.Z > 1f)
                    {
                        rodeShuttle.Add(name);
                    }
                    // On the wheel the bot's platform is a child of the wheel, hence the check on
                    // the parent. The direction of travel turns with the wheel, so the length of
                    // the movement is tested and not one axis.
                    if (bot.BotOnPlatformMovement && bot.TransformPlatform?.Parent == wheel && bot.PlatformMovement.Length() > 0.5f)
                    {
                        rodeWheel.Add(name);
                    }
                    // The climbing flag alone could be set at the foot of the wall; the bot must
                    // also be more than 2 above the top of the wall base.
                    if (bot.isClimbing && racer.Root.Position.Y > Course["Wall Base"].Top + 2f)
                    {
                        climbed.Add(name);
                    }
                    // Model 1 animates through the woman's animator and any other model through
                    // the man's, so the flag is read from the one that matches the bot.
                    var rig = bot.IDModelBot == 1 ? racer.Animation.animatorWoman! : racer.Animation.animatorMan!;
                    if (rig.GetBool("Run"))
                    {
                        ran.Add(name);
                    }
                }
            },
        };

        bool done = run.Then("race", p => p.WaitUntil(() => race.State == RaceState.Finished)).Run(RaceFrames);

        string[] names = race.Bots.Select(b => b.Root.Name).ToArray();
        Assert.True(done, $"bots at {string.Join("; ", race.Bots.Select(b => $"{b.Root.Position} point {b.Controller.currentTargetIndex}"))}");
        // Both sides are sorted, so the order of arrival does not matter here, but a missing bot
        // or one listed twice fails.
        Assert.Equal(names.Order(), race.FinishOrder.Order());
        // Only the set is sorted, not names, so this and the next three checks also need race.Bots
        // to hold the bots in name order already.
        Assert.Equal(names, rodeShuttle.Order());
        Assert.Equal(names, rodeWheel.Order());
        Assert.Equal(names, climbed.Order());
        Assert.Equal(names, ran.Order());
        Assert.All(race.Bots, b =>
        {
            // The bots must end up standing on the dash strip: at most 0.05 below its top and 0.1
            // above it.
            Assert.InRange(b.Root.Position.Y, Course["Dash Strip"].Top - 0.05f, Course["Dash Strip"].Top + 0.1f);
            Assert.True(b.Root.Position.Z > Course.Piece("Finish").At.Z, $"{b.Root.Name} stopped at {b.Root.Position}");
        });
        Assert.Empty(c.World.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Bots_of_different_speeds_finish_in_order_of_speed()
    {
        using var c = new Location(PracticeScene.Name);
        BotRaceFlow race = Race(c);

        Assert.True(new ScriptedRun(c.World, c.Player).Then("race", p => p.WaitUntil(() => race.State == RaceState.Finished)).Run(RaceFrames));

        string[] bySpeed = race.Bots.OrderByDescending(b => b.Controller.moveSpeed).Select(b => b.Root.Name).ToArray();
        Assert.Equal(bySpeed, race.FinishOrder);
        // FinishTime is null for a bot that has not finished, and Value would then throw.
        double[] times = race.Bots.Select(b => race.FinishTime(b.Controller)!.Value).ToArray();
        // With no two times equal, the finish order above cannot rest on how a tie is broken.
        Assert.Equal(times.Length, times.Distinct().Count());
    }

    [Fact]
    public void The_same_seed_gives_the_same_finish_order_and_times()
    {
        // This local function hides the class's Race helper, which is why the helper is called by
        // its full name below. It boils a whole race down to one string, so two races can be
        // compared exactly.
        static string Race(int seed)
        {
            using var c = new Location(PracticeScene.Name, seed);
            BotRaceFlow race = PracticeBotsTests.Race(c);
            PracticeRunTests.Script(c).Run(maxFrames: RaceFrames);
            // The player may finish before the last bot, so a second run carries on in the same
            // world until the race is over.
            new ScriptedRun(c.World, c.Player).Then("bots", p => p.WaitUntil(() => race.State == RaceState.Finished)).Run(RaceFrames);
            // The R format keeps every digit needed to read the number back, so even a tiny
            // difference in time or position changes the string.
            return string.Join(";", race.Bots.Select(b => $"{b.Root.Name}:{race.FinishTime(b.Controller):R}:{b.Root.Position.X:R},{b.Root.Position.Z:R}"))
                + "|" + string.Join(",", race.FinishOrder) + "|" + c.Run.Place;
        }

        string first = Race(11);
        Assert.Equal(first, Race(11));
        // A bot without a finish time would print an empty field, as in "Name::1.5,80", so finding
        // no "::" shows that every bot finished. Two equal but unfinished races would otherwise
        // pass.
        Assert.DoesNotContain("::", first);
    }

    [Fact]
    public void Bots_keep_clear_of_each_other_and_of_the_players_line_all_race()
    {
        using var c = new Location(PracticeScene.Name);
        BotRaceFlow race = Race(c);
        // Starting at infinity lets the first sample replace it, with no special case for the
        // first frame.
        float closest = float.PositiveInfinity;
        float nearestToMiddle = float.PositiveInfinity;
        string where = "";
        var run = PracticeRunTests.Script(c);
        run.Observer = () =>
        {
            Vec3[] at = race.Bots.Select(b => b.Root.Position).ToArray();
            for (int i = 0; i < at.Length; i++)
            {
                // This has to come before the minimum is lowered below; afterwards the comparison
                // could not be true and the place would not be recorded.
                if (MathF.Abs(at[i].X) < nearestToMiddle)
                {
                    where = $"{at[i]} ({race.Bots[i].Root.Name} steering to point {race.Bots[i].Controller.currentTargetIndex})";
                }
                nearestToMiddle = Math.Min(nearestToMiddle, MathF.Abs(at[i].X));
                // Starting at i + 1 visits each pair once and keeps a bot from being measured
                // against itself: three bots give 0-1, 0-2 and 1-2.
                for (int j = i + 1; j < at.Length; j++)
                {
                    closest = Math.Min(closest, Vec3.Distance(at[i], at[j]));
                }
            }
        };

        Assert.True(run.Run(maxFrames: RaceFrames), $"the player stuck at '{run.CurrentStep}'");
        new ScriptedRun(c.World, c.Player).Then("bots", p => p.WaitUntil(() => race.State == RaceState.Finished)).Run(RaceFrames);

        float radius = race.Bots[0].Root.GetComponent<Skyhop.Engine.Physics.CharacterMover>()!.Radius;
        // Two bodies of equal radius touch when their centres are two radii apart. The first bot's
        // radius stands for both.
        Assert.True(closest >= 2f * radius, $"two bots came within {closest} m");
        // The player runs the middle line, half a metre either side.
        Assert.True(nearestToMiddle >= 0.5f + radius, $"a bot came within {nearestToMiddle} m of the middle line at {where}");
        Assert.Equal(0, c.Respawn.Falls);
    }

    [Fact]
    public void On_the_wheel_a_bot_is_carried_with_the_spot_it_stands_on()
    {
        using var c = new Location(PracticeScene.Name);
        BotRaceFlow race = Race(c);
        AIController bot = race.Bots[0].Controller;
        SceneObject wheel = c.Find("Wheel");
        float drift = 0f;
        float carried = 0f;
        Vec3? start = null;
        var run = new ScriptedRun(c.World, c.Player)
        {
            Observer = () =>
            {
                if (bot.BotOnPlatformMovement && bot.TransformPlatform is { } spot && spot.Parent == wheel)
                {
                    start ??= bot.Object.Position;
                    // Drift is measured from the spot's present position, which turns with the
                    // wheel, and keeps the worst value. Carried is the straight distance from
                    // where the bot first stood on the wheel, so it shows that the wheel really
                    // moved it.
                    drift = Math.Max(drift, Horizontal(bot.Object.Position - spot.Position).Length());
                    carried = Horizontal(bot.Object.Position - start.Value).Length();
                }
            },
        };

        run.Then("off the wheel", p => p.WaitUntil(() => bot.currentTargetIndex > 9 || bot.Object.Position.Z > Course["Spring Deck"].Centre.Z - 4f)).Run(RaceFrames);

        // Without a ride the drift would stay 0 and pass its check, so the ride itself is asserted
        // first.
        Assert.NotNull(start);
        Assert.True(carried > 2f, $"carried only {carried} m");
        Assert.True(drift < 0.25f, $"the bot slid {drift} m from the spot it stood on");
    }

    [Fact]
    public void A_bot_fallen_in_the_water_goes_back_to_the_last_point_it_reached_and_still_finishes()
    {
        using var c = new Location(PracticeScene.Name);
        BotRaceFlow race = Race(c);
        BotRacer racer = race.Bots[1];
        AIController bot = racer.Controller;
        var run = new ScriptedRun(c.World, c.Player);
        // The knock must come while the bot stands waiting, that is, heading for point 4 with its
        // input held back; only then is point 3 the last one it reached.
        run.Then("waiting for the shuttle", p => p.WaitUntil(() => bot.currentTargetIndex == 4 && !bot.CanGettingInput))
            .Then("knocked into the water", p => () =>
            {
                racer.Root.Position = new Vec3(-6f, Course.FloorTop - 1f, 20f);
                return true;
            })
            .Then("back", p => p.WaitUntil(() => racer.Root.Position.Y > 0f))
            .Then("race", p => p.WaitUntil(() => race.State == RaceState.Finished));
        Vec3 aboard = bot.targetsLocation[3]!.Position;
        bool waitedAgain = false;
        // Counting only during the step "back" leaves out the first wait, which looks just the
        // same. The |= keeps the result once it has been true.
        run.Observer = () => waitedAgain |= bot.currentTargetIndex == 4 && !bot.CanGettingInput && Horizontal(racer.Root.Position - aboard).Length() < 0.1f && run.CurrentStep == "back";

        Assert.True(run.Run(RaceFrames), $"stuck at '{run.CurrentStep}', bot at {racer.Root.Position}");
        Assert.True(waitedAgain, "put back, the bot waits for the shuttle again");
        Assert.Contains(racer.Root.Name, race.FinishOrder);
    }

    [Theory]
    [InlineData("English", "Place: 4 of 4")]
    [InlineData("Russian", "Место: 4 из 4")]
    public void The_hud_shows_the_players_place_while_the_bots_run_ahead(string language, string expected)
    {
        using var c = new Location(PracticeScene.Name, language: language);
        UIText place = c.Find("Place").GetComponentInChildren<UIText>()!;
        c.World.AdvanceSeconds(1f, Location.Frame);
        // The bots line up half a metre behind the player.
        Assert.EndsWith((language == "English" ? "1 of" : "1 из") + " 4", place.Text);

        c.SkipCountdown();
        // The player gets no input, so in these three seconds all three bots pass and the place
        // becomes 3 + 1 = 4.
        c.World.AdvanceSeconds(3f, Location.Frame);

        Assert.Equal(expected, place.Text);
        Assert.Equal(4, c.Run.Place);
    }

    [Fact]
    public void At_the_finish_the_place_counts_the_bots_ahead_and_shows_on_the_finish_screen()
    {
        using var c = new Location(PracticeScene.Name);
        BotRaceFlow race = Race(c);
        // If the finish event never fires, -1 stays and the check below expects place 0, which
        // fails.
        int aheadAtFinish = -1;
        // The bots run on after the player finishes, so those ahead are counted at the moment of
        // the event: already finished, or further along Z. Two ahead means place 3.
        c.Run.OnFinished.AddListener(() => aheadAtFinish = race.Bots.Count(b => race.FinishTime(b.Controller) is not null || b.Root.Position.Z > c.Player.Object.Position.Z));

        Assert.True(PracticeRunTests.Script(c).Run(maxFrames: 60 * 90));
        // The place is read five seconds later, so bots arriving after the player must not have
        // changed it.
        c.World.AdvanceSeconds(5f, Location.Frame);

        Assert.Equal(aheadAtFinish + 1, c.Run.Place);
        SceneObject card = c.Find("Place Card");
        Assert.True(card.ActiveInScene);
        Assert.Equal($"Place: {c.Run.Place} of 4", card.GetComponentInChildren<UIText>()!.Text);
        Assert.Equal($"Place: {c.Run.Place} of 4", c.Find("Place").GetComponentInChildren<UIText>()!.Text);
    }

    private static BotRaceFlow Race(Location c) => c.World.FindObjectOfType<BotRaceFlow>()!;

    /// <summary>
    /// Drops the height, so that distances compare positions on the ground only.
    /// </summary>
    private static Vec3 Horizontal(Vec3 v) => new(v.X, 0f, v.Z);
}
