/*
 * Passes hand-set devices through an InputMapper into a world's input and reads back the named
 * axes and buttons. The source, mapper and touch controls are fields that each test gets anew, and
 * Feed hands over one frame of them. A press counts as new until the frame ends, so tests over
 * several frames have to end each one, with Step or EndFrame, before feeding the next.
 */
using Skyhop.Desktop.Input;
using Skyhop.Engine.Core;
using Skyhop.Engine.Input;
using Skyhop.Engine.Testing;

namespace Skyhop.Desktop.Tests.Input;

public sealed class InputMapperTests
{
    private readonly FakeInputSource source = new();
    private readonly InputMapper mapper = new();
    private readonly TouchControls touch = new();

    private InputAxes Feed(World world)
    {
        // The mapper writes into the world's own input object, so the returned value and
        // world.Input are the same and either can be read afterwards.
        mapper.Feed(source, world.Input, touch);
        return world.Input;
    }

    // keys held -> expected Horizontal, Vertical
    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Up }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 1f, 1f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    [InlineData(new[] { Key.D, Key.Right }, 1f, 0f)]
    public void Movement_keys_set_the_horizontal_and_vertical_axes(Key[] keys, float horizontal, float vertical)
    {
        using World world = HeadlessWorld.Create();
        // Opposite keys cancel, so W with S gives 0. Two keys for one direction still give 1 and
        // not 2, and a diagonal such as W with D keeps a full 1 on both axes.
        source.Keys.UnionWith(keys);

        InputAxes input = Feed(world);

        Assert.Equal(horizontal, input.GetAxis("Horizontal"));
        Assert.Equal(vertical, input.GetAxis("Vertical"));
    }

    // A tap shorter than a frame: the key is up again when the frame reads it, but it went down in the frame.
    [Theory]
    [InlineData(Key.Space, "Jump")]
    [InlineData(Key.LeftShift, "Dash")]
    public void A_key_pressed_and_released_within_one_frame_still_counts(Key key, string button)
    {
        using World world = HeadlessWorld.Create();
        // The key is in TappedKeys but not in Keys, so the source answers false to IsKeyDown and
        // true to IsKeyPressed. The press is lost if the mapper asks only the first.
        source.TappedKeys.Add(key);

        Assert.True(Feed(world).GetButtonDown(button));

        // The frame has to end and the tap has to be cleared before the next feed, which must then
        // find the button up.
        world.Input.EndFrame();
        source.TappedKeys.Clear();
        Assert.False(Feed(world).GetButton(button));
    }

    [Theory]
    [InlineData(Key.Space, "Jump")]
    [InlineData(Key.LeftShift, "Dash")]
    [InlineData(Key.RightShift, "Dash")]
    public void A_held_key_is_held_every_frame_but_went_down_only_in_the_first(Key key, string button)
    {
        using World world = HeadlessWorld.Create();
        source.Keys.Add(key);

        Feed(world);
        Assert.True(world.Input.GetButtonDown(button));
        Assert.True(world.Input.GetButton(button));
        // The step ends the frame; from then on the key, still in the source, counts as held but
        // no longer as newly pressed.
        world.Step(1f / 60f);

        Feed(world);
        Assert.False(world.Input.GetButtonDown(button));
        Assert.True(world.Input.GetButton(button));
        world.Step(1f / 60f);

        source.Keys.Remove(key);
        Feed(world);
        Assert.False(world.Input.GetButton(button));
        world.Step(1f / 60f);

        // pressed again after the release: a new press
        source.Keys.Add(key);
        Feed(world);
        Assert.True(world.Input.GetButtonDown(button));
    }

    [Fact]
    public void Mouse_movement_looks_around_only_while_the_right_button_is_held()
    {
        using World world = HeadlessWorld.Create();
        source.PointerDelta = new Vec2(12f, 6f);

        Feed(world);
        Assert.Equal(0f, world.Input.GetAxis("MMouse X"));
        Assert.Equal(0f, world.Input.GetAxis("MMouse Y"));

        source.PointerButtons.Add(PointerButton.Right);
        Feed(world);
        // 24 px in one frame is a full axis; moving the mouse down looks down (negative)
        Assert.Equal(0.5f, world.Input.GetAxis("MMouse X"), 3);
        // With 24 px as a full axis, 12 px right gives 0.5 and 6 px down gives 0.25 with its sign
        // turned.
        Assert.Equal(-0.25f, world.Input.GetAxis("MMouse Y"), 3);
    }

    [Fact]
    public void A_captured_pointer_looks_around_without_a_button_and_fast_flicks_are_clamped()
    {
        using World world = HeadlessWorld.Create();
        source.IsPointerCaptured = true;
        source.PointerDelta = new Vec2(-300f, -100f);

        Feed(world);

        // Unclamped, 300 px left would be -12.5 and 100 px up about 4.17; both are cut to the
        // range from -1 to 1.
        Assert.Equal(-1f, world.Input.GetAxis("MMouse X"));
        Assert.Equal(1f, world.Input.GetAxis("MMouse Y"));
    }

    [Fact]
    public void Horizontal_mouse_movement_feeds_the_pointer_axis_for_one_frame()
    {
        using World world = HeadlessWorld.Create();
        source.PointerDelta = new Vec2(30f, 5f);

        Feed(world);
        // This axis needs neither the right button nor a captured pointer. It counts 10 px as 1
        // and is not clamped to 1, so 30 px reads 3.
        Assert.Equal(3f, world.Input.GetPointerAxis("Mouse X"), 3);
        world.Step(1f / 60f);
        // The source still holds its movement, but without another Feed the ended frame's value
        // must not linger.
        Assert.Equal(0f, world.Input.GetPointerAxis("Mouse X"));
    }

    [Fact]
    public void Gamepad_sticks_and_buttons_feed_the_same_names_with_up_positive()
    {
        using World world = HeadlessWorld.Create();
        source.IsPadConnected = true;
        source.PadAxes[PadAxis.LeftX] = 0.5f;
        // The source gives a stick pushed up as a negative Y, so -0.8 has to arrive as 0.8 on the
        // vertical axis. The right stick's 0.4 likewise becomes a look of -0.4.
        source.PadAxes[PadAxis.LeftY] = -0.8f;
        source.PadAxes[PadAxis.RightX] = -0.6f;
        source.PadAxes[PadAxis.RightY] = 0.4f;
        source.PadButtons.Add(PadButton.A);
        source.PadButtons.Add(PadButton.B);

        Feed(world);

        // Values outside the dead zone arrive as they are; 0.5 stays 0.5 and is not stretched to
        // make up for the zone.
        Assert.Equal(0.5f, world.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(0.8f, world.Input.GetAxis("Vertical"), 3);
        Assert.Equal(-0.6f, world.Input.GetAxis("MMouse X"), 3);
        Assert.Equal(-0.4f, world.Input.GetAxis("MMouse Y"), 3);
        Assert.True(world.Input.GetButtonDown("Jump"));
        Assert.True(world.Input.GetButtonDown("Dash"));
    }

    [Fact]
    public void A_resting_stick_inside_the_dead_zone_reads_zero_and_adds_to_keys_clamped()
    {
        using World world = HeadlessWorld.Create();
        source.IsPadConnected = true;
        source.PadAxes[PadAxis.LeftX] = 0.1f;
        source.PadAxes[PadAxis.LeftY] = -0.9f;
        source.Keys.Add(Key.W);

        Feed(world);

        Assert.Equal(0f, world.Input.GetAxis("Horizontal"));
        // W gives 1 and the stick 0.9; the sum of 1.9 is cut to 1.
        Assert.Equal(1f, world.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void The_on_screen_controls_steer_and_press_like_the_keys()
    {
        using World world = HeadlessWorld.Create();
        var screen = new Vec2(1280f, 720f);
        // Screen Y grows downwards, so a touch one radius above the stick's centre has a negative
        // offset and means full forward.
        touch.Update(true, touch.StickCenter(screen) + new Vec2(0f, -touch.StickRadius), screen);

        Feed(world);
        Assert.Equal(1f, world.Input.GetAxis("Vertical"), 3);
        Assert.Equal(0f, world.Input.GetAxis("Horizontal"), 3);

        // Lifts the finger first, so that the next touch begins on the jump button instead of
        // continuing the stick's drag.
        touch.Update(false, Vec2.Zero, screen);
        touch.Update(true, touch.JumpCenter(screen), screen);
        Feed(world);
        Assert.Equal(0f, world.Input.GetAxis("Vertical"));
        Assert.True(world.Input.GetButtonDown("Jump"));
    }

    [Fact]
    public void Held_axes_of_a_scripted_run_override_the_devices()
    {
        using World world = HeadlessWorld.Create();
        // No device moves this look axis, so 0.7 can only come from the held value. The horizontal
        // axis is not in HeldAxes and still follows the D key.
        mapper.HeldAxes["MMouse X"] = 0.7f;
        source.Keys.Add(Key.D);

        Feed(world);

        Assert.Equal(0.7f, world.Input.GetAxis("MMouse X"), 3);
        Assert.Equal(1f, world.Input.GetAxis("Horizontal"));
    }
}
