/*
 * Pins down the numbers behind the shared UI look: how contents scale with the window, which text
 * colour goes on which fill, and how far a progress bar fills. The layout and bar tests build
 * small trees in an empty headless world, while the colour tests call UiStyle directly.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Tests.Kit.Ui;

public sealed class UiStyleTests
{
    // screen size -> how much the contents of a root designed for 1280 × 720 shrink
    [Theory]
    [InlineData(1280f, 720f, 1f)]
    [InlineData(2560f, 1440f, 1f)]
    [InlineData(640f, 360f, 0.5f)]
    [InlineData(1280f, 360f, 0.5f)]
    [InlineData(960f, 720f, 0.75f)]
    public void Contents_shrink_with_windows_smaller_than_the_reference_and_never_grow(float width, float height, float scale)
    {
        using World world = HeadlessWorld.Create();
        SceneObject root = world.Scenes.ActiveScene.CreateObject("HUD");
        root.AddComponent(new UIRect { ReferenceScreen = new Vec2(1280f, 720f) }).Stretch();
        // Anchored to the window's far corner and set 24 units in from both edges.
        UIRect panel = UiWidgets.Element(root, "Panel", Vec2.One, new Vec2(-24f, -24f), new Vec2(200f, 100f)).GetComponent<UIRect>()!;
        UIRect label = UiWidgets.Stretched(panel.Object, "Label").GetComponent<UIRect>()!;
        var screen = new Vec2(width, height);

        ScreenRect rect = panel.Layout(screen);

        // The scale is the smaller of width / 1280 and height / 720, capped at 1. At 960 × 720 it
        // is 0.75, so x = 960 - 224 × 0.75 = 792, y = 720 - 124 × 0.75 = 627, and the size is 150
        // × 75.
        Assert.Equal(new ScreenRect(width - (24f + 200f) * scale, height - (24f + 100f) * scale, 200f * scale, 100f * scale), rect);
        Assert.Equal(rect, label.Layout(screen));
        Assert.Equal(scale, label.ContentScale(screen), 5);
        // The root itself is not scaled: it still spans the whole window while its contents
        // shrink.
        Assert.Equal(1f, root.GetComponent<UIRect>()!.Layout(screen).Width / width, 5);
    }

    [Theory]
    [InlineData(ButtonKind.Plain)]
    [InlineData(ButtonKind.Go)]
    [InlineData(ButtonKind.Stop)]
    [InlineData(ButtonKind.Calm)]
    public void Every_kind_of_button_gets_a_label_colour_that_reads_at_4_5_to_1_or_better(ButtonKind kind)
    {
        Color fill = UiStyle.ButtonColor(kind);

        Assert.True(UiStyle.ContrastRatio(UiStyle.TextOn(fill), fill) >= 4.5f, $"{kind}: {UiStyle.ContrastRatio(UiStyle.TextOn(fill), fill)}");
    }

    [Fact]
    public void Pale_green_gets_dark_text_not_white()
    {
        var paleGreen = new Color(0.55f, 0.93f, 0.75f);

        Assert.Equal(UiStyle.Ink, UiStyle.TextOn(paleGreen));
        Assert.True(UiStyle.ContrastRatio(Color.White, paleGreen) < 2f);
    }

    [Fact]
    public void A_progress_bar_fills_its_share_of_the_full_width()
    {
        using World world = HeadlessWorld.Create();
        SceneObject frame = UiWidgets.Element(UiWidgets.Screen(world.Scenes.ActiveScene, "HUD"), "Bar", Vec2.Zero, Vec2.Zero, new Vec2(240f, 40f));
        UIProgressBar bar = UiWidgets.ProgressBar(frame);

        bar.Show(0.25f);
        // A quarter gives 50, so a full bar is 200 wide inside the 240 frame. A share of 3 is held
        // to 1 and gives 200, not 600.
        Assert.Equal(50f, bar.Fill!.SizeDelta.X, 3);
        bar.Show(3f);
        Assert.Equal(200f, bar.Fill.SizeDelta.X, 3);
    }
}
