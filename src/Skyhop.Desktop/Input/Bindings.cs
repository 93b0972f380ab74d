namespace Skyhop.Desktop.Input;

/// <summary>
/// The one table of which keys and gamepad buttons work each action. A player's own table (read from the
/// data folder) replaces an action's row where it names one; the other rows keep their defaults.
/// </summary>
public sealed class Bindings
{
    private readonly Dictionary<InputAction, (Key[] Keys, PadButton[] Buttons)> rows;

    private Bindings(Dictionary<InputAction, (Key[] Keys, PadButton[] Buttons)> rows) => this.rows = rows;

    /// <summary>WASD or the arrows to move, Space to jump, Shift to dash, Esc to pause, F11 fullscreen, F12 a screenshot, F3 the statistics overlay; A, B and Start on a gamepad.</summary>
    public static Bindings Defaults() => new(new()
    {
        [InputAction.MoveForward] = ([Key.W, Key.Up], []),
        [InputAction.MoveBack] = ([Key.S, Key.Down], []),
        [InputAction.MoveLeft] = ([Key.A, Key.Left], []),
        [InputAction.MoveRight] = ([Key.D, Key.Right], []),
        [InputAction.Jump] = ([Key.Space], [PadButton.A]),
        [InputAction.Dash] = ([Key.LeftShift, Key.RightShift], [PadButton.B]),
        [InputAction.Pause] = ([Key.Escape], [PadButton.Start]),
        [InputAction.Fullscreen] = ([Key.F11], []),
        [InputAction.Screenshot] = ([Key.F12], []),
        [InputAction.Statistics] = ([Key.F3], []),
    });

    public IReadOnlyList<Key> KeysOf(InputAction action) => rows[action].Keys;

    public IReadOnlyList<PadButton> ButtonsOf(InputAction action) => rows[action].Buttons;

    /// <summary>The same table with <paramref name="action"/> worked by exactly these keys and buttons.</summary>
    public Bindings With(InputAction action, IEnumerable<Key> keys, IEnumerable<PadButton> buttons)
    {
        var copy = new Dictionary<InputAction, (Key[] Keys, PadButton[] Buttons)>(rows)
        {
            [action] = (keys.Distinct().ToArray(), buttons.Distinct().ToArray()),
        };
        return new Bindings(copy);
    }

    /// <summary>Whether any key or (with a pad) button of the action is held.</summary>
    public bool IsDown(IInputSource source, InputAction action)
    {
        (Key[] keys, PadButton[] buttons) = rows[action];
        return keys.Any(source.IsKeyDown) || (source.IsPadConnected && buttons.Any(source.IsPadButtonDown));
    }

    /// <summary>Whether a key or (with a pad) button of the action went down this frame.</summary>
    public bool WasPressed(IInputSource source, InputAction action)
    {
        (Key[] keys, PadButton[] buttons) = rows[action];
        return keys.Any(source.IsKeyPressed) || (source.IsPadConnected && buttons.Any(source.IsPadButtonPressed));
    }
}
