/*
 * Builds pieces of a course from primitives, all in the one scene it is given. Platform makes a
 * solid box, Zone an invisible trigger that carries the caller's component, and Decoration a shape
 * with no collider, so nothing collides with it. Positions are set as LocalPosition, so with a
 * parent they are measured from that parent.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Practice;

/// <summary>Small helpers that place the course's primitives: platforms with a rim, trigger volumes, decorations.</summary>
internal sealed class CourseBuilder(Scene scene)
{
    public static readonly Color Coral = new(1f, 0.52f, 0.47f);
    public static readonly Color Mint = new(0.55f, 0.93f, 0.75f);
    public static readonly Color Lemon = new(1f, 0.91f, 0.45f);
    public static readonly Color Lilac = new(0.78f, 0.66f, 0.98f);
    public static readonly Color Sky = new(0.55f, 0.8f, 1f);
    public static readonly Color Hot = new(1f, 0.35f, 0.2f);

    public Scene Scene => scene;

    /// <summary>A solid box platform whose top face is at <paramref name="top"/>.</summary>
    public SceneObject Platform(string name, Vec3 centre, float top, Vec3 size, Color colour, bool kinematic = false, SceneObject? parent = null)
    {
        SceneObject o = scene.CreateObject(name, parent);
        // The height comes from top alone and centre.Y is ignored: top 0.6 with a box 1 thick puts
        // its middle at 0.1.
        o.LocalPosition = new Vec3(centre.X, top - size.Y * 0.5f, centre.Z);
        o.AddComponent(new BoxCollider { Size = size, IsKinematic = kinematic });
        o.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = size, Color = colour });
        SceneObject rim = o.CreateChild("Rim");
        // The rim is 0.1 high and centred 0.04 below the top face, so it stands 0.01 above it and
        // 0.03 out on each side, which keeps the two surfaces from coinciding. It has no collider,
        // so the walkable size stays as given.
        rim.LocalPosition = new Vec3(0f, size.Y * 0.5f - 0.04f, 0f);
        rim.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = new Vec3(size.X + 0.06f, 0.1f, size.Z + 0.06f), Color = Darker(colour) });
        return o;
    }

    /// <summary>An invisible trigger box centred at <paramref name="centre"/> (local to <paramref name="parent"/> when given).</summary>
    public T Zone<T>(string name, Vec3 centre, Vec3 size, T zone, SceneObject? parent = null) where T : Component
    {
        SceneObject o = parent is null ? scene.CreateObject(name) : parent.CreateChild(name);
        o.LocalPosition = centre;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        return o.AddComponent(zone);
    }

    public SceneObject Decoration(string name, SceneObject parent, ShapeKind shape, Vec3 at, Vec3 size, Color colour, bool shadow = false)
    {
        SceneObject o = parent.CreateChild(name);
        o.LocalPosition = at;
        o.AddComponent(new ShapeRenderer { Shape = shape, Size = size, Color = colour, CastsShadow = shadow });
        return o;
    }

    /// <summary>
    /// Alpha is kept, so only the shade changes: Coral's red goes from 1 to 0.78.
    /// </summary>
    public static Color Darker(Color c) => new(c.R * 0.78f, c.G * 0.78f, c.B * 0.78f, c.A);
}
