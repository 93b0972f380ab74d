using Skyhop.Game.Player.Controller;

namespace Skyhop.Desktop.Input;

/// <summary>Every name the game reads from the joystick layer, with its kind; scripted runs may use only these.</summary>
public static class InputCatalog
{
    /// <summary>The pause key as a scripted run presses it: the program's, not the game's.</summary>
    public const string Pause = "Pause";

    private static readonly Dictionary<string, InputKind> Kinds = new()
    {
        [InputNames.Horizontal] = InputKind.Axis,
        [InputNames.Vertical] = InputKind.Axis,
        [InputNames.LookX] = InputKind.Axis,
        [InputNames.LookY] = InputKind.Axis,
        [InputNames.PointerX] = InputKind.PointerAxis,
        [InputNames.Jump] = InputKind.Button,
        [InputNames.Dash] = InputKind.Button,
        [Pause] = InputKind.Button,
    };

    /// <summary>The kind of <paramref name="name"/>; throws <see cref="FormatException"/> listing the valid names when there is no such name.</summary>
    public static InputKind KindOf(string name) =>
        Kinds.TryGetValue(name, out InputKind kind)
            ? kind
            : throw new FormatException($"no input named '{name}'; inputs: {Describe()}");

    /// <summary>The names with their kinds, for messages and the usage text.</summary>
    public static string Describe() =>
        string.Join(", ", Kinds.Select(k => $"\"{k.Key}\" ({k.Value switch { InputKind.Button => "button", InputKind.PointerAxis => "pointer axis", _ => "axis" }})"));
}
