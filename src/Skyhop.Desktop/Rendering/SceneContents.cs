using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Rendering;

/// <summary>Everything drawable in the loaded scenes this frame, gathered in one walk of the trees.</summary>
public sealed class SceneContents
{
    public List<ShapeRenderer> Shapes { get; } = new();

    public List<ParticleEmitter> Particles { get; } = new();

    public List<TrailEmitter> Trails { get; } = new();

    /// <summary>The top elements of the UI trees (a rectangle with no rectangle above it), in scene order.</summary>
    public List<UIRect> UiRoots { get; } = new();

    public void Gather(World world)
    {
        Shapes.Clear();
        Particles.Clear();
        Trails.Clear();
        UiRoots.Clear();
        foreach (Scene scene in world.Scenes.Loaded)
        {
            foreach (SceneObject root in scene.Roots)
            {
                Visit(root, insideUi: false);
            }
        }
    }

    private void Visit(SceneObject o, bool insideUi)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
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
                    Shapes.Add(shape);
                    break;
                case ParticleEmitter particles:
                    Particles.Add(particles);
                    break;
                case TrailEmitter trail:
                    Trails.Add(trail);
                    break;
                case UIRect rect when !insideUi:
                    UiRoots.Add(rect);
                    insideUi = true;
                    break;
            }
        }
        foreach (SceneObject child in o.Children)
        {
            Visit(child, insideUi);
        }
    }
}
