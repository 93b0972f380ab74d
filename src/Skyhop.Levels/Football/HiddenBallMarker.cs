using Skyhop.Engine.Core;

namespace Skyhop.Levels.Football;

/// <summary>
/// Shows a marker above the ball while the player's body hides it from the camera, high enough to show over
/// the player's head, so a player backing onto the ball still sees where it is.
/// </summary>
public sealed class HiddenBallMarker : Component
{
    public SceneObject? Ball;
    public SceneObject? Player;

    /// <summary>The marker object, shown only while the ball is hidden.</summary>
    public SceneObject? Marker;

    /// <summary>How far above the ball's centre the marker floats, in metres.</summary>
    public float Height = 2.8f;

    /// <summary>The player's body as seen by the camera: an upright capsule from the feet to this height, of this radius.</summary>
    public float BodyHeight = 2f;
    public float BodyRadius = 0.5f;

    /// <summary>Whether the ball is hidden behind the player this frame.</summary>
    public bool BallHidden { get; private set; }

    protected override void LateFrameTick()
    {
        if (Ball is null || Player is null || Marker is null || World.MainCamera is not { } camera)
        {
            return;
        }
        BallHidden = Hides(camera.Object.Position, Ball.Position, Player.Position);
        Marker.SetActive(BallHidden);
        if (BallHidden)
        {
            float bob = 0.12f * MathF.Sin((float)World.Time.Time * 6f);
            Marker.Position = Ball.Position + new Vec3(0f, Height + bob, 0f);
            Marker.Yaw = (float)(World.Time.Time * 180.0 % 360.0);
        }
    }

    /// <summary>Whether the line from the eye to the ball passes through the body standing at <paramref name="feet"/> before reaching the ball.</summary>
    public bool Hides(Vec3 eye, Vec3 ball, Vec3 feet)
    {
        Vec3 line = ball - eye;
        float length = line.Length();
        if (length < 1e-3f)
        {
            return false;
        }
        Vec3 way = line / length;
        // Sample the sight line: the body is small against it, so a few dozen points settle it.
        const int samples = 32;
        for (int i = 1; i < samples; i++)
        {
            Vec3 p = eye + way * (length * i / samples);
            float y = Math.Clamp(p.Y, feet.Y + BodyRadius, feet.Y + BodyHeight - BodyRadius);
            if (Vec3.Distance(p, new Vec3(feet.X, y, feet.Z)) < BodyRadius)
            {
                return true;
            }
        }
        return false;
    }
}
