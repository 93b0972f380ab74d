using Skyhop.Levels.Menus.Settings;

namespace Skyhop.Levels.Tests.Menus.Settings;

/// <summary>Each key choice steps on through its list and round to the first again, the other actions untouched.</summary>
public sealed class KeyLayoutTests
{
    // the action, presses -> the choice it shows
    [Theory]
    [InlineData(KeyAction.Move, 1, "ZQSD")]
    [InlineData(KeyAction.Move, 2, "ESDF")]
    [InlineData(KeyAction.Move, 3, "WASD")]
    [InlineData(KeyAction.Jump, 1, "J")]
    [InlineData(KeyAction.Jump, 2, "Enter")]
    [InlineData(KeyAction.Jump, 3, "Space")]
    [InlineData(KeyAction.Dash, 1, "K")]
    [InlineData(KeyAction.Dash, 2, "Ctrl")]
    [InlineData(KeyAction.Dash, 4, "K")]
    public void A_choice_steps_on_and_wraps_round(KeyAction action, int presses, string shown)
    {
        KeyLayout layout = KeyLayout.Default;
        for (int i = 0; i < presses; i++)
        {
            layout = layout.Next(action);
        }

        Assert.Equal(shown, layout.Of(action));
        foreach (KeyAction other in Enum.GetValues<KeyAction>().Where(a => a != action))
        {
            Assert.Equal(KeyLayout.Default.Of(other), layout.Of(other));
        }
        Assert.Equal(layout, KeyLayout.Parse(layout.ToString()));
    }
}
