using Skyhop.Engine.CameraRig;

namespace Skyhop.Levels.Kit.Camera;

/// <summary>
/// How a location frames its character: how far back and how high the orbit sits against the usual rings, how
/// far ahead along the course the view leads, the lens, and an object kept in view beside the character.
/// </summary>
public sealed class CameraFraming
{
    public float DistanceScale = 1f;
    public float HeightScale = 1f;

    /// <summary>How far ahead of the character the view leads, in metres.</summary>
    public float LookAhead;

    public float FieldOfView = 60f;

    /// <summary>The name of an object the view leans toward to keep it in frame (the ball), or null.</summary>
    public string? KeepInView;

    /// <summary>A race course: the view leads a few metres ahead, so the next hop shows.</summary>
    public static CameraFraming Course => new() { LookAhead = 2.5f };

    /// <summary>The tower: further back, so the turns above and below show.</summary>
    public static CameraFraming Tower => new() { DistanceScale = 1.3f, HeightScale = 1.15f, LookAhead = 1f };

    /// <summary>The football pitch: wider and higher, with the ball kept in view.</summary>
    public static CameraFraming Pitch => new() { DistanceScale = 1.3f, HeightScale = 1.45f, FieldOfView = 66f, KeepInView = "Ball" };

    /// <summary>Sets <paramref name="rig"/>'s rings, lead and lens from the framing; <paramref name="keep"/> is the object named by <see cref="KeepInView"/>.</summary>
    public void Apply(OrbitCameraRig rig, Engine.Core.SceneObject? keep)
    {
        rig.TopRing = Scaled(rig.TopRing);
        rig.MiddleRing = Scaled(rig.MiddleRing);
        rig.BottomRing = Scaled(rig.BottomRing);
        rig.LookAhead = LookAhead;
        rig.Lens.FieldOfView = FieldOfView;
        rig.AlsoFrame = keep;
    }

    private OrbitRing Scaled(OrbitRing ring) => new(ring.Height * HeightScale, ring.Radius * DistanceScale);
}
