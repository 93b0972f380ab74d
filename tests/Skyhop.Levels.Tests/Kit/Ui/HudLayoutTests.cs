/*
 * Checks the HUD's geometry and colours against windows of several sizes. Nothing is resized or
 * drawn: Layout and ContentScale work out an element's place and scale for whatever window size
 * they are given, so one loaded scene is enough for each case. The HUD test compares those
 * rectangles with the areas that Controls computes for the stick and buttons, while the run
 * screens, which may cover the controls, are filtered out there and have a test of their own.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Sandbox;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Tests.Kit.Ui;

public sealed class HudLayoutTests
{
    /// <summary>
    /// Leaves out elements placed in the world, scrolled content and the run screens. The last
    /// filter drops an element only if its panel has zero roundness and it is named Fade or
    /// Checkpoint Flash; a rounded panel of either name is still checked.
    /// </summary>
    private static IEnumerable<UIRect> ScreenElements(Location c) =>
        c.Scene.AllObjects()
            .Where(o => o.GetComponent<UIPanel>() is not null || o.GetComponent<UIText>() is not null || o.GetComponent<UIImage>() is not null)
            .Where(o => !UiTrees.IsInWorld(o) && !UiTrees.IsScrolled(o) && !IsRunScreen(o))
            .Select(o => o.GetComponent<UIRect>()).OfType<UIRect>()
            .Where(r => r.GetComponent<UIPanel>() is not { Roundness: 0f } || r.Object.Name is not ("Fade" or "Checkpoint Flash"));

    // The pause panel and the finish card cover the whole window, over the controls.
    private static bool IsRunScreen(SceneObject o)
    {
        // The walk starts at the object itself, so the Run Screens object counts as well as
        // everything below it.
        for (SceneObject? p = o; p is not null; p = p.Parent)
        {
            if (p.Name == "Run Screens")
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Works out the areas from the UiStyle sizes instead of reading them from the scene, so a
    /// change to how the controls are placed must be repeated here. Sizes stay the same in pixels
    /// for any window; only the positions follow its right and bottom edges.
    /// </summary>
    private static ScreenRect[] Controls(Vec2 screen)
    {
        float m = UiStyle.ControlsMargin;
        // A quarter more than the stick's radius is kept clear around its centre.
        float stick = UiStyle.StickRadius * 1.25f;
        var stickCentre = new Vec2(m + UiStyle.StickRadius, screen.Y - m - UiStyle.StickRadius);
        var jumpCentre = new Vec2(screen.X - m - UiStyle.JumpRadius, screen.Y - m - UiStyle.JumpRadius);
        // Dash sits left of jump with a 24 pixel gap between the circles, and the difference of
        // the radii lines up their lower edges.
        var dashCentre = jumpCentre + new Vec2(-(UiStyle.JumpRadius + UiStyle.DashRadius + 24f), UiStyle.JumpRadius - UiStyle.DashRadius);
        ScreenRect Around(Vec2 c, float r) => new(c.X - r, c.Y - r, 2f * r, 2f * r);
        return [Around(stickCentre, stick), Around(jumpCentre, UiStyle.JumpRadius), Around(dashCentre, UiStyle.DashRadius)];
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at x =
    /// 10 and one starting there are clear of each other.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    // Every panel, text and image of the HUD and its screens, shown or hidden, stays on screen and clear of the stick and buttons.
    [Theory]
    [InlineData(PracticeScene.Name, 1280f, 720f)]
    [InlineData(PracticeScene.Name, 1920f, 1080f)]
    [InlineData(PracticeScene.Name, 960f, 540f)]
    [InlineData(PracticeScene.Name, 800f, 600f)]
    [InlineData(PracticeScene.Name, 640f, 480f)]
    [InlineData(SandboxScene.Name, 1280f, 720f)]
    [InlineData(SandboxScene.Name, 800f, 600f)]
    public void The_HUD_fits_the_window_and_never_sits_under_the_on_screen_controls(string scene, float width, float height)
    {
        using var c = new Location(scene);
        var screen = new Vec2(width, height);
        ScreenRect[] controls = Controls(screen);

        UIRect[] elements = ScreenElements(c).ToArray();
        Assert.NotEmpty(elements);
        foreach (UIRect element in elements)
        {
            ScreenRect r = element.Layout(screen);
            // Half a pixel of slack absorbs rounding: in a 1280 wide window a right edge at 1280.5
            // passes and one at 1281 fails.
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f, $"{element.Object.Name} at {r} leaves {screen}");
            Assert.False(controls.Any(k => Overlap(k, r)), $"{element.Object.Name} at {r} lies under the controls");
        }
    }

    // The pause panel and the finish card: their veil covers the whole window, their cards and buttons lie inside it.
    [Theory]
    [InlineData("Pause Panel", 1920f, 1080f)]
    [InlineData("Pause Panel", 800f, 600f)]
    [InlineData("Pause Panel", 640f, 360f)]
    [InlineData("Finish Banner", 1920f, 1080f)]
    [InlineData("Finish Banner", 800f, 600f)]
    [InlineData("Finish Banner", 640f, 360f)]
    public void A_run_screen_covers_the_window_and_its_contents_lie_inside(string name, float width, float height)
    {
        using var c = new Location(PracticeScene.Name);
        var screen = new Vec2(width, height);
        SceneObject dialog = c.Find(name);

        ScreenRect veil = dialog.GetComponent<UIRect>()!.Layout(screen);
        // No slack here: the veil has to match the window exactly.
        Assert.Equal(new ScreenRect(0f, 0f, width, height), veil);
        foreach (UIRect element in dialog.SelfAndDescendants().Where(o => o.GetComponent<UIButton>() is not null || o.Name == "Card").Select(o => o.GetComponent<UIRect>()!))
        {
            ScreenRect r = element.Layout(screen);
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f, $"{element.Object.Name} at {r} leaves {screen}");
        }
    }

    [Fact]
    public void On_a_small_window_the_HUD_shrinks_and_its_text_with_it()
    {
        using var c = new Location(PracticeScene.Name);
        UIRect timer = c.Find("Timer").GetComponent<UIRect>()!;

        ScreenRect full = timer.Layout(new Vec2(1280f, 720f));
        ScreenRect small = timer.Layout(new Vec2(640f, 480f));

        // The small window is 640/1280 = 0.5 of the full width and 480/720 = 0.67 of its height,
        // so a scale taken from either side stays under 0.75.
        Assert.True(small.Width < full.Width * 0.75f);
        Assert.True(timer.ContentScale(new Vec2(640f, 480f)) < 0.75f);
        Assert.Equal(1f, timer.ContentScale(new Vec2(1280f, 720f)), 3);
    }

    [Theory]
    [InlineData(PracticeScene.Name)]
    [InlineData(SandboxScene.Name)]
    public void Every_button_label_reads_against_its_button(string scene)
    {
        using var c = new Location(scene);

        UIButton[] buttons = c.Scene.AllObjects().Select(o => o.GetComponent<UIButton>()).OfType<UIButton>().ToArray();
        Assert.NotEmpty(buttons);
        foreach (UIButton button in buttons)
        {
            Color fill = button.GetComponent<UIPanel>()!.Color;
            // Only a label on the button's own object is compared; a button without one is passed
            // over. The panel, in contrast, is required.
            if (button.GetComponent<UIText>() is { } label)
            {
                Assert.True(UiStyle.ContrastRatio(label.Color, fill) >= 4.5f, $"{button.Object.Name}: {label.Color} on {fill}");
            }
        }
    }
}
