/*
 * Turns the argument list into a filled ProgramOptions. Parse looks each argument up in Table and
 * runs that row's Apply, which converts the text with the small helpers below and writes the
 * result into the options, or into their Script for timed input. Helpers report bad text by
 * throwing FormatException without knowing which option they serve; Parse adds the option's name
 * and value. Arguments are applied from left to right, so when a single-valued option is repeated
 * the last one stands.
 */
using System.Globalization;
using Skyhop.Desktop.Input;
using Skyhop.Engine.Storage;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// Reads the command line into <see cref="ProgramOptions"/>. Each option is one row of the table: its
/// name, its value (empty for a flag that takes none), a short help text and what it does, so a new option is one new row.
/// </summary>
public static class OptionParser
{
    /// <summary>Smallest and largest window side accepted by --window.</summary>
    public const int MinWindowSide = 200;
    public const int MaxWindowSide = 16384;

    /// <summary>Largest input file read by --input (a line a step: a few million steps).</summary>
    public const long MaxInputFileBytes = 64L * 1024 * 1024;

    /// <summary>
    /// Apply gets the options being filled and the raw text of the value. An empty Value is what
    /// marks a flag: Parse then passes "" and leaves the next argument alone.
    /// </summary>
    private sealed record Option(string Name, string Value, string Help, Action<ProgramOptions, string> Apply);

    /// <summary>
    /// Usage prints the rows in this order, and Parse takes the first row whose name matches.
    /// </summary>
    private static readonly Option[] Table =
    [
        new("--scene", "NAME", "open this scene instead of the default", (o, v) => o.Scene = NonEmpty(v)),
        new("--frames", "N", "run N frames at 1/60 s each, then quit cleanly", (o, v) => o.Frames = PositiveInt(v)),
        new("--screenshot", "FILE", "save the last frame as a PNG", (o, v) => o.Screenshot = NonEmpty(v)),
        new("--data-dir", "DIR", "keep the save file, controls, logs and screenshots here", (o, v) => o.DataDirectory = NonEmpty(v)),
        new("--seed", "N", "seed of the game's random source", (o, v) => o.Seed = Int(v)),
        new("--window", "WxH", "window size in pixels (default: 1280x720; either is fitted to a smaller screen)", (o, v) => o.WindowSize = Size(v)),
        new("--axis", "NAME=VALUE", "hold an axis for the whole run, e.g. \"MMouse X=1\"", HoldAxis),
        new("--press", "NAME@F", "press a button in frame F (frames count from 1), e.g. Jump@30", Press),
        new("--hold", "NAME[=V]@A-B", "hold a button (or an axis at V) from frame A to frame B", Hold),
        new("--input", "FILE", "replay an input file: lines \"frame, input, value\"", ReadInputFile),
        new("--stats", "", "show the render statistics overlay from the start (F3 switches it)", (o, _) => o.ShowStats = true),
        new("--course", "FILE", "play a course file (JSON) with the common run", (o, v) => o.Course = NonEmpty(v)),
        new("--check-course", "FILE", "check a course file without a window: print its problems, exit 2 on any, 0 when sound", (o, v) => o.CheckCourse = NonEmpty(v)),
        new("--save-info", "", "print the save file of the data folder as JSON and exit", (o, _) => o.SaveInfo = true),
        new("--help", "", "print this text and exit", (o, _) => o.Help = true),
    ];

