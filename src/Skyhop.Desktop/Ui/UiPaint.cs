using Skyhop.Desktop.Rendering;
using Skyhop.Engine.UI;

using EngineColor = Skyhop.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Skyhop.Desktop.Ui;

/// <summary>
/// The colours the UI hands Raylib for an element drawn at an opacity (its tree's fade times its own):
/// every widget's colours keep their hue and lose alpha in proportion, so a whole screen fades as one.
/// </summary>
internal static class UiPaint
{
    /// <summary>A held button darkens a little under the pointer.</summary>
    private static readonly RaylibColor Held = new(0, 0, 0, 40);

    /// <summary>A button under the pointer lights up.</summary>
    private static readonly RaylibColor Hovered = new(255, 255, 255, 48);

    /// <summary>A button that cannot be pressed is greyed over.</summary>
    private static readonly RaylibColor Locked = new(60, 60, 70, 110);

    /// <summary>Alpha of a text's drop shadow under fully opaque text, out of 255.</summary>
    private const float ShadowAlpha = 90f;

    public static EngineColor Faded(EngineColor color, float opacity) => opacity >= 1f ? color : color with { A = color.A * Math.Max(opacity, 0f) };

    public static RaylibColor Faded(RaylibColor color, float opacity) =>
        opacity >= 1f ? color : color with { A = (byte)MathF.Round(color.A * Math.Clamp(opacity, 0f, 1f)) };

    public static RaylibColor PanelFill(UIPanel panel, float opacity) => Colors.ToRaylib(Faded(panel.Color, opacity));

    public static RaylibColor PanelOutline(UIPanel panel, float opacity) => Colors.ToRaylib(Faded(panel.Outline, opacity));

    /// <summary>The tint an icon's shapes are painted through.</summary>
    public static EngineColor ImageTint(UIImage image, float opacity) => Faded(image.Color, opacity);

    /// <summary>A model view's picture is drawn as rendered, only faded.</summary>
    public static RaylibColor Picture(float opacity) => Faded(RaylibColor.White, opacity);

    public static RaylibColor Text(UIText label, float opacity) => Colors.ToRaylib(Faded(label.Color, opacity));

    public static RaylibColor TextShadow(UIText label, float opacity) =>
        new(0, 0, 0, (int)(ShadowAlpha * Math.Clamp(label.Color.A * opacity, 0f, 1f)));

    /// <summary>What lies over a button for its state: greyed when locked, lit under the pointer, darker while held; null for none.</summary>
    public static RaylibColor? ButtonOverlay(UIButton button, bool pointed, bool held, float opacity)
    {
        RaylibColor? overlay = !button.Interactable ? Locked : pointed ? (held ? Held : Hovered) : null;
        return overlay is { } color ? Faded(color, opacity) : null;
    }
}
