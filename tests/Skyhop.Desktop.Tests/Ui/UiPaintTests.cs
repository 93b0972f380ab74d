/*
 * Checks the colours that UI widgets hand to Raylib, above all that fading a screen fades
 * everything on it by the same share. Screens and cards are built as parent and child objects in a
 * headless world, EffectiveOpacity multiplies the opacities down that chain, and the UiPaint
 * methods turn a widget and that opacity into a colour. No window is opened, since only the
 * returned colours are compared.
 */
using Skyhop.Desktop.Ui;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;

using EngineColor = Skyhop.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Skyhop.Desktop.Tests.Ui;

public sealed class UiPaintTests
{
    /// <summary>
    /// Its own alpha is 0.8, or 204 of 255, so the tests can tell a widget's own transparency from
    /// the opacity it inherits; its hue in bytes is 255, 128, 51.
    /// </summary>
    private static readonly EngineColor Orange = new(1f, 0.5f, 0.2f, 0.8f);

    /// <summary>
    /// One step of slack either way, since a fraction may be rounded or cut off when it becomes a
    /// byte.
    /// </summary>
    private static void AssertAlpha(int expected, RaylibColor color, string what) =>
        Assert.True(Math.Abs(expected - color.A) <= 1, $"{what}: alpha {color.A}, expected {expected}");

    // A card on a screen fading in: how opaque the screen is -> the alpha every kind of widget on the card
    // hands Raylib, with its hue kept.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(0f)]
    public void Every_kind_of_widget_on_a_fading_screen_draws_at_the_screens_opacity(float screenOpacity)
    {
        using World world = HeadlessWorld.Create();
        SceneObject screen = world.Scenes.ActiveScene.CreateObject("Screen");
        screen.AddComponent(new UIRect { Opacity = screenOpacity }).Stretch();
        SceneObject card = screen.CreateChild("Card");
        UIRect cardRect = card.AddComponent(new UIRect());
        var panel = card.AddComponent(new UIPanel { Color = Orange, Outline = EngineColor.White });
        var image = card.AddComponent(new UIImage { Color = Orange });
        var label = card.AddComponent(new UIText { Text = "Shop", Color = Orange });
        var locked = card.AddComponent(new UIButton { Interactable = false });
        var button = new UIButton();
        // The card sets no opacity of its own, so whatever fading shows up here comes from the
        // screen above it.
        float opacity = cardRect.EffectiveOpacity;
        // The widget's alpha times the screen's: 0.8 * 255 * 0.5 = 102 on a half clear screen.
        int full = (int)MathF.Round(0.8f * 255f * screenOpacity);

        RaylibColor fill = UiPaint.PanelFill(panel, opacity);
        AssertAlpha(full, fill, "panel");
        // Opacity must change alpha alone. If it were multiplied into the channels too, the panel
        // would darken as it fades.
        Assert.Equal((255, 128, 51), (fill.R, fill.G, fill.B));
        AssertAlpha((int)MathF.Round(255f * screenOpacity), UiPaint.PanelOutline(panel, opacity), "outline");
        // An icon's shapes are painted through the image's tint, so they lose the alpha with it.
        var icon = new Shapes2D(new Raylib_cs.Rectangle(0f, 0f, 40f, 40f), UiPaint.ImageTint(image, opacity));
        // The shape is painted opaque white, so the alpha that comes out is the tint's alone.
        AssertAlpha(full, icon.Paint(255, 255, 255), "icon");
        AssertAlpha(full, UiPaint.Text(label, opacity), "text");
        // The shadow starts from alpha 90 and takes the text's own 0.8 as well: 72 on an opaque
        // screen, 36 on a half clear one.
        AssertAlpha((int)(90f * 0.8f * screenOpacity), UiPaint.TextShadow(label, opacity), "text shadow");
        AssertAlpha((int)MathF.Round(255f * screenOpacity), UiPaint.Picture(opacity), "model view picture");
        // Value would throw if there were no overlay, so even on a fully clear screen the locked
        // button must return one, with alpha 0.
        AssertAlpha((int)MathF.Round(110f * screenOpacity), UiPaint.ButtonOverlay(locked, false, false, opacity)!.Value, "locked button");
        AssertAlpha((int)MathF.Round(48f * screenOpacity), UiPaint.ButtonOverlay(button, true, false, opacity)!.Value, "lit button");
    }

    [Fact]
    public void A_bars_fill_under_a_half_clear_card_on_a_half_clear_screen_draws_at_a_quarter()
    {
        using World world = HeadlessWorld.Create();
        SceneObject screen = world.Scenes.ActiveScene.CreateObject("Screen");
        screen.AddComponent(new UIRect { Opacity = 0.5f }).Stretch();
        SceneObject card = screen.CreateChild("Card");
        card.AddComponent(new UIRect { Opacity = 0.5f });
        SceneObject frame = card.CreateChild("Bar");
        frame.AddComponent(new UIRect());
        SceneObject fillObject = frame.CreateChild("Fill");
        UIRect fillRect = fillObject.AddComponent(new UIRect());
        var fill = fillObject.AddComponent(new UIPanel { Color = EngineColor.White });

        // The two halves multiply down the chain, past the frame and the fill, which set none: 0.5
        // * 0.5 * 255 = 63.75, so about 64.
        AssertAlpha(64, UiPaint.PanelFill(fill, fillRect.EffectiveOpacity), "bar fill");
    }

    // interactable, under the pointer, held -> the overlay over the button (none, lit, darker, greyed) at full opacity and at half.
    [Theory]
    [InlineData(true, false, false, -1, -1)]
    [InlineData(true, false, true, -1, -1)]
    [InlineData(true, true, false, 48, 24)]
    [InlineData(true, true, true, 40, 20)]
    [InlineData(false, false, false, 110, 55)]
    [InlineData(false, true, true, 110, 55)]
    public void A_buttons_state_overlay_fades_with_it(bool interactable, bool pointed, bool held, int fullAlpha, int halfAlpha)
    {
        var button = new UIButton { Interactable = interactable };

        // A button that is not interactable is greyed whatever the pointer does, and holding
        // counts only while the pointer is over the button: held but not pointed at gives no
        // overlay.
        RaylibColor? full = UiPaint.ButtonOverlay(button, pointed, held, 1f);
        RaylibColor? half = UiPaint.ButtonOverlay(button, pointed, held, 0.5f);

        // No overlay comes back as null, which -1 stands for here because no real alpha can be
        // negative.
        Assert.Equal(fullAlpha, full?.A ?? -1);
        Assert.Equal(halfAlpha, half?.A ?? -1);
        // Red is the same at both opacities, so only the alpha fades; where there is no overlay
        // both sides are null.
        Assert.Equal(full?.R, half?.R);
    }

    [Fact]
    public void A_fully_opaque_widget_keeps_its_own_colours()
    {
        var label = new UIText { Color = Orange };
        var panel = new UIPanel { Color = Orange };

        Assert.Equal(204, UiPaint.Text(label, 1f).A);
        Assert.Equal(204, UiPaint.PanelFill(panel, 1f).A);
        // The shadow's 90 times the text's own 0.8 is 72, so a translucent text casts a fainter
        // shadow even with no screen fade.
        Assert.Equal(72, UiPaint.TextShadow(label, 1f).A);
        Assert.Equal(255, UiPaint.Picture(1f).A);
    }
}
