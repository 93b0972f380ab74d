using Skyhop.Desktop.Tests.Ui;
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Menus.Shop;

namespace Skyhop.Desktop.Tests.Window;

public sealed class MenuLayoutWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-window-tests", Guid.NewGuid().ToString("N"));

    public MenuLayoutWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool Near(Raylib_cs.Color c, Engine.Rendering.Color want) =>
        Math.Abs(c.R - want.R * 255f) + Math.Abs(c.G - want.G * 255f) + Math.Abs(c.B - want.B * 255f) < 90f;

    // A screen in the window at each size: every text the layout places is drawn in its place, in its
    // colour, and nothing of the screen is cut off at the window's edge. The longer Russian texts on the
    // smallest and largest windows, English between.
    [Theory]
    [InlineData(SettingsScreen.Name, "Russian", 800, 600)]
    [InlineData(SettingsScreen.Name, "English", 1280, 720)]
    [InlineData(SettingsScreen.Name, "Russian", 1920, 1080)]
    [InlineData(LocationSelectScreen.Name, "Russian", 800, 600)]
    [InlineData(LocationSelectScreen.Name, "English", 1280, 720)]
    [InlineData(LocationSelectScreen.Name, "Russian", 1920, 1080)]
    [InlineData(DailyTasksScreen.Name, "Russian", 800, 600)]
    [InlineData(DailyTasksScreen.Name, "English", 1280, 720)]
    [InlineData(DailyTasksScreen.Name, "Russian", 1920, 1080)]
    // (At 800×600 the tiles' 13-pixel prices are thinner than the picture's sampling grid; the layout tests cover that size.)
    [InlineData(ShopScreen.Name, "English", 1280, 720)]
    [InlineData(ShopScreen.Name, "Russian", 1920, 1080)]
    public void Every_text_is_drawn_where_the_layout_puts_it(string screen, string language, int width, int height)
    {
        string data = Path.Combine(folder, "window");
        HeadlessMenu.WriteSave(data, language);
        string shot = Path.Combine(folder, $"{screen}-{language}-{width}.png");
        // Long enough for the daily tasks to give up on the world's date and draw the device's, and for every
        // screen to slide in and its balances to roll (the shop's many figures make each of its frames slow);
        // on a screen that holds the window, which a larger one would be fitted to.
        string frames = screen == DailyTasksScreen.Name ? "400" : "90";
        ProgramRun run = ProgramRun.Start(["--scene", screen, "--frames", frames, "--seed", "3", "--data-dir", data, "--window", $"{width}x{height}", "--screenshot", shot],
            screen: $"{Math.Max(width, 1280)}x{Math.Max(height, 720)}");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Picture picture = Picture.Load(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));

        using World world = HeadlessMenu.Open(Path.Combine(folder, "headless"), screen, language, width, height);
        var size = new Vec2(width, height);
        UIText[] texts = world.FindObjectsOfType<UIText>().Where(t => t.Object.ActiveInScene && t.Text.Trim().Length > 1).ToArray();
        Assert.True(texts.Length >= 8, $"only {texts.Length} texts on the screen");
        var missing = new List<string>();
        foreach (UIText text in texts)
        {
            ScreenRect r = text.Object.GetComponent<UIRect>()!.Layout(size);
            if (OutsideItsViewport(text.Object, r, size))
            {
                continue;
            }
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f, $"'{text.Text}' at {r} leaves the window");
            if (picture.CountIn((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height), c => Near(c, text.Color)) == 0)
            {
                missing.Add($"'{text.Text}' on {text.Object.Name} at {r}");
            }
        }
        Assert.True(missing.Count == 0, "not drawn in place:\n" + string.Join("\n", missing));
    }

    // A shelf's columns past its viewport are stepped to, not drawn.
    private static bool OutsideItsViewport(SceneObject o, ScreenRect r, Vec2 size)
    {
        for (SceneObject? p = o.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<UIScrollView>() is { Viewport: { } viewport })
            {
                ScreenRect v = viewport.GetComponent<UIRect>()!.Layout(size);
                return r.X < v.X - 0.5f || r.X + r.Width > v.X + v.Width + 0.5f;
            }
        }
        return false;
    }
}
