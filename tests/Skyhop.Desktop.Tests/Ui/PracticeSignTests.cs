/*
 * Checks the practice course's start sign in two ways: where its board lands on screen, and
 * whether its text fits inside it. The placing test runs the scene for a number of frames, shifts
 * the board by its frame's world anchor, and compares it with the window, the HUD messages and a
 * rectangle built round each figure by Figure and Grown. The fitting test measures the widest line
 * and the height of the text block with the system font. Both set the device language before the
 * scene loads.
 */
using Skyhop.Desktop.Rendering;
using Skyhop.Desktop.Ui;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels;
using Skyhop.Levels.Kit.Bots;
using Skyhop.Levels.Practice;

namespace Skyhop.Desktop.Tests.Ui;

/// <summary>Where the practice course's start sign shows in the first second: beside the figures on the start line and the HUD's messages, not over them.</summary>
public sealed class PracticeSignTests
{
    // Feet to the top of the head, and half a figure's width, with a little room around.
    private const float FigureHeight = 2.1f;
    private const float FigureHalfWidth = 0.55f;

    // The clear screen room kept round the figures and inside the board's sides, design pixels.
    private const float Room = 12f;

    /// <summary>
    /// The last value is how many 1/60 s frames run first, so each window is checked on the first
    /// frame and again after one second.
    /// </summary>
    [Theory]
    [InlineData(800, 600, "English", 1)]
    [InlineData(1280, 720, "English", 1)]
    [InlineData(1920, 1080, "English", 1)]
    [InlineData(1280, 720, "Russian", 1)]
    [InlineData(800, 600, "English", 60)]
    [InlineData(1280, 720, "English", 60)]
    [InlineData(1920, 1080, "English", 60)]
    [InlineData(1280, 720, "Russian", 60)]
    public void The_start_sign_lies_over_no_figure_on_the_start_line(int width, int height, string language, int frames)
    {
        using World world = HeadlessWorld.Create(3);
        world.Device.ScreenWidth = width;
        world.Device.ScreenHeight = height;
        world.Device.SystemLanguage = language;
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(PracticeScene.Name);
        for (int i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
        }
        var screen = new Vec2(width, height);
        CameraView view = CameraView.Of(world.MainCamera!, screen);
        UIRect frame = world.Scenes.ActiveScene.Find("Sign Frame")!.GetComponent<UIRect>()!;
        UIRect sign = frame.Object.FindChild("Sign Text")!.GetComponent<UIRect>()!;
        // The board is laid out as if it were screen interface, then moved by the shift of its
        // parent frame, which is what is anchored in the world.
        ScreenRect board = ScrollLayout.Shift(sign.Layout(screen), WorldAnchor.Shift(frame, view)!.Value);
        Assert.True(board.X >= 0f && board.X + board.Width <= width && board.Y >= 0f, $"the sign at {board} leaves the window");
        // The HUD's messages (the count, the goal) come at the start too: the sign stays clear of where they show.
        ScreenRect messages = world.Scenes.ActiveScene.Find("Messages")!.GetComponent<UIRect>()!.Layout(screen);
        // Clear on one axis is enough: the board may start below the messages or to the right of
        // them.
        Assert.True(board.Y >= messages.Y + messages.Height || board.X >= messages.X + messages.Width, $"the sign at {board} lies under the messages at {messages}");

        Vec3[] feet =
        [
            world.FindObjectOfType<PlayerController>()!.Object.Position,
            .. world.FindObjectOfType<BotRaceFlow>()!.Bots.Select(b => b.Root.Position),
        ];
        // the player and the three racers
        Assert.Equal(4, feet.Length);
        // Room is in design pixels while the rectangles are in screen pixels, so it is scaled the
        // way the sign's own content is.
        float room = Room * sign.ContentScale(screen);
        foreach (Vec3 foot in feet)
        {
            ScreenRect figure = Grown(Figure(view, foot), room);
            // Two rectangles overlap only if their spans cross on both axes; the strict
            // comparisons let edges that just touch pass.
            bool overlap = board.X < figure.X + figure.Width && figure.X < board.X + board.Width && board.Y < figure.Y + figure.Height && figure.Y < board.Y + board.Height;
            Assert.False(overlap, $"the sign at {board} lies over the figure standing at {foot} (on screen {figure})");
        }
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void Every_line_of_the_start_sign_keeps_room_from_its_sides(string language)
    {
        // Measuring needs a real font, so a machine without one fails here with a clear message
        // instead of a null reference further down.
        FontMetrics? font = FontMetrics.Find();
        Assert.True(font is not null, "no system UI font to measure with");
        using World world = HeadlessWorld.Create(3);
        world.Device.SystemLanguage = language;
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(PracticeScene.Name);
        world.Step(1f / 60f);
        var screen = new Vec2(1280f, 720f);
        UIText text = world.Scenes.ActiveScene.Find("Sign Text")!.GetComponent<UIText>()!;
        UIRect rect = text.Object.GetComponent<UIRect>()!;
        ScreenRect place = rect.Layout(screen);
        // The font size is scaled to screen pixels, so that the measured text and the laid-out
        // rectangle are in the same unit.
        float size = text.FontSize * rect.ContentScale(screen);
        string[] lines = text.Text.Split('\n');
        float widest = lines.Max(l => font!.Measure(l, size).X);
        // Each line but the last takes 1.15 font sizes and the last takes one, so three lines are
        // 2 * 1.15 + 1 = 3.3 sizes tall.
        float tall = (lines.Length - 1) * size * 1.15f + size;

        Assert.Equal(3, lines.Length);
        Assert.True(widest + 2f * Room <= place.Width, $"'{text.Text}' is {widest:0} wide in {place.Width:0}");
        Assert.True(tall + 2f * Room <= place.Height, $"'{text.Text}' is {tall:0} tall in {place.Height:0}");
    }

    /// <summary>
    /// Moves the corner out by the margin and adds it twice to each size, so the rectangle grows
    /// equally on all four sides.
    /// </summary>
    private static ScreenRect Grown(ScreenRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    /// <summary>The screen rectangle round a figure standing at <paramref name="foot"/>.</summary>
    private static ScreenRect Figure(CameraView view, Vec3 foot)
    {
        // The figure is taken as an upright flat rectangle across world X. Its four corners are
        // projected one by one, because perspective can move each of them differently.
        var corners = new List<Vec2>();
        foreach (float up in new[] { 0f, FigureHeight })
        {
            foreach (float side in new[] { -FigureHalfWidth, FigureHalfWidth })
            {
                // A corner that cannot be projected is left out. If none can, the Min calls below
                // throw on the empty list, so a figure out of the camera's sight fails the test
                // rather than passing unnoticed.
                if (view.TryProject(foot + new Vec3(side, up, 0f), out Vec2 p))
                {
                    corners.Add(p);
                }
            }
        }
        float left = corners.Min(p => p.X);
        float top = corners.Min(p => p.Y);
        return new ScreenRect(left, top, corners.Max(p => p.X) - left, corners.Max(p => p.Y) - top);
    }
}
