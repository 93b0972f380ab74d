namespace Skyhop.Levels.Menus.Settings;

/// <summary>
/// Which keys move, jump and dash, each one of its <see cref="KeyLayout"/> choices by name. The arrow keys
/// always move as well, whatever letters are chosen.
/// </summary>
public sealed record KeyLayout(string Move, string Jump, string Dash)
{
    public static readonly string[] MoveChoices = ["WASD", "ZQSD", "ESDF"];
    public static readonly string[] JumpChoices = ["Space", "J", "Enter"];
    public static readonly string[] DashChoices = ["Shift", "K", "Ctrl"];

    public static KeyLayout Default { get; } = new(MoveChoices[0], JumpChoices[0], DashChoices[0]);

    /// <summary>The layout with one action's keys moved on to its next choice, round to the first after the last.</summary>
    public KeyLayout Next(KeyAction action) => action switch
    {
        KeyAction.Move => this with { Move = After(MoveChoices, Move) },
        KeyAction.Jump => this with { Jump = After(JumpChoices, Jump) },
        _ => this with { Dash = After(DashChoices, Dash) },
    };

    /// <summary>The keys of <paramref name="action"/> as the settings screen shows them.</summary>
    public string Of(KeyAction action) => action switch
    {
        KeyAction.Move => Move,
        KeyAction.Jump => Jump,
        _ => Dash,
    };

    /// <summary>The layout written as "Move;Jump;Dash"; an unknown or missing part reads as its first choice.</summary>
    public override string ToString() => $"{Move};{Jump};{Dash}";

    public static KeyLayout Parse(string? text)
    {
        string[] parts = (text ?? "").Split(';');
        return new KeyLayout(Known(MoveChoices, parts, 0), Known(JumpChoices, parts, 1), Known(DashChoices, parts, 2));
    }

    private static string Known(string[] choices, string[] parts, int index) =>
        index < parts.Length && choices.Contains(parts[index]) ? parts[index] : choices[0];

    private static string After(string[] choices, string current) => choices[(Array.IndexOf(choices, current) + 1) % choices.Length];
}
