using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Rendering;

/// <summary>Everything drawable in the loaded scenes this frame, gathered in one walk of the trees.</summary>
public sealed class SceneContents
{
    private readonly List<GroupedShapes> pool = new();
    private readonly HashSet<ShapeRenderer> grouped = new();
    private int rented;

    public List<ShapeRenderer> Shapes { get; } = new();

    public List<ParticleEmitter> Particles { get; } = new();

    public List<TrailEmitter> Trails { get; } = new();

    /// <summary>The model views of the UI trees, each with the shapes it shows; those shapes are not in <see cref="Shapes"/>.</summary>
    public List<ModelViewContents> ModelViews { get; } = new();

    /// <summary>The shape groups of the world's figures, each with its shapes (which are in <see cref="Shapes"/> as well).</summary>
    public List<GroupedShapes> Groups { get; } = new();

    /// <summary>The first active sky of the loaded scenes, or null for the default one.</summary>
    public SkyLook? Sky { get; private set; }

    /// <summary>The top elements of the UI trees (a rectangle with no rectangle above it), in scene order.</summary>
    public List<UIRect> UiRoots { get; } = new();

    /// <summary>Whether the shape belongs to a shape group this frame (a figure's part, which moves with it).</summary>
    public bool InGroup(ShapeRenderer shape) => grouped.Contains(shape);

    public void Gather(World world)
    {
        Shapes.Clear();
        Particles.Clear();
        Trails.Clear();
        UiRoots.Clear();
        ModelViews.Clear();
        Groups.Clear();
        grouped.Clear();
        rented = 0;
        Sky = null;
        foreach (Scene scene in world.Scenes.Loaded)
        {
            foreach (SceneObject root in scene.Roots)
            {
                Visit(root, insideUi: false, preview: null, group: null);
            }
        }
    }

    /// <summary>Inside a model view, shapes and particles go to its <paramref name="preview"/>; trails are left out: they belong to no world.</summary>
    private void Visit(SceneObject o, bool insideUi, ModelViewContents? preview, GroupedShapes? group)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        if (o.GetComponent<UIModelView>() is { IsActiveAndEnabled: true } view)
        {
            preview = new ModelViewContents(view);
            ModelViews.Add(preview);
        }
        if (o.GetComponent<ShapeGroup>() is { IsActiveAndEnabled: true } marker)
        {
            group = Rent(marker);
            (preview?.Groups ?? Groups).Add(group);
        }
        foreach (Component c in o.Components)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            switch (c)
            {
                case ShapeRenderer shape:
                    (preview?.Shapes ?? Shapes).Add(shape);
                    if (group is not null)
                    {
                        group.Shapes.Add(shape);
                        grouped.Add(shape);
                    }
                    break;
                case ParticleEmitter particles:
                    (preview?.Particles ?? Particles).Add(particles);
                    break;
                case TrailEmitter trail when preview is null:
                    Trails.Add(trail);
                    break;
                case SkyLook sky when Sky is null:
                    Sky = sky;
                    break;
                case UIRect rect when !insideUi:
                    UiRoots.Add(rect);
                    insideUi = true;
                    break;
            }
        }
        foreach (SceneObject child in o.Children)
        {
            Visit(child, insideUi, preview, group);
        }
    }

    /// <summary>The groups' lists are kept from frame to frame, so a crowd of figures allocates nothing.</summary>
    private GroupedShapes Rent(ShapeGroup marker)
    {
        if (rented == pool.Count)
        {
            pool.Add(new GroupedShapes());
        }
        GroupedShapes group = pool[rented++];
        group.Reset(marker);
        return group;
    }
}
