using Raylib_cs;
using Skyhop.Desktop.Rendering;
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Ui;

/// <summary>
/// Draws UI trees in screen space, parents before children and siblings by their order: panels, images,
/// model-view pictures, texts, buttons lit under the pointer, scroll views shifting and clipping their content, each
/// at its tree's fade times the opacities of its elements. It records where the buttons and scroll views ended up
/// (and how opaque they were) so the pointer can reach them next frame.
/// </summary>
internal sealed class UiRenderer
{
    private readonly UiFont font;
    private readonly TextLayout text;
    private readonly RenderCounters counters;
    private readonly FlatColorShader flat;
    private readonly ModelPreviews previews;
    private readonly Dictionary<SceneObject, Vec2> contentShifts = new();
    private readonly HashSet<SceneObject> clippers = new();
    private readonly List<PlacedTree> placed = new();

    private Vec2 screen;
    private Vec2 pointer;
    private bool pointerDown;
    private ScreenRect scissor;

    private bool flatShading;

    public UiRenderer(UiFont font, RenderCounters counters, FlatColorShader flat, ModelPreviews previews)
    {
        this.font = font;
        this.counters = counters;
        this.flat = flat;
        this.previews = previews;
        text = new TextLayout(font);
    }

    public UiHits Hits { get; } = new();

    public void Begin(Vec2 screenSize, Vec2 pointerPosition, bool isPointerDown)
    {
        screen = screenSize;
        pointer = pointerPosition;
        pointerDown = isPointerDown;
        Hits.Clear();
        contentShifts.Clear();
        clippers.Clear();
        scissor = Full;
        flatShading = false;
        counters.CountPass();
    }

    /// <summary>Draws the trees; one whose top element sits under a scene object follows that object on screen.</summary>
    public void Draw(IEnumerable<UIRect> roots, CameraView view)
    {
        // A tree fades as a whole with distance (a world label far off).
        WorldAnchor.Place(roots, view, placed);
        foreach (PlacedTree tree in placed)
        {
            Visit(tree.Root.Object, tree.Shift, Full, Full, 1f, tree.Opacity);
        }
        SetScissor(Full);
        Shading(flatColours: false);
    }

    private ScreenRect Full => new(0f, 0f, screen.X, screen.Y);

    private void Visit(SceneObject o, Vec2 shift, ScreenRect clip, ScreenRect parentRect, float parentScale, float parentOpacity)
    {
        if (!o.ActiveSelf)
        {
            return;
        }
        UIRect? layout = o.GetComponent<UIRect>();
        if (contentShifts.TryGetValue(o, out Vec2 extra))
        {
            shift += extra;
        }
        ScreenRect rect = layout is not null ? ScrollLayout.Shift(layout.Layout(screen), shift) : parentRect;
        float scale = layout?.ContentScale(screen) ?? parentScale;
        float opacity = layout?.OpacityUnder(parentOpacity) ?? parentOpacity;
        if (layout is not null && IsPressed(o, rect, clip))
        {
            // A held button sinks a little, with its label, so the press is felt before the release clicks.
            Vec2 sink = new(0f, PressDepth * scale);
            shift += sink;
            rect = ScrollLayout.Shift(rect, sink);
        }
        if (o.GetComponent<UIScrollView>() is { IsActiveAndEnabled: true } scroll)
        {
            Prepare(scroll, o, shift);
        }
        if (clippers.Contains(o))
        {
            clip = ScrollLayout.Intersect(clip, rect);
        }
        if (clip.Width > 0f && clip.Height > 0f)
        {
            SetScissor(clip);
            DrawElement(o, rect, clip, scale, opacity);
        }
        foreach (SceneObject child in o.Children.OrderBy(c => c.GetComponent<UIRect>()?.Order ?? 0))
        {
            Visit(child, shift, clip, rect, scale, opacity);
        }
    }