    /// <summary>The options of <paramref name="args"/>; throws <see cref="FormatException"/> with a readable message when they are wrong.</summary>
    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ProgramOptions();
        for (int i = 0; i < args.Count; i++)
        {
            // The match is exact and case-sensitive, and the value must be a separate argument:
            // "--frames 60" is found, "--frames=60" is unknown.
            Option option = Table.FirstOrDefault(o => o.Name == args[i])
                ?? throw new FormatException($"unknown option '{args[i]}' (--help lists them)");
            if (option.Value.Length == 0)
            {
                option.Apply(options, "");
                continue;
            }
            // The next argument is taken as the value whatever it starts with, which lets "--seed
            // -5" through.
            if (i + 1 >= args.Count)
            {
                throw new FormatException($"{option.Name} needs a value ({option.Value})");
            }
            // Steps onto the value here, so that the loop's own increment moves past it instead of
            // reading it as an option.
            i++;
            try
            {
                option.Apply(options, args[i]);
            }
            catch (FormatException e)
            {
                // "--frames 0" thus reads "--frames 0: expected a number above zero". Other
                // exception types pass through unchanged.
                throw new FormatException($"{option.Name} {args[i]}: {e.Message}");
            }
        }
        return options;
    }

    /// <summary>One line per option, then the input names scripted runs may use.</summary>
    public static string Usage() =>
        "Usage: Skyhop [options]\n" + string.Concat(Table.Select(o => $"  {o.Name} {o.Value,-14} {o.Help}\n"))
        + $"Inputs for --axis, --press, --hold and --input: {InputCatalog.Describe()}\n";

    private static string NonEmpty(string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new FormatException("expected a name, not empty text") : text;

    /// <summary>
    /// Accepts a leading sign and surrounding spaces; "1.5", "1,000" and numbers beyond the int
    /// range fail. The invariant culture keeps a command line valid on every system language.
    /// </summary>
    private static int Int(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException("expected a whole number");

    private static int PositiveInt(string text)
    {
        int value = Int(text);
        return value > 0 ? value : throw new FormatException("expected a number above zero");
    }

    /// <summary>
    /// TryParse also accepts "NaN" and "Infinity", hence the second test: NaN would slip through
    /// the Math.Clamp calls of the callers. The decimal separator is always a point.
    /// </summary>
    private static float Finite(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"'{text}' is not a finite number");

    private static (int Width, int Height) Size(string text)
    {
        string[] sides = text.Split('x', 'X');
        // "1280" gives one part and "1x2x3" three; both are refused before any number is read.
        if (sides.Length != 2)
        {
            throw new FormatException("expected WIDTHxHEIGHT, e.g. 1280x720");
        }
        int width = Int(sides[0]);
        int height = Int(sides[1]);
        // Both bounds are inclusive: 200x200 passes, 199x720 does not.
        if (width < MinWindowSide || height < MinWindowSide || width > MaxWindowSide || height > MaxWindowSide)
        {
            throw new FormatException($"each side must be from {MinWindowSide} to {MaxWindowSide} pixels");
        }
        return (width, height);
    }

    private static void HoldAxis(ProgramOptions options, string text)
    {
        // "MMouse X=1" splits into "MMouse X" and "1". A position of 0 means an empty name,
        // refused like a missing sign.
        int split = text.LastIndexOf('=');
        if (split <= 0)
        {
            throw new FormatException("expected NAME=VALUE");
        }
        string name = text[..split];
        if (InputCatalog.KindOf(name) == InputKind.Button)
        {
            throw new FormatException($"{name} is a button: use --press or --hold");
        }
        // A value beyond the range is limited, not refused: "=3" holds the axis at 1. Naming the
        // same axis again replaces its value.
        options.HeldAxes[name] = Math.Clamp(Finite(text[(split + 1)..]), -1f, 1f);
    }

    private static void Press(ProgramOptions options, string text)
    {
        (string name, string frames) = At(text);
        // Called only for its exception, before the script is touched, so an axis never gets
        // recorded as a press.
        Button(name);
        options.Script.Press(name, PositiveInt(frames));
    }

    private static void Hold(ProgramOptions options, string text)
    {
        (string input, string frames) = At(text);
        // At has already cut off the frames, so "MMouse X=0.5@10-20" arrives here as "MMouse
        // X=0.5", and "Jump@30-60" as "Jump" without a value.
        int split = input.IndexOf('=');
        string name = split < 0 ? input : input[..split];
        InputKind kind = InputCatalog.KindOf(name);
        // A button without a value counts as fully held (1 below); an axis has no such default and
        // must state one.
        if (split < 0 && kind != InputKind.Button)
        {
            throw new FormatException($"{name} is an axis: give its value, e.g. {name}=1@{frames}");
        }
        float value = split < 0 ? 1f : Finite(input[(split + 1)..]);
        // Exactly one dash is allowed, so a negative frame such as "-5-10" splits into three parts
        // and is refused.
        string[] range = frames.Split('-');
        if (range.Length != 2)
        {
            throw new FormatException("expected frames A-B, e.g. Jump@30-60");
        }
        // Only axis values are limited to -1..1; a button's value goes on as given. Both frames
        // must be above zero.
        options.Script.Hold(name, kind == InputKind.Axis ? Math.Clamp(value, -1f, 1f) : value, PositiveInt(range[0]), PositiveInt(range[1]));
    }

    private static void ReadInputFile(ProgramOptions options, string path)
    {
        // A failed read becomes a FormatException, so Parse reports it with the option and path
        // like any bad value.
        SideFileRead read = SideFile.Read(path, MaxInputFileBytes);
        if (!read.IsRead)
        {
            throw new FormatException($"cannot be read ({read.Fault})");
        }
        // The steps join the same script that --press and --hold fill, so these options can be
        // combined.
        InputFile.Read(read.Text, options.Script);
    }

    private static (string Name, string Frames) At(string text)
    {
        int at = text.LastIndexOf('@');
        return at > 0 && at < text.Length - 1 ? (text[..at], text[(at + 1)..]) : throw new FormatException("expected NAME@FRAME");
    }

    private static void Button(string name)
    {
        if (InputCatalog.KindOf(name) != InputKind.Button)
        {
            throw new FormatException($"{name} is an axis: use --axis or --hold {name}=VALUE@A-B");
        }
    }
}
