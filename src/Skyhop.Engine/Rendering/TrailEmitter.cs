using Skyhop.Engine.Core;

namespace Skyhop.Engine.Rendering;

/// <summary>Leaves a fading ribbon of its object's recent positions while <see cref="Emitting"/> is on.</summary>
public sealed class TrailEmitter : Component
{
    private readonly List<TrailPoint> points = new();

    /// <summary>Whether new points are laid down; old ones fade out either way.</summary>
    public bool Emitting;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Time = 0.3f;

    /// <summary>Ribbon width in metres.</summary>
    public float Width = 0.25f;

    /// <summary>Ribbon colour at its newest end.</summary>
    public Color Color = new(0.6f, 0.9f, 1f, 0.8f);

    /// <summary>The trail's points, oldest first.</summary>
    public IReadOnlyList<TrailPoint> Points => points;

    protected internal override void FrameTick()
    {
        double now = World.Time.Time;
        points.RemoveAll(p => now - p.Time > Time);
        if (Emitting)
        {
            points.Add(new TrailPoint(Object.Position, now));
        }
    }
}
