/*
 * Pins the default bindings action by action. Rows feeds two theories: one compares the listed
 * keys and buttons, the other presses each of them on a FakeInputSource and asks IsDown. The last
 * test compares Rows with the enum, so an action added without a row fails.
 */
using Skyhop.Desktop.Input;

namespace Skyhop.Desktop.Tests.Input;

/// <summary>The keys and gamepad buttons every action works with before the player rebinds anything.</summary>
public sealed class DefaultBindingsTests
{
    /// <summary>
    /// An empty list is a claim too: the action has no default button. The first theory checks
    /// that, while the second then has no button to press.
    /// </summary>
    public static TheoryData<InputAction, Key[], PadButton[]> Rows => new()
    {
        { InputAction.MoveForward, [Key.W, Key.Up], [] },
        { InputAction.MoveBack, [Key.S, Key.Down], [] },
        { InputAction.MoveLeft, [Key.A, Key.Left], [] },
        { InputAction.MoveRight, [Key.D, Key.Right], [] },
        { InputAction.Jump, [Key.Space], [PadButton.A] },
        { InputAction.Dash, [Key.LeftShift, Key.RightShift], [PadButton.B] },
        { InputAction.Pause, [Key.Escape], [PadButton.Start] },
        { InputAction.Fullscreen, [Key.F11], [] },
        { InputAction.Screenshot, [Key.F12], [] },
        { InputAction.Statistics, [Key.F3], [] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_action_starts_with_its_own_keys_and_buttons(InputAction action, Key[] keys, PadButton[] buttons)
    {
        Bindings defaults = Bindings.Defaults();

        Assert.Equal(keys, defaults.KeysOf(action));
        Assert.Equal(buttons, defaults.ButtonsOf(action));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_default_key_or_button_works_its_action_and_the_button_only_with_a_pad(InputAction action, Key[] keys, PadButton[] buttons)
    {
        Bindings defaults = Bindings.Defaults();
        foreach (Key key in keys)
        {
            // A new source for each key makes every key work the action alone, without help from
            // the one before it.
            var source = new FakeInputSource();
            source.Keys.Add(key);
            Assert.True(defaults.IsDown(source, action), $"{key} does not work {action}");
        }
        foreach (PadButton button in buttons)
        {
            var source = new FakeInputSource();
            source.PadButtons.Add(button);
            // The button is already set here; only the missing pad keeps the action up, as the
            // next lines show.
            Assert.False(defaults.IsDown(source, action));
            source.IsPadConnected = true;
            Assert.True(defaults.IsDown(source, action), $"{button} does not work {action}");
        }
    }

    [Fact]
    public void Every_action_has_a_row()
    {
        // Sorting makes the order of the rows irrelevant. Duplicates are kept, so an action listed
        // twice fails as well as one left out.
        Assert.Equal(Enum.GetValues<InputAction>().Order(), Rows.Select(r => (InputAction)r[0]).Order());
    }
}
