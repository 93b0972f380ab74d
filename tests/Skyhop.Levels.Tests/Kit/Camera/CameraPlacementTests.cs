using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Levels.Football;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Camera;

/// <summary>
/// The character stood at awkward spots, with the camera swung round it at every heading and height: it must
/// never stand inside a solid or a net, inside the character's body, or under a deck the character is not under.
/// </summary>
public sealed class CameraPlacementTests
{
    private static readonly Vec3 Eye = new(0f, 1.6f, 0f);

    private static readonly FootballCourse Pitch = FootballScene.Course();
    private static readonly float GoalLine = Pitch.GoalLine;
    private static readonly float GoalDepth = Pitch.GoalDepth;
    private static readonly float GoalHalfWidth = Pitch.GoalHalfWidth;

    public static TheoryData<string, float, float, float> Spots => new()
    {
        // deep in the bots' goal, in its corners and against its back from outside
        { FootballScene.Name, 0f, 0f, GoalLine + GoalDepth - 0.6f },
        { FootballScene.Name, GoalHalfWidth - 0.6f, 0f, GoalLine + GoalDepth - 0.6f },
        { FootballScene.Name, -GoalHalfWidth + 0.6f, 0f, GoalLine + 0.4f },
        { FootballScene.Name, GoalHalfWidth + 0.6f, 0f, GoalLine + 1f },
        { FootballScene.Name, 0f, 0f, GoalLine - 0.6f },
        // on the roof below the high deck's edge, at the foot of the climbing wall, and on the high deck
        { ParkourScene.Name, 0f, Parkour["Roof"].Top, Parkour["Roof"].Centre.Z + 3.5f },
        { ParkourScene.Name, 0f, Parkour["Roof"].Top, Parkour["Roof"].Centre.Z },
        { ParkourScene.Name, 0f, Parkour["Stage 3"].Top, Parkour["Stage 3"].FarEdge.Z - 0.6f },
        { ParkourScene.Name, 0f, Parkour["Stage 4"].Top, Parkour["Stage 4"].Centre.Z - 3.5f },
    };

    private static Course Parkour => ParkourScene.Course();

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_camera_stays_out_of_solids_nets_the_body_and_the_space_under_decks(string scene, float x, float y, float z)
    {
        using var c = new Location(scene);
        c.SkipCountdown();
        OrbitCameraRig rig = c.World.FindObjectOfType<OrbitCameraRig>()!;
        var faults = new List<string>();
        foreach (float vertical in new[] { 0f, 0.3f, 0.55f, 0.8f, 1f })
        {
            for (float yaw = 0f; yaw < 360f; yaw += 30f)
            {
                c.Player.Object.Position = new Vec3(x, y + 0.05f, z);
                c.Player.Object.Yaw = yaw;
                rig.VerticalAxis.Value = vertical;
                rig.SnapBehind(yaw);
                for (int frame = 0; frame < 12; frame++)
                {
                    c.World.Step(Location.Frame);
                    if (CameraProbe.Fault(c.World, c.Player.Object, c.Player.Object.Position + Eye) is { } fault)
                    {
                        faults.Add($"yaw {yaw}, vertical {vertical}, frame {frame}: {fault}");
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} frames wrong, first: {string.Join("\n", faults.Take(5))}");
    }
}