    private void Prepare(UIScrollView scroll, SceneObject o, Vec2 shift)
    {
        SceneObject viewportObject = scroll.Viewport ?? o;
        clippers.Add(viewportObject);
        ScreenRect viewport = viewportObject.GetComponent<UIRect>()?.Layout(screen) ?? new ScreenRect(0, 0, screen.X, screen.Y);
        Vec2 range = Vec2.Zero;
        if (scroll.Content?.GetComponent<UIRect>() is { } content)
        {
            var children = scroll.Content.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIRect>()).OfType<UIRect>().Select(r => r.Layout(screen));
            range = ScrollLayout.Range(viewport, content.Layout(screen), children);
            contentShifts[scroll.Content] = ScrollLayout.Offset(scroll, range);
        }
        Hits.ScrollViews.Add(new ScrollHit(scroll, ScrollLayout.Shift(viewport, shift), range));
    }

    private void DrawElement(SceneObject o, ScreenRect rect, ScreenRect clip, float scale, float opacity)
    {
        var box = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        UIPanel? panel = o.GetComponent<UIPanel>();
        Shading(flatColours: true);
        if (panel is { IsActiveAndEnabled: true })
        {
            float roundness = Math.Clamp(panel.Roundness, 0f, 1f);
            Raylib.DrawRectangleRounded(box, roundness, 10, UiPaint.PanelFill(panel, opacity));
            if (panel.Outline.A > 0f)
            {
                Raylib.DrawRectangleRoundedLinesEx(box, roundness, 10, 3f, UiPaint.PanelOutline(panel, opacity));
            }
            counters.CountDraw();
        }
        if (o.GetComponent<UIModelView>() is { IsActiveAndEnabled: true } modelView && previews.TryGet(modelView, out RenderTexture2D picture))
        {
            // Render textures are stored upside down.
            Shading(flatColours: false);
            var source = new Rectangle(0f, 0f, picture.Texture.Width, -picture.Texture.Height);
            var target = new Rectangle(rect.X, rect.Y, picture.Texture.Width, picture.Texture.Height);
            Raylib.DrawTexturePro(picture.Texture, source, target, Vec2.Zero, 0f, UiPaint.Picture(opacity));
            Shading(flatColours: true);
            counters.CountDraw();
        }
        if (o.GetComponent<UIImage>() is { IsActiveAndEnabled: true } image)
        {
            IconPainter.Draw(image.Icon, box, UiPaint.ImageTint(image, opacity));
            counters.CountDraw();
        }
        if (o.GetComponent<UIText>() is { IsActiveAndEnabled: true } label && label.Text.Length > 0)
        {
            Shading(flatColours: false);
            text.Draw(label, rect, scale, opacity);
            Shading(flatColours: true);
            counters.CountDraw();
        }
        UIButton? button = o.GetComponent<UIButton>() is { IsActiveAndEnabled: true } b ? b : null;
        if (button is not null)
        {
            DrawButtonState(button, box, rect, panel?.Roundness ?? 0.3f, clip, opacity);
        }
        // What shows catches the pointer; a fully clear panel is only a container and lets it through.
        bool visiblePanel = panel is { IsActiveAndEnabled: true } && (panel.Color.A > 0.01f || panel.Outline.A > 0.01f);
        if (button is not null || visiblePanel || o.GetComponent<UIImage>() is { IsActiveAndEnabled: true })
        {
            Hits.Targets.Add(new PointerTarget(o, rect, clip, opacity));
        }
    }

    /// <summary>How far a held button sinks, in design pixels.</summary>
    private const float PressDepth = 3f;

    private bool IsPressed(SceneObject o, ScreenRect rect, ScreenRect clip) =>
        pointerDown && o.GetComponent<UIButton>() is { IsActiveAndEnabled: true, Interactable: true } && Pointed(rect, clip);

    /// <summary>Whether the pointer is over the element and inside what clips it.</summary>
    private bool Pointed(ScreenRect rect, ScreenRect clip) => rect.Contains(pointer) && clip.Contains(pointer);

    private void DrawButtonState(UIButton button, Rectangle box, ScreenRect rect, float roundness, ScreenRect clip, float opacity)
    {
        if (UiPaint.ButtonOverlay(button, Pointed(rect, clip), pointerDown, opacity) is { } color)
        {
            Raylib.DrawRectangleRounded(box, Math.Clamp(roundness, 0f, 1f), 10, color);
        }
    }

    /// <summary>Shapes draw with the flat colour shader; text needs Raylib's own, which samples the font texture.</summary>
    private void Shading(bool flatColours)
    {
        if (flatColours == flatShading)
        {
            return;
        }
        flatShading = flatColours;
        if (flatColours)
        {
            flat.Begin();
        }
        else
        {
            flat.End();
        }
    }

    private void SetScissor(ScreenRect clip)
    {
        if (clip == scissor)
        {
            return;
        }
        scissor = clip;
        counters.CountPass();
        if (clip == Full)
        {
            Raylib.EndScissorMode();
        }
        else
        {
            Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        }
    }
}
