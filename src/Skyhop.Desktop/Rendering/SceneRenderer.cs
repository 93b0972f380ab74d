/*
 * Draws one frame from the gathered scene contents. Draw first updates the batch, the figure
 * groups and the still round shapes, then sends the shapes none of them holds through ShapeDrawer
 * one by one. Opaque work is finished before blending starts, since see-through surfaces mix with
 * the colours already behind them. The sky's values go in first, because the painter and the sky
 * drawer share one Lighting instance.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Draws the loaded scenes from the main camera: the sky, opaque shapes, shadow discs, then see-through
/// shapes, trails and particles blended on top.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly Painter3D painter;
    private readonly SkyDrawer sky;
    private readonly ShapeDrawer shapes;
    private readonly ShadowDrawer shadows;
    private readonly EffectsDrawer effects;
    private readonly FogShader fog = new();
    private readonly StaticBatch batch;
    private readonly LitMeshes lit;
    private readonly GroupDrawer groups;
    private readonly StillRoundShapes still = new();
    private readonly List<(float Distance, ShapeRenderer Shape)> transparent = new();
    private readonly List<(float Distance, ShapeRenderer Shape)> opaque = new();
    private readonly FlatColorShader shader;
    /// <summary>
    /// Supplies the sky and fog values when the scenes have no sky; nothing here writes to it.
    /// </summary>
    private readonly Lighting defaults = new();

    public SceneRenderer(RenderCounters counters, FlatColorShader shader)
    {
        this.shader = shader;
        // The painter and sky drawer receive this very instance, and ApplySky changes it in place,
        // so it must exist before they are built.
        Lighting = new Lighting();
        painter = new Painter3D(Lighting, counters, shader);
        sky = new SkyDrawer(Lighting);
        lit = new LitMeshes(counters);
        shapes = new ShapeDrawer(painter, lit);
        groups = new GroupDrawer(lit);
        still.Discarded = lit.Release;
        shadows = new ShadowDrawer(painter);
        effects = new EffectsDrawer(painter);
        batch = new StaticBatch(painter, shapes, fog, counters);
    }

    public Lighting Lighting { get; }

    public void Draw(World world, SceneContents contents, CameraView view)
    {
        ApplySky(contents.Sky);
        shader.Begin();
        sky.Draw(view);
        shader.End();
        painter.Begin(view);
        lit.SetFrame(Lighting, view);
        batch.Update(contents.Shapes);
        groups.Update(contents.Groups);
        // The loop below asks for held shapes under the same test, so an answer counts only in a
        // frame that ran this update.
        if (lit.IsValid)
        {
            still.Update(contents);
        }
        transparent.Clear();
        opaque.Clear();
        Vec3 eye = view.Position;
        foreach (ShapeRenderer shape in contents.Shapes)
        {
            // A shape held elsewhere is drawn by its holder further down; drawing it here too
            // would repeat the work.
            if (batch.Holds(shape) || groups.Holds(shape) || (lit.IsValid && still.Holds(shape)) || !ViewCulling.MaySee(view, shape))
            {
                continue;
            }
            // The distance is taken once: a nested object's position walks up its parents.
            float distance = Vec3.DistanceSquared(shape.Object.Position, eye);
            (shape.Color.A < 0.99f ? transparent : opaque).Add((distance, shape));
        }
        // Near to far, so the depth test spares the rasteriser most hidden pixels.
        opaque.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        foreach ((_, ShapeRenderer shape) in opaque)
        {
            shapes.Draw(shape);
        }
        groups.Draw(contents.Groups, view);
        foreach (StillRoundShapes.Block block in still.Blocks)
        {
            if (ViewCulling.MaySee(view, block.Centre, block.Radius))
            {
                // Distance to the near side of the block's sphere, zero from inside it: a centre
                // 30 away with radius 8 gives 22.
                float distance = Math.Max(0f, Vec3.Distance(block.Centre, view.Position) - block.Radius);
                foreach (MergedMesh mesh in still.MeshesFor(block, distance, view.FocalPixels))
                {
                    lit.Draw(mesh, System.Numerics.Matrix4x4.Identity);
                }
            }
        }
        batch.Draw(view);
        shapes.DrawHeldBack();
        painter.BeginTransparent(doubleSided: false);
        shadows.Draw(contents.Shapes);
        // Far to near, the reverse of the opaque order, so that nearer see-through shapes blend
        // over farther ones.
        transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        foreach ((_, ShapeRenderer shape) in transparent)
        {
            shapes.Draw(shape);
        }
        painter.EndTransparent();
        // Trails and particles need a pass of their own because they are drawn double-sided,
        // unlike the discs and shapes before them.
        painter.BeginTransparent(doubleSided: true);
        foreach (TrailEmitter trail in contents.Trails)
        {
            effects.DrawTrail(trail, world.Time.Time);
        }
        effects.DrawParticles(contents.Particles);
        painter.EndTransparent();
        painter.End();
    }

    public void Dispose()
    {
        batch.Dispose();
        fog.Dispose();
        lit.Dispose();
    }

    /// <summary>
    /// With no sky, all three values return to the defaults, so the look of a scene since unloaded
    /// does not linger.
    /// </summary>
    private void ApplySky(SkyLook? look)
    {
        Lighting.SkyTop = look?.Top ?? defaults.SkyTop;
        Lighting.Horizon = look?.Horizon ?? defaults.Horizon;
        Lighting.FogDistance = look?.FogDistance ?? defaults.FogDistance;
    }
}
