using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Player.Animation;

namespace Skyhop.Levels.Kit.Characters;

/// <summary>
/// Builds a character model from primitives under a parent (a character's "Models"): a rounded torso, a big sphere head with eyes that blink and look where it goes, capsule arms with round hands and
/// legs with shoes on shoulder and hip pivots, an animation rig and the pose that reads it. The model stands
/// on its origin and is about 2.3 m tall.
/// </summary>
public static class CharacterModelBuilder
{
    private const float HipHeight = 0.8f;
    private const float ShoulderHeight = 0.72f;
    private static readonly Color Eye = new(0.1f, 0.1f, 0.15f);

    public static CharacterModel Build(SceneObject parent, CharacterLook look)
    {
        SceneObject root = parent.CreateChild(look.Name);
        var rig = root.AddComponent(new AnimParams());
        // Each part that the pose moves as one (the torso, the head, a limb, an eye) is a shape group: the
        // renderer draws what hangs on it, items included, as one mesh moved by the part.
        root.AddComponent(new ShapeGroup());
        SceneObject torso = Group(Pivot(root, "Torso", new Vec3(0f, HipHeight, 0f)));
        // An egg rather than a tube: one rounded shape, so a crowd of figures costs no more to draw.
        Shape(torso, "Body", ShapeKind.Sphere, look.Shirt, new Vec3(look.BodySize.X * 1.08f, 1.02f, look.BodySize.Y * 1.06f), new Vec3(0f, 0.45f, 0f), shadow: true);
        BuildHead(torso, look);
        SceneObject leftArm = Limb(torso, "Left Arm", new Vec3(-look.ShoulderHalfWidth, ShoulderHeight, 0f), 0.62f, 0.17f, look.Shirt, look.Skin);
        SceneObject rightArm = Limb(torso, "Right Arm", new Vec3(look.ShoulderHalfWidth, ShoulderHeight, 0f), 0.62f, 0.17f, look.Shirt, look.Skin);
        SceneObject leftLeg = Limb(root, "Left Leg", new Vec3(-0.15f, HipHeight, 0f), 0.8f, 0.22f, look.Trousers, look.Shoes, Shoe);
        SceneObject rightLeg = Limb(root, "Right Leg", new Vec3(0.15f, HipHeight, 0f), 0.8f, 0.22f, look.Trousers, look.Shoes, Shoe);
        if (look.Dress)
        {
            Shape(torso, "Skirt", ShapeKind.Cylinder, look.Shirt, new Vec3(0.72f, 0.32f, 0.6f), new Vec3(0f, 0.02f, 0f));
        }
        root.AddComponent(new ProceduralPose
        {
            Torso = torso,
            LeftArm = leftArm,
            RightArm = rightArm,
            LeftLeg = leftLeg,
            RightLeg = rightLeg,
        });
        return new CharacterModel(root, rig, Foot(leftLeg), Foot(rightLeg));
    }

    private static void BuildHead(SceneObject torso, CharacterLook look)
    {
        float d = look.HeadDiameter;
        SceneObject head = Group(Pivot(torso, "Head", new Vec3(0f, 0.95f + d * 0.45f, 0f)));
        Shape(head, "Face", ShapeKind.Sphere, look.Skin, new Vec3(d), Vec3.Zero);
        Shape(head, "Hair", ShapeKind.Sphere, look.Hair, new Vec3(d * 1.04f, d * 0.55f, d * 1.04f), new Vec3(0f, d * 0.25f, -d * 0.04f));
        if (look.Dress)
        {
            Shape(head, "Ponytail", ShapeKind.Sphere, look.Hair, new Vec3(d * 0.42f), new Vec3(0f, d * 0.05f, -d * 0.55f));
        }
        // Each eye and pupil sits on a pivot at its own centre, so a blink closes it where it is.
        foreach (float side in new[] { -1f, 1f })
        {
            Eyeball(head, side < 0 ? "Left Eye" : "Right Eye", Color.White, d * 0.22f, new Vec3(side * d * 0.17f, d * 0.04f, d * 0.41f));
            Eyeball(head, side < 0 ? "Left Pupil" : "Right Pupil", Eye, d * 0.11f, new Vec3(side * d * 0.17f, d * 0.04f, d * 0.5f));
        }
        torso.Parent!.AddComponent(new FaceLife
        {
            LeftEye = head.FindChild("Left Eye"),
            RightEye = head.FindChild("Right Eye"),
            LeftPupil = head.FindChild("Left Pupil"),
            RightPupil = head.FindChild("Right Pupil"),
            HeadSize = d,
        });
    }

    private static void Eyeball(SceneObject head, string name, Color colour, float size, Vec3 at)
    {
        // A group of its own, so its blinks and glances move it rather than change the head's mesh.
        SceneObject pivot = Group(Pivot(head, name, at));
        pivot.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere, Color = colour, Size = new Vec3(size) });
    }

    /// <summary>A shoe: longer than wide and pointing forward, at a leg's end.</summary>
    private static readonly (Vec3 Size, Vec3 Shift) Shoe = (new Vec3(0.26f, 0.16f, 0.38f), new Vec3(0f, 0.02f, 0.07f));

    /// <summary>
    /// A pivot with a capsule hanging below it and a round end in another colour (a hand), or shaped as
    /// <paramref name="foot"/> gives (a shoe).
    /// </summary>
    private static SceneObject Limb(SceneObject parent, string name, Vec3 at, float length, float width, Color colour, Color end, (Vec3 Size, Vec3 Shift)? foot = null)
    {
        SceneObject pivot = Group(Pivot(parent, name, at));
        Shape(pivot, name + " Shape", ShapeKind.Capsule, colour, new Vec3(width, length, width), new Vec3(0f, -length * 0.5f, 0f));
        Vec3 tip = new(0f, -length + width * 0.5f, 0f);
        Shape(pivot, name + " End", ShapeKind.Sphere, end, foot?.Size ?? new Vec3(width * 1.1f), tip + (foot?.Shift ?? Vec3.Zero));
        return pivot;
    }

    private static SceneObject Foot(SceneObject leg)
    {
        SceneObject foot = leg.CreateChild("Foot");
        foot.LocalPosition = new Vec3(0f, -0.72f, 0.04f);
        return foot;
    }

    private static SceneObject Pivot(SceneObject parent, string name, Vec3 at)
    {
        SceneObject pivot = parent.CreateChild(name);
        pivot.LocalPosition = at;
        return pivot;
    }

    private static SceneObject Group(SceneObject part)
    {
        part.AddComponent(new ShapeGroup());
        return part;
    }

    private static void Shape(SceneObject parent, string name, ShapeKind kind, Color colour, Vec3 size, Vec3 offset, bool shadow = false)
    {
        SceneObject o = parent.CreateChild(name);
        o.AddComponent(new ShapeRenderer { Shape = kind, Color = colour, Size = size, Offset = offset, CastsShadow = shadow });
    }
}
