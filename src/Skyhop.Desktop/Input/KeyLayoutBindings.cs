using Skyhop.Levels.Menus.Settings;

namespace Skyhop.Desktop.Input;

/// <summary>
/// Turns the settings screen's key choices into rows of the bindings table: the moving letters (the arrows
/// always move too), the jump keys and the dash keys. Gamepad buttons and every other row stay as they are.
/// </summary>
public static class KeyLayoutBindings
{
    private static readonly Dictionary<string, Key[]> Move = new()
    {
        ["WASD"] = [Key.W, Key.A, Key.S, Key.D],
        ["ZQSD"] = [Key.Z, Key.Q, Key.S, Key.D],
        ["ESDF"] = [Key.E, Key.S, Key.D, Key.F],
    };

    private static readonly Dictionary<string, Key[]> Jump = new()
    {
        ["Space"] = [Key.Space],
        ["J"] = [Key.J],
        ["Enter"] = [Key.Enter],
    };

    private static readonly Dictionary<string, Key[]> Dash = new()
    {
        ["Shift"] = [Key.LeftShift, Key.RightShift],
        ["K"] = [Key.K],
        ["Ctrl"] = [Key.LeftControl, Key.RightControl],
    };

    /// <summary><paramref name="bindings"/> with the move, jump and dash rows of <paramref name="layout"/>; an unknown choice takes the first one.</summary>
    public static Bindings Apply(Bindings bindings, KeyLayout layout)
    {
        Key[] letters = Move.GetValueOrDefault(layout.Move) ?? Move["WASD"];
        (InputAction Action, Key[] Keys)[] rows =
        [
            (InputAction.MoveForward, [letters[0], Key.Up]),
            (InputAction.MoveLeft, [letters[1], Key.Left]),
            (InputAction.MoveBack, [letters[2], Key.Down]),
            (InputAction.MoveRight, [letters[3], Key.Right]),
            (InputAction.Jump, Jump.GetValueOrDefault(layout.Jump) ?? Jump["Space"]),
            (InputAction.Dash, Dash.GetValueOrDefault(layout.Dash) ?? Dash["Shift"]),
        ];
        foreach ((InputAction action, Key[] keys) in rows)
        {
            bindings = bindings.With(action, keys, bindings.ButtonsOf(action));
        }
        return bindings;
    }
}
