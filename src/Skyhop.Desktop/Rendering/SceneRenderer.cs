using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Draws the loaded scenes from the main camera: the sky, opaque shapes, shadow discs, then see-through
/// shapes, trails and particles blended on top.
/// </summary>
internal sealed class SceneRenderer
{
    private readonly Painter3D painter;
    private readonly SkyDrawer sky;
    private readonly ShapeDrawer shapes;
    private readonly ShadowDrawer shadows;
    private readonly EffectsDrawer effects;
    private readonly List<ShapeRenderer> transparent = new();
    private readonly List<ShapeRenderer> opaque = new();
    private readonly FlatColorShader shader;
    private readonly Lighting defaults = new();

    public SceneRenderer(RenderCounters counters, FlatColorShader shader)
    {
        this.shader = shader;
        Lighting = new Lighting();
        painter = new Painter3D(Lighting, counters, shader);
        sky = new SkyDrawer(Lighting);
        shapes = new ShapeDrawer(painter);
        shadows = new ShadowDrawer(painter);
        effects = new EffectsDrawer(painter);
    }

    public Lighting Lighting { get; }

    public void Draw(World world, SceneContents contents, CameraView view)
    {
        ApplySky(contents.Sky);
        shader.Begin();
        sky.Draw(view);
        shader.End();
        painter.Begin(view);
        transparent.Clear();
        opaque.Clear();
        foreach (ShapeRenderer shape in contents.Shapes)
        {
            if (!ViewCulling.MaySee(view, shape))
            {
                continue;
            }
            (shape.Color.A < 0.99f ? transparent : opaque).Add(shape);
        }
        // Near to far, so the depth test spares the rasteriser most hidden pixels.
        Vec3 eye = view.Position;
        opaque.Sort((a, b) => Vec3.DistanceSquared(a.Object.Position, eye).CompareTo(Vec3.DistanceSquared(b.Object.Position, eye)));
        foreach (ShapeRenderer shape in opaque)
        {
            shapes.Draw(shape);
        }
        painter.BeginTransparent(doubleSided: false);
        shadows.Draw(contents.Shapes);
        transparent.Sort((a, b) => Vec3.DistanceSquared(b.Object.Position, eye).CompareTo(Vec3.DistanceSquared(a.Object.Position, eye)));
        foreach (ShapeRenderer shape in transparent)
        {
            shapes.Draw(shape);
        }
        painter.EndTransparent();
        painter.BeginTransparent(doubleSided: true);
        foreach (TrailEmitter trail in contents.Trails)
        {
            effects.DrawTrail(trail, world.Time.Time);
        }
        foreach (ParticleEmitter emitter in contents.Particles)
        {
            effects.DrawParticles(emitter);
        }
        painter.EndTransparent();
        painter.End();
    }

    private void ApplySky(SkyLook? look)
    {
        Lighting.SkyTop = look?.Top ?? defaults.SkyTop;
        Lighting.Horizon = look?.Horizon ?? defaults.Horizon;
        Lighting.FogDistance = look?.FogDistance ?? defaults.FogDistance;
    }
}
