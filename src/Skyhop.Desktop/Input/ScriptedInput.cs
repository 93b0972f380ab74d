namespace Skyhop.Desktop.Input;

/// <summary>
/// A scripted run's input, frame by frame: each step sets one input from its frame on (frames count from 1,
/// the first frame the world runs). A button is held while its value is not 0; an axis keeps its value until
/// another step changes it. Presses and holds from the command line and the lines of an input file all
/// become steps here, so a whole run can be replayed.
/// </summary>
public sealed class ScriptedInput
{
    private readonly List<ScriptStep> steps = new();
    private int applied;
    private bool sorted = true;

    /// <summary>The steps, in the order they take effect.</summary>
    public IReadOnlyList<ScriptStep> Steps
    {
        get
        {
            Sort();
            return steps;
        }
    }

    /// <summary>Adds a step; a name outside the catalogue or a value that is not a finite number is refused.</summary>
    public void Add(int frame, string name, float value)
    {
        InputKind kind = InputCatalog.KindOf(name);
        if (!float.IsFinite(value))
        {
            throw new FormatException($"{name}: {value} is not a finite number");
        }
        if (frame < 1)
        {
            throw new FormatException($"{name}: frames count from 1");
        }
        steps.Add(new ScriptStep(frame, name, kind == InputKind.Button ? (value != 0f ? 1f : 0f) : value));
        sorted = false;
    }

    /// <summary>A press of a button in one frame: down at <paramref name="frame"/>, up the frame after.</summary>
    public void Press(string name, int frame) => Hold(name, 1f, frame, frame);

    /// <summary>An input at <paramref name="value"/> from frame <paramref name="first"/> through <paramref name="last"/>, then back to 0.</summary>
    public void Hold(string name, float value, int first, int last)
    {
        if (last < first)
        {
            throw new FormatException($"{name}: the hold ends (frame {last}) before it begins (frame {first})");
        }
        Add(first, name, value);
        Add(last + 1, name, 0f);
    }

    /// <summary>Applies the steps of <paramref name="frame"/> (and any skipped before it) to the mapper's scripted inputs.</summary>
    public void Apply(int frame, InputMapper mapper)
    {
        Sort();
        while (applied < steps.Count && steps[applied].Frame <= frame)
        {
            ScriptStep step = steps[applied++];
            mapper.Script(step.Name, step.Value);
        }
    }

    // Stable: steps of one frame keep the order they were given in.
    private void Sort()
    {
        if (sorted)
        {
            return;
        }
        var ordered = steps.Select((s, i) => (s, i)).OrderBy(p => p.s.Frame).ThenBy(p => p.i).Select(p => p.s).ToList();
        steps.Clear();
        steps.AddRange(ordered);
        sorted = true;
    }
}
