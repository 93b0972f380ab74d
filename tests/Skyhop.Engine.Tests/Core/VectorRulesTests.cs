/*
 * Pins the numeric rules for vectors, yaw, Euler angles and parent transforms that other code can
 * rely on. The tests call the vector helpers directly or set transform properties on objects
 * outside any scene, then compare results within a few decimal places, since the values pass
 * through trigonometry and square roots.
 */
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Tests.Core;

/// <summary>
/// Near the zero threshold, a length of 9e-6 squares to 8.1e-11 and counts as zero, while 1.1e-5
/// squares to 1.21e-10 and does not.
/// </summary>
public sealed class VectorRulesTests
{
    // Squared length below 1e-10 counts as zero.
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(9e-6f, 0f, 0f, true)]
    [InlineData(1.1e-5f, 0f, 0f, false)]
    [InlineData(0f, -0.01f, 0f, false)]
    public void A_vector_is_zero_below_the_squared_length_threshold(float x, float y, float z, bool zero) =>
        Assert.Equal(zero, VectorMath.IsZero(new Vec3(x, y, z)));

    // Normalising a vector of length 1e-5 or less gives the zero vector.
    [Theory]
    [InlineData(1e-5f, 0f)]
    [InlineData(2e-5f, 1f)]
    [InlineData(3f, 1f)]
    public void Normalising_a_too_short_vector_gives_zero(float length, float expectedLength)
    {
        Vec3 n = VectorMath.Normalised(new Vec3(0f, 0f, length));

        Assert.Equal(expectedLength, n.Length(), 5);
        // The two-dimensional overload has to keep the same cut-off as the three-dimensional one.
        Assert.Equal(expectedLength, VectorMath.Normalised(new Vec2(length, 0f)).Length(), 5);
    }

    // Yaw: 0 faces +z, 90 faces +x; angles come back in [0, 360).
    [Theory]
    [InlineData(90f, 1f, 0f, 90f)]
    [InlineData(-90f, -1f, 0f, 270f)]
    [InlineData(180f, 0f, -1f, 180f)]
    [InlineData(450f, 1f, 0f, 90f)]
    public void A_yaw_turns_forward_clockwise_from_plus_z(float yaw, float forwardX, float forwardZ, float reported)
    {
        // The yaw read back is wrapped by whole turns: -90 becomes 270, and 450 becomes 90.
        var body = new SceneObject { Yaw = yaw };

        Assert.Equal(forwardX, body.Forward.X, 4);
        Assert.Equal(forwardZ, body.Forward.Z, 4);
        Assert.Equal(reported, body.Yaw, 3);
    }

    [Fact]
    public void Euler_angles_survive_a_round_trip_through_a_rotation()
    {
        var body = new SceneObject { EulerAngles = new Vec3(20f, 200f, 10f) };

        Vec3 back = body.EulerAngles;

        Assert.Equal(20f, back.X, 3);
        Assert.Equal(200f, back.Y, 3);
        Assert.Equal(10f, back.Z, 3);
    }

    [Fact]
    public void A_child_follows_its_parent_and_setting_its_world_position_keeps_the_parent_in_place()
    {
        var parent = new SceneObject { LocalPosition = new Vec3(10f, 0f, 0f), Yaw = 90f, LocalScale = new Vec3(2f, 2f, 2f) };
        SceneObject child = parent.CreateChild("child");
        child.LocalPosition = new Vec3(0f, 0f, 1f);

        // The local offset (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0,
        // 0), then moved by the parent's 10 to x = 12.
        Assert.Equal(12f, child.Position.X, 4);
        Assert.Equal(0f, child.Position.Z, 4);

        child.Position = new Vec3(10f, 4f, 0f);

        Assert.Equal(new Vec3(10f, 0f, 0f), parent.LocalPosition);
        // The child is 4 above its parent in world space, and dividing by the parent's scale of 2
        // gives a local height of 2.
        Assert.Equal(2f, child.LocalPosition.Y, 4);
        Assert.Equal(4f, child.Position.Y, 4);
    }
}
