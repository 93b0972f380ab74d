/*
 * Checks how the orbit camera is set up in each location and that the football camera keeps the
 * ball in its frame. The first test compares every rig in a loaded scene with a table row; the
 * second places ball and player by hand, lets the camera settle and measures the angle to the
 * ball.
 */
using Skyhop.Engine.CameraRig;
using Skyhop.Levels.Football;
using Skyhop.Engine.Testing;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tests.Football;

namespace Skyhop.Levels.Tests.Kit.Camera;

public sealed class CameraFramingTests
{
    // scene, middle ring radius and height, lead ahead, lens, the object kept in view
    [Theory]
    [InlineData("Practice", 8f, 3.2f, 2.5f, 60f, null)]
    [InlineData("Parkour", 8f, 3.2f, 2.5f, 60f, null)]
    [InlineData("Lava", 8f, 3.2f, 2.5f, 60f, null)]
    [InlineData("Waves", 8f, 3.2f, 2.5f, 60f, null)]
    [InlineData("Pier", 8f, 3.2f, 2.5f, 60f, null)]
    [InlineData("Tower", 10.4f, 3.68f, 1f, 60f, null)]
    [InlineData("TowerFly", 10.4f, 3.68f, 1f, 60f, null)]
    [InlineData("Football", 10.4f, 4.64f, 0f, 66f, "Ball")]
    public void Each_location_frames_its_character_its_own_way(string scene, float radius, float height, float ahead, float lens, string? kept)
    {
        using var c = new Location(scene);
        foreach (OrbitCameraRig rig in c.World.FindObjectsOfType<OrbitCameraRig>())
        {
            Assert.Equal(radius, rig.MiddleRing.Radius, 0.01f);
            Assert.Equal(height, rig.MiddleRing.Height, 0.01f);
            Assert.Equal(ahead, rig.LookAhead, 0.01f);
            Assert.Equal(lens, rig.Lens.FieldOfView, 0.01f);
            // A rig with nothing extra to frame gives a null name, matching the null in the table.
            Assert.Equal(kept, rig.AlsoFrame?.Name);
        }
    }

    [Fact]
    public void On_the_pitch_the_ball_stays_in_view_when_the_player_runs_away_from_it()
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        pitch.Ball.Position = new Vec3(-7f, 0.5f, -2f);
        // Stops any motion left from the kick-off, so the ball starts at rest seven units to the
        // player's side.
        pitch.BallBody.Velocity = Vec3.Zero;
        pitch.Location.Player.Object.Position = new Vec3(0f, 0.01f, -2f);
        pitch.Location.Player.Object.Yaw = 0f;
        // Time for the rig to swing round to the new positions before it is measured.
        pitch.World.AdvanceSeconds(1.5f, Location.Frame);

        var camera = pitch.World.MainCamera!;
        Vec3 toBall = Vec3.Normalize(pitch.Ball.Position - camera.Object.Position);
        // Rounding can push the dot product of two unit vectors just past 1, where Acos returns
        // NaN, hence the clamp. With the 66 degree lens the angle must stay under 33.
        float angle = MathF.Acos(Math.Clamp(Vec3.Dot(toBall, camera.Object.Forward), -1f, 1f)) * 180f / MathF.PI;
        // inside the lens's half height, so inside the frame whatever the window's shape
        Assert.True(angle < camera.FieldOfView * 0.5f, $"the ball is {angle}° off the view's centre");
    }
}
