using System.Globalization;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// Reads the command line into <see cref="ProgramOptions"/>. Each option is one row of the table: its
/// name, its value (empty for a flag that takes none), a short help text and what it does, so a new option is one new row.
/// </summary>
public static class OptionParser
{
    private sealed record Option(string Name, string Value, string Help, Action<ProgramOptions, string> Apply);

    private static readonly Option[] Table =
    [
        new("--scene", "NAME", "open this scene instead of the default", (o, v) => o.Scene = v),
        new("--frames", "N", "run N frames, then quit cleanly", (o, v) => o.Frames = PositiveInt(v)),
        new("--screenshot", "FILE", "save the last frame as a PNG", (o, v) => o.Screenshot = v),
        new("--data-dir", "DIR", "keep the save file, logs and screenshots here", (o, v) => o.DataDirectory = v),
        new("--seed", "N", "seed of the game's random source", (o, v) => o.Seed = Int(v)),
        new("--axis", "NAME=VALUE", "hold a joystick axis for the whole run", HoldAxis),
        new("--stats", "", "show the render statistics overlay from the start (F3 switches it)", (o, _) => o.ShowStats = true),
        new("--save-info", "", "print the save file of the data folder as JSON and exit", (o, _) => o.SaveInfo = true),
    ];

    /// <summary>The options of <paramref name="args"/>; throws <see cref="FormatException"/> with a readable message when they are wrong.</summary>
    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ProgramOptions();
        for (int i = 0; i < args.Count; i++)
        {
            Option option = Table.FirstOrDefault(o => o.Name == args[i])
                ?? throw new FormatException($"unknown option '{args[i]}'");
            if (option.Value.Length == 0)
            {
                option.Apply(options, "");
                continue;
            }
            if (i + 1 >= args.Count)
            {
                throw new FormatException($"{option.Name} needs a value ({option.Value})");
            }
            i++;
            try
            {
                option.Apply(options, args[i]);
            }
            catch (FormatException e)
            {
                throw new FormatException($"{option.Name} {args[i]}: {e.Message}");
            }
        }
        return options;
    }

    /// <summary>One line per option, for the usage text.</summary>
    public static string Usage() =>
        "Usage: Skyhop [options]\n" + string.Concat(Table.Select(o => $"  {o.Name} {o.Value,-12} {o.Help}\n"));

    private static int Int(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException("expected a whole number");

    private static int PositiveInt(string text)
    {
        int value = Int(text);
        return value > 0 ? value : throw new FormatException("expected a number above zero");
    }

    private static void HoldAxis(ProgramOptions options, string text)
    {
        int split = text.LastIndexOf('=');
        if (split <= 0 || !float.TryParse(text[(split + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
        {
            throw new FormatException("expected NAME=VALUE");
        }
        options.HeldAxes[text[..split]] = Math.Clamp(value, -1f, 1f);
    }
}
