using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>
/// The one look of the game's interface: colours, text sizes, element sizes, the screen size layouts are
/// designed for, and where the on-screen stick and buttons sit so the interface can keep clear of them.
/// </summary>
public static class UiStyle
{
    /// <summary>The screen size layouts are designed for; smaller windows shrink the interface to fit.</summary>
    public static readonly Vec2 ReferenceScreen = new(1280f, 720f);

    /// <summary>Dark text, for light panels and buttons.</summary>
    public static readonly Color Ink = new(0.16f, 0.2f, 0.36f);

    /// <summary>Light text, for dark panels and buttons.</summary>
    public static readonly Color Light = Color.White;

    /// <summary>The card of a dialog or screen.</summary>
    public static readonly Color Paper = new(1f, 1f, 1f, 0.96f);

    /// <summary>The outline of a card.</summary>
    public static readonly Color PaperEdge = new(0.55f, 0.7f, 1f);

    /// <summary>A HUD panel over the world.</summary>
    public static readonly Color Shade = new(0.1f, 0.14f, 0.3f, 0.6f);

    /// <summary>The veil over the game behind a dialog.</summary>
    public static readonly Color Veil = new(0.05f, 0.08f, 0.2f, 0.5f);

    /// <summary>The fill of progress bars and gauges.</summary>
    public static readonly Color Fill = new(1f, 0.6f, 0.15f);

    public const float HugeText = 150f;
    public const float TitleText = 48f;
    public const float HeadingText = 36f;
    public const float BodyText = 30f;
    public const float SmallText = 24f;

    public static readonly Vec2 ButtonSize = new(320f, 76f);
    public const float ButtonRoundness = 0.5f;
    public const float PanelRoundness = 0.5f;
    public const float CardRoundness = 0.18f;

    /// <summary>Space kept between the screen edge and the HUD.</summary>
    public const float Margin = 24f;

    public const float ControlsMargin = 40f;
    public const float StickRadius = 80f;
    public const float JumpRadius = 64f;
    public const float DashRadius = 46f;

    /// <summary>Height of the band along the bottom of the screen that the on-screen stick and buttons take.</summary>
    public const float ControlsBand = ControlsMargin + 2f * StickRadius + 16f;

    /// <summary>The fill colour of a button of <paramref name="kind"/>.</summary>
    public static Color ButtonColor(ButtonKind kind) => kind switch
    {
        ButtonKind.Go => new Color(0.1f, 0.48f, 0.27f),
        ButtonKind.Stop => new Color(0.8f, 0.25f, 0.2f),
        ButtonKind.Calm => new Color(0.16f, 0.36f, 0.8f),
        _ => new Color(0.93f, 0.95f, 1f),
    };

    /// <summary>Ink or light text, whichever reads better on <paramref name="background"/>.</summary>
    public static Color TextOn(Color background) =>
        ContrastRatio(Ink, background) >= ContrastRatio(Light, background) ? Ink : Light;

    /// <summary>The contrast ratio of two opaque colours, from 1 (none) to 21 (black on white).</summary>
    public static float ContrastRatio(Color a, Color b)
    {
        float la = Luminance(a);
        float lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
