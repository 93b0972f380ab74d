using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Flow;

namespace Skyhop.Levels.Kit.Scripting;

/// <summary>
/// A course played through from checkpoint to checkpoint: its steps are grouped by the checkpoint each
/// group starts from, and after a fall the play goes on from the group of the checkpoint the character
/// was sent back to, as a player would try again from there; landing well below the group being played
/// (on a lower turn of a tower) goes on from the nearest group's start instead. With <see cref="NewcomerHabits"/> it plays
/// as someone new to the game; without, tidily.
/// </summary>
public sealed class CoursePlay
{
    private readonly World world;
    private readonly PlayerController player;
    private readonly RespawnFlow respawn;
    private readonly NewcomerHabits? habits;
    private readonly List<(string Name, Func<ScriptedRun, Func<bool>> Step)> prelude = new();
    private readonly List<(Vec3 Checkpoint, List<(string Name, Func<ScriptedRun, Func<bool>> Step)> Steps)> sections = new();

    public CoursePlay(World world, PlayerController player, RespawnFlow respawn, NewcomerHabits? habits = null)
    {
        this.world = world;
        this.player = player;
        this.respawn = respawn;
        this.habits = habits;
    }

    /// <summary>How far below its group's start the character may stand before the play counts it as lost there.</summary>
    public float LostDrop = 2f;

    /// <summary>When it holds, the play is over whatever step it is at (the run finished early).</summary>
    public Func<bool>? Over;

    private int current;

    /// <summary>Frames played so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The step being played, or the last one when the play stopped.</summary>
    public string? CurrentStep { get; private set; }

    /// <summary>A step played once before the first checkpoint's group (the countdown).</summary>
    public CoursePlay First(string name, Func<ScriptedRun, Func<bool>> step)
    {
        prelude.Add((name, step));
        return this;
    }

    /// <summary>Starts the group of steps played from the checkpoint whose spawn point is <paramref name="checkpoint"/>.</summary>
    public CoursePlay From(Vec3 checkpoint)
    {
        sections.Add((checkpoint, new List<(string, Func<ScriptedRun, Func<bool>>)>()));
        return this;
    }

    public CoursePlay Then(string name, Func<ScriptedRun, Func<bool>> step)
    {
        if (sections.Count == 0)
        {
            throw new InvalidOperationException("Start a group with From before its steps.");
        }
        sections[^1].Steps.Add((name, step));
        return this;
    }

    /// <summary>Plays until every step of the last group is done or <paramref name="maxFrames"/> are spent; true when done.</summary>
    public bool Play(int maxFrames)
    {
        var run = new ScriptedRun(world, player) { Habits = habits };
        int falls = respawn.Falls;
        foreach ((string name, Func<ScriptedRun, Func<bool>> step) in prelude.Concat(StepsFrom(0)))
        {
            run.Then(name, step);
        }
        int lostFrames = 0;
        run.Observer = () =>
        {
            if (Over?.Invoke() == true)
            {
                run.Replace([]);
                return;
            }
            bool lost = player.isGrounded && player.Object.Position.Y < sections[current].Checkpoint.Y - LostDrop;
            lostFrames = lost ? lostFrames + 1 : 0;
            if (respawn.Falls != falls)
            {
                falls = respawn.Falls;
                GoOnFrom(run, SectionOf(respawn.LastCheckpoint));
            }
            else if (lostFrames > 30)
            {
                lostFrames = 0;
                GoOnFrom(run, SectionOf(player.Object.Position));
            }
        };
        bool done = run.Run(maxFrames);
        Frames = run.FramesRun;
        CurrentStep = run.CurrentStep;
        return done;
    }

    private void GoOnFrom(ScriptedRun run, int section)
    {
        current = section;
        run.Replace(StepsFrom(section).Prepend(("settle", p => p.WaitUntil(() => player.isGrounded))));
    }

    // Each step marks its group as the one being played when it starts.
    private IEnumerable<(string Name, Func<ScriptedRun, Func<bool>> Step)> StepsFrom(int section) =>
        sections.Skip(section).SelectMany((s, k) => s.Steps.Select(step => (step.Name, Marked(section + k, step.Step)))).ToArray();

    private Func<ScriptedRun, Func<bool>> Marked(int section, Func<ScriptedRun, Func<bool>> step) => p =>
    {
        Func<bool> check = step(p);
        return () =>
        {
            current = section;
            return check();
        };
    };

    private int SectionOf(Vec3 checkpoint)
    {
        int best = 0;
        for (int i = 1; i < sections.Count; i++)
        {
            if (Vec3.Distance(sections[i].Checkpoint, checkpoint) < Vec3.Distance(sections[best].Checkpoint, checkpoint))
            {
                best = i;
            }
        }
        return best;
    }
}
