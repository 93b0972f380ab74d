using System.Globalization;

namespace Skyhop.Desktop.Input;

/// <summary>
/// Reads an input file into a scripted run: one step a line, "frame, input, value" (for example
/// "30, Jump, 1" and "45, Jump, 0", or "1, MMouse X, 0.5"); blank lines and lines starting with '#' are skipped.
/// </summary>
public static class InputFile
{
    /// <summary>Adds the steps of <paramref name="text"/> to <paramref name="script"/>; throws <see cref="FormatException"/> naming the line at fault.</summary>
    public static void Read(string text, ScriptedInput script)
    {
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            try
            {
                string[] parts = line.Split(',', StringSplitOptions.TrimEntries);
                if (parts.Length != 3)
                {
                    throw new FormatException("expected \"frame, input, value\"");
                }
                if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame))
                {
                    throw new FormatException($"'{parts[0]}' is not a frame number");
                }
                if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
                {
                    throw new FormatException($"'{parts[2]}' is not a number");
                }
                script.Add(frame, parts[1], value);
            }
            catch (FormatException e)
            {
                throw new FormatException($"line {i + 1}: {e.Message}");
            }
        }
    }
}
