namespace Skyhop.Platform.Navigation;

/// <summary>The two ends of an off-mesh link, as the navigation builder takes them.</summary>
public readonly record struct LinkEnds(Vec3 Start, Vec3 End, bool Bidirectional = true);
