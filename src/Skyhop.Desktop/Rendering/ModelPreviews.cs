/*
 * Keeps one render texture per model view and redraws it on each Render call. Render first follows
 * the shape groups of the whole list, then sizes and draws each view in turn, and finally frees
 * the textures of views it did not draw. TryGet therefore gives a picture only for views in the
 * latest Render. All views share one light, painter and mesh store, so they are drawn one after
 * another, each setting the light anew.
 */
using Raylib_cs;
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Draws each model view's shapes into a picture of its rectangle's size, with the view's own camera and
/// light and a depth buffer of its own, before the frame; the UI pass then lays the picture into the rectangle.
/// </summary>
internal sealed class ModelPreviews : IDisposable
{
    /// <summary>
    /// Turns fog off: start and end both fall on the far clip, so with a clip of 100 a point 5 away
    /// gives (5 - 100) / 0.001, clamped to 0.
    /// </summary>
    private readonly Lighting lighting = new() { FogDistance = float.MaxValue, FogStartFraction = 1f };
    private readonly Painter3D painter;
    private readonly ShapeDrawer shapes;
    private readonly LitMeshes lit;
    private readonly GroupDrawer groups;
    private readonly EffectsDrawer effects;
    private readonly RenderCounters counters;
    private readonly Dictionary<UIModelView, RenderTexture2D> pictures = new();
    private readonly HashSet<UIModelView> drawn = new();
    private readonly List<GroupedShapes> allGroups = new();

    public ModelPreviews(RenderCounters counters, FlatColorShader shader)
    {
        this.counters = counters;
        painter = new Painter3D(lighting, counters, shader);
        // One instance serves both drawers, so a single SetFrame lights single shapes and merged
        // groups alike.
        lit = new LitMeshes(counters);
        shapes = new ShapeDrawer(painter, lit);
        groups = new GroupDrawer(lit);
        effects = new EffectsDrawer(painter);
    }

    /// <summary>The picture drawn this frame for <paramref name="view"/>, if it has one.</summary>
    public bool TryGet(UIModelView view, out RenderTexture2D picture) => pictures.TryGetValue(view, out picture) && drawn.Contains(view);

    public void Render(IReadOnlyList<ModelViewContents> views, Vec2 screen)
    {
        drawn.Clear();
        // Every view's groups are followed at once, so a group seen this frame keeps its mesh.
        allGroups.Clear();
        foreach (ModelViewContents contents in views)
        {
            allGroups.AddRange(contents.Groups);
        }
        groups.Update(allGroups);
        foreach (ModelViewContents contents in views)
        {
            if (contents.View.GetComponent<UIRect>() is not { } rect)
            {
                continue;
            }
            ScreenRect area = rect.Layout(screen);
            // Rounded up so a fractional rectangle is fully covered: 120.2 becomes 121, while an
            // empty one stays 0 and is skipped below.
            int width = (int)MathF.Ceiling(area.Width);
            int height = (int)MathF.Ceiling(area.Height);
            if (width < 1 || height < 1)
            {
                continue;
            }
            RenderTexture2D picture = Picture(contents.View, width, height);
            Draw(contents, picture, new Vec2(width, height));
            drawn.Add(contents.View);
        }
        // Views skipped above, or absent from the list, lose their texture here. ToArray fixes the
        // list of keys before the loop removes from the dictionary.
        foreach (UIModelView gone in pictures.Keys.Where(v => !drawn.Contains(v)).ToArray())
        {
            Raylib.UnloadRenderTexture(pictures[gone]);
            pictures.Remove(gone);
        }
    }

    public void Dispose()
    {
        foreach (RenderTexture2D picture in pictures.Values)
        {
            Raylib.UnloadRenderTexture(picture);
        }
        pictures.Clear();
        lit.Dispose();
    }

    private RenderTexture2D Picture(UIModelView view, int width, int height)
    {
        if (pictures.TryGetValue(view, out RenderTexture2D picture))
        {
            if (picture.Texture.Width == width && picture.Texture.Height == height)
            {
                return picture;
            }
            // A texture cannot be resized in place, so a change of even one pixel frees it, and
            // the new one replaces its entry.
            Raylib.UnloadRenderTexture(picture);
        }
        picture = Raylib.LoadRenderTexture(width, height);
        pictures[view] = picture;
        return picture;
    }

    private void Draw(ModelViewContents contents, RenderTexture2D picture, Vec2 size)
    {
        // Must come before SetFrame, which copies the direction into the shader; the painter holds
        // this same Lighting object.
        lighting.SunDirection = PreviewCamera.SunDirection(contents.View);
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(Colors.ToRaylib(contents.View.Background));
        counters.CountPass();
        CameraView view = PreviewCamera.For(contents.View, size);
        painter.Begin(view);
        lit.SetFrame(lighting, view);
        foreach (Engine.Rendering.ShapeRenderer shape in contents.Shapes)
        {
            // Shapes in a merged group are listed here too and would otherwise be drawn twice.
            if (!groups.Holds(shape))
            {
                shapes.Draw(shape);
            }
        }
        groups.Draw(contents.Groups, view);
        shapes.DrawHeldBack();
        if (contents.Particles.Count > 0)
        {
            painter.BeginTransparent(doubleSided: true);
            effects.DrawParticles(contents.Particles);
            painter.EndTransparent();
        }
        // Sends what is still batched and restores the matrices while the picture is still the
        // target.
        painter.End();
        Raylib.EndTextureMode();
    }
}
