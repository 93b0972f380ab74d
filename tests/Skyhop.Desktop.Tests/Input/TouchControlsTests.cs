/*
 * Exercises the on-screen stick and buttons by feeding pointer states and screen sizes to Update
 * and reading back what is held. What a press does depends on where it began, so the order of
 * updates matters: consecutive pressed updates are one drag, and a released update ends it.
 * Positions come from the controls' own centre methods, so the tests do not depend on the exact
 * layout.
 */
using Skyhop.Desktop.Input;

namespace Skyhop.Desktop.Tests.Input;

public sealed class TouchControlsTests
{
    private static readonly Vec2 Screen = new(1280f, 720f);
    private readonly TouchControls touch = new();

    [Fact]
    public void The_stick_is_grabbed_by_a_press_on_it_and_follows_the_pointer_within_its_ring()
    {
        Vec2 center = touch.StickCenter(Screen);
        // This first press has to land on the stick to grab it; the next pressed update then
        // counts as a drag.
        touch.Update(true, center + new Vec2(10f, 0f), Screen);

        // dragged far to the right and up: clamped to the rim, y counts upward
        touch.Update(true, center + new Vec2(400f, -400f), Screen);

        Assert.Equal(1f, touch.Stick.Length(), 3);
        // The drag of (400, -400) points along the diagonal, so a stick of length 1 has about
        // 0.707 on each axis. Screen y grows downward, hence the positive Y.
        Assert.True(touch.Stick.X > 0.7f && touch.Stick.Y > 0.7f);
        Assert.False(touch.JumpHeld);

        touch.Update(false, center, Screen);
        Assert.Equal(Vec2.Zero, touch.Stick);
        Assert.False(touch.IsBusy);
    }

    [Fact]
    public void A_drag_that_started_on_the_stick_does_not_press_a_button_it_passes_over()
    {
        touch.Update(true, touch.StickCenter(Screen), Screen);
        // No release came in between, so this is still the stick's drag.
        touch.Update(true, touch.JumpCenter(Screen), Screen);

        Assert.False(touch.JumpHeld);
        Assert.True(touch.IsBusy);
    }

    [Fact]
    public void Buttons_are_held_while_pressed_on_and_a_press_elsewhere_touches_nothing()
    {
        touch.Update(true, touch.DashCenter(Screen), Screen);
        Assert.True(touch.DashHeld);
        Assert.False(touch.JumpHeld);

        // Without this release the next update would continue the press that began on the dash
        // button.
        touch.Update(false, Vec2.Zero, Screen);
        touch.Update(true, Screen / 2f, Screen);
        Assert.False(touch.IsBusy);
        Assert.Equal(Vec2.Zero, touch.Stick);
        Assert.False(touch.Covers(Screen / 2f, Screen));
        Assert.True(touch.Covers(touch.JumpCenter(Screen), Screen));
    }

    // window, how far the controls shrink
    [Theory]
    [InlineData(1280f, 720f, 1f)]
    [InlineData(1920f, 1080f, 1f)]
    [InlineData(640f, 360f, 0.5f)]
    [InlineData(720f, 405f, 0.5625f)]
    [InlineData(1280f, 360f, 0.5f)]
    public void On_a_smaller_window_the_controls_shrink_with_it_and_keep_their_corners(float width, float height, float scale)
    {
        var screen = new Vec2(width, height);

        // The expected scales equal the smaller of width / 1280 and height / 720, capped at 1:
        // 1280 by 360 gives 0.5, and 1920 by 1080 stays at 1.
        Assert.Equal(touch.StickRadius * scale, touch.StickRadiusOn(screen), 3);
        Assert.Equal(touch.JumpRadius * scale, touch.JumpRadiusOn(screen), 3);
        // still in the bottom corners, still worked where they are drawn
        Assert.Equal(height - (touch.Margin + touch.StickRadius) * scale, touch.StickCenter(screen).Y, 3);
        Assert.Equal(width - (touch.Margin + touch.JumpRadius) * scale, touch.JumpCenter(screen).X, 3);
        touch.Update(true, touch.DashCenter(screen), screen);
        Assert.True(touch.DashHeld);
        Assert.False(touch.Covers(new Vec2(width / 2f, height / 2f), screen));
    }
}
