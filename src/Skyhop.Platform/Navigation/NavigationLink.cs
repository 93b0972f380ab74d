using Skyhop.Engine.Core;

namespace Skyhop.Platform.Navigation;

/// <summary>
/// An off-mesh link: a jump or drop connection between two points of the walkable surface that are not joined
/// by walking (separate floors, a gap). Read when the scene's navigation graph is built.
/// </summary>
public sealed class NavigationLink : Component
{
    /// <summary>Where the link starts; the link's own object when unset.</summary>
    public SceneObject? StartPoint;

    /// <summary>Where the link lands.</summary>
    public SceneObject? EndPoint;

    /// <summary>Agents may cross it both ways (a jump up and a drop down).</summary>
    public bool Bidirectional = true;
}
