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

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_start_sign_lies_over_no_figure_on_the_start_line(int width, int height)
    {
        using World world = HeadlessWorld.Create(3);
        world.Device.ScreenWidth = width;
        world.Device.ScreenHeight = height;
        world.Device.SystemLanguage = "English";
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(PracticeScene.Name);
        for (int i = 0; i < 60; i++)
        {
            world.Step(1f / 60f);
        }
        var screen = new Vec2(width, height);
        CameraView view = CameraView.Of(world.MainCamera!, screen);
        UIRect frame = world.Scenes.ActiveScene.Find("Sign Frame")!.GetComponent<UIRect>()!;
        UIRect sign = frame.Object.FindChild("Sign Text")!.GetComponent<UIRect>()!;
        ScreenRect board = ScrollLayout.Shift(sign.Layout(screen), WorldAnchor.Shift(frame, view)!.Value);
        Assert.True(board.X >= 0f && board.X + board.Width <= width && board.Y >= 0f, $"the sign at {board} leaves the window");
        // The HUD's messages (the count, the goal) come at the start too: the sign stays clear of where they show.
        ScreenRect messages = world.Scenes.ActiveScene.Find("Messages")!.GetComponent<UIRect>()!.Layout(screen);
        Assert.True(board.Y >= messages.Y + messages.Height || board.X >= messages.X + messages.Width, $"the sign at {board} lies under the messages at {messages}");

        Vec3[] feet =
        [
            world.FindObjectOfType<PlayerController>()!.Object.Position,
            .. world.FindObjectOfType<BotRaceFlow>()!.Bots.Select(b => b.Root.Position),
        ];
        // the player and the three racers
        Assert.Equal(4, feet.Length);
        foreach (Vec3 foot in feet)
        {
            ScreenRect figure = Figure(view, foot);
            bool overlap = board.X < figure.X + figure.Width && figure.X < board.X + board.Width && board.Y < figure.Y + figure.Height && figure.Y < board.Y + board.Height;
            Assert.False(overlap, $"the sign at {board} lies over the figure standing at {foot} (on screen {figure})");
        }
    }

    /// <summary>The screen rectangle round a figure standing at <paramref name="foot"/>.</summary>
    private static ScreenRect Figure(CameraView view, Vec3 foot)
    {
        var corners = new List<Vec2>();
        foreach (float up in new[] { 0f, FigureHeight })
        {
            foreach (float side in new[] { -FigureHalfWidth, FigureHalfWidth })
            {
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
