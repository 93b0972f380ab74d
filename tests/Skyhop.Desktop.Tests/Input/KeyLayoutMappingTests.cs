/*
 * Checks that a layout string decides which held key drives the movement axes, jump and dash. Each
 * row parses a layout, lays it over the default bindings, holds one key in a fake source and feeds
 * a mapper once into a headless world, then reads the axes and buttons back from that world. Rows
 * whose key has no place in the layout expect zero and false throughout, so an old binding left in
 * place fails them.
 */
using Skyhop.Desktop.Input;
using Skyhop.Engine.Core;
using Skyhop.Engine.Input;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Menus.Settings;

namespace Skyhop.Desktop.Tests.Input;

public sealed class KeyLayoutMappingTests
{
    // layout, key held -> Horizontal, Vertical, Jump, Dash
    [Theory]
    [InlineData("ZQSD;Space;Shift", Key.Z, 0f, 1f, false, false)]
    [InlineData("ZQSD;Space;Shift", Key.Q, -1f, 0f, false, false)]
    [InlineData("ZQSD;Space;Shift", Key.W, 0f, 0f, false, false)]
    [InlineData("ESDF;Space;Shift", Key.S, -1f, 0f, false, false)]
    [InlineData("ESDF;Space;Shift", Key.F, 1f, 0f, false, false)]
    [InlineData("ESDF;Space;Shift", Key.Up, 0f, 1f, false, false)]
    [InlineData("WASD;J;K", Key.J, 0f, 0f, true, false)]
    [InlineData("WASD;J;K", Key.Space, 0f, 0f, false, false)]
    [InlineData("WASD;Enter;Ctrl", Key.RightControl, 0f, 0f, false, true)]
    [InlineData("WASD;Enter;Ctrl", Key.LeftShift, 0f, 0f, false, false)]
    public void The_chosen_keys_move_jump_and_dash_and_the_others_do_not(string layout, Key held, float horizontal, float vertical, bool jump, bool dash)
    {
        using World world = HeadlessWorld.Create();
        var source = new FakeInputSource();
        source.Keys.Add(held);
        // Apply starts from the defaults, and Key.Up must still give Vertical 1 under ESDF
        // although the layout text does not name it.
        var mapper = new InputMapper { Settings = new InputSettings { Bindings = KeyLayoutBindings.Apply(Bindings.Defaults(), KeyLayout.Parse(layout)) } };

        mapper.Feed(source, world.Input, new TouchControls());

        InputAxes input = world.Input;
        Assert.Equal(horizontal, input.GetAxis(InputNames.Horizontal));
        Assert.Equal(vertical, input.GetAxis(InputNames.Vertical));
        Assert.Equal(jump, input.GetButton(InputNames.Jump));
        Assert.Equal(dash, input.GetButton(InputNames.Dash));
    }
}
