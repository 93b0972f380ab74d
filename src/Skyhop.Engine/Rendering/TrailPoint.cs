namespace Skyhop.Engine.Rendering;

/// <summary>A trail point left behind by a moving object.</summary>
public readonly record struct TrailPoint(Vec3 Position, double Time);
