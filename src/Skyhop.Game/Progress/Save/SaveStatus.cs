using Skyhop.Engine.Core;

namespace Skyhop.Game.Progress.Save;

/// <summary>
/// How the player's progress fares this run, one per world: the first problem met, with the failure's own
/// words, for the notice the player gets once. Problems after the first are logged where they happen.
/// </summary>
public sealed class SaveStatus
{
    private SaveStatus()
    {
    }

    public SaveProblem Problem { get; private set; }

    /// <summary>The failure's message for <see cref="Problem"/>; empty while there is none.</summary>
    public string Reason { get; private set; } = "";

    /// <summary>True once this run has a save it cannot write: the file was withheld at start, or a save failed.</summary>
    public bool ProgressCannotBeSaved { get; private set; }

    public static SaveStatus Of(World world) => world.Services.Get(() => new SaveStatus());

    internal void Report(SaveProblem problem, string reason)
    {
        ProgressCannotBeSaved |= problem is SaveProblem.FileWithheld or SaveProblem.WriteFailed;
        if (Problem != SaveProblem.None)
        {
            return;
        }
        Problem = problem;
        Reason = reason;
    }
}
