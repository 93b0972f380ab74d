namespace Skyhop.Desktop.Input;

/// <summary>The keyboard keys behind each choice of the settings' key layout.</summary>
public static class KeyChoices
{
    private static readonly Dictionary<string, Key[]> Move = new()
    {
        ["WASD"] = [Key.W, Key.A, Key.S, Key.D],
        ["ZQSD"] = [Key.Z, Key.Q, Key.S, Key.D],
        ["ESDF"] = [Key.E, Key.S, Key.D, Key.F],
    };

    private static readonly Dictionary<string, (Key, Key)> Jumps = new()
    {
        ["Space"] = (Key.Space, Key.Space),
        ["J"] = (Key.J, Key.J),
        ["Enter"] = (Key.Enter, Key.Enter),
    };

    private static readonly Dictionary<string, (Key, Key)> Dashes = new()
    {
        ["Shift"] = (Key.LeftShift, Key.RightShift),
        ["K"] = (Key.K, Key.K),
        ["Ctrl"] = (Key.LeftControl, Key.RightControl),
    };

    /// <summary>The forward, left, back and right keys of a move choice; an unknown one moves with WASD.</summary>
    public static void Letters(string choice, out Key forward, out Key left, out Key back, out Key right)
    {
        Key[] keys = Move.GetValueOrDefault(choice) ?? Move["WASD"];
        (forward, left, back, right) = (keys[0], keys[1], keys[2], keys[3]);
    }

    public static (Key, Key) Jump(string choice) => Jumps.GetValueOrDefault(choice, Jumps["Space"]);

    public static (Key, Key) Dash(string choice) => Dashes.GetValueOrDefault(choice, Dashes["Shift"]);
}
