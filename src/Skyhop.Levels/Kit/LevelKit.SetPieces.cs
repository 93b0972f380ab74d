using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Player.Platforms;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Motion;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Kit;

/// <summary>The set pieces courses share: the springboard up a ledge, the launch pad, the jetpack pickup and the dash strip.</summary>
public sealed partial class LevelKit
{
    /// <summary>
    /// A springboard column standing on a deck at <paramref name="deckTop"/> against a ledge's wall at
    /// <paramref name="z"/>, reaching <paramref name="column"/> up past the ledge, so the push carries the character over the edge.
    /// </summary>
    public SpringBoard SpringColumn(float deckTop, float z, float column = 4.4f)
    {
        var board = Zone("SpringBoard", new Vec3(0f, deckTop + column * 0.5f, z), new Vec3(2.4f, column, 1.6f),
            new SpringBoard { bounceDirection = new Vec3(0f, 10f, 0f), bounceForce = 0.7f });
        Decoration("Pad", board.Object, ShapeKind.Box, new Vec3(0f, 0.1f - column * 0.5f, 0f), new Vec3(2.2f, 0.2f, 1.4f), Palette.Lemon);
        Decoration("Spring", board.Object, ShapeKind.Cylinder, new Vec3(0f, 0.25f - column * 0.5f, 0f), new Vec3(0.8f, 0.15f, 0.8f), Palette.Hot);
        return board;
    }

    /// <summary>A pad standing on <paramref name="foot"/>, of <paramref name="colour"/>, that throws whoever steps on it along <paramref name="direction"/> with <paramref name="force"/>.</summary>
    public LaunchPad LaunchPad(Vec3 foot, Vec3 direction, float force, Color colour)
    {
        var pad = Zone("Launch Pad", foot + new Vec3(0f, 0.3f, 0f), new Vec3(2f, 0.6f, 2f), new LaunchPad { Direction = direction, Forse = force });
        Decoration("Pad", pad.Object, ShapeKind.Cylinder, new Vec3(0f, -0.25f, 0f), new Vec3(1.8f, 0.12f, 1.8f), colour);
        return pad;
    }

    /// <summary>The jetpack standing on <paramref name="foot"/>, taken by walking through a zone <paramref name="width"/> wide; it fills the character's tank.</summary>
    public JetpackPickup Jetpack(Vec3 foot, float width, PlayerCharacter player)
    {
        var jetpack = Zone("Jetpack Pickup", foot + new Vec3(0f, 0.9f, 0f), new Vec3(width, 1.8f, 1.4f),
            new JetpackPickup { TotalFuel = 400f, JetpackItem = player.JetpackItem });
        Decoration("Jetpack", jetpack.Object, ShapeKind.Box, Vec3.Zero, new Vec3(0.6f, 0.7f, 0.3f), Palette.Metal, shadow: true)
            .AddComponent(new PickupSpin());
        // A longer tank than the default: two seconds of flight lift the character well above the next deck.
        player.Controller.jetpackMaxFuel = 200f;
        return jetpack;
    }

    /// <summary>
    /// The dash strip: a long deck of <paramref name="colour"/> with <paramref name="arrows"/> arrows of <paramref name="arrowColour"/>
    /// 4 m apart from <paramref name="firstArrow"/> (along it, from its centre) pointing on.
    /// </summary>
    public SceneObject DashStrip(Vec3 centre, float top, float width, float length, int arrows, float firstArrow, Color colour, Color arrowColour)
    {
        SceneObject strip = Platform("Dash Strip", centre, top, new Vec3(width, 1f, length), colour);
        for (int i = 0; i < arrows; i++)
        {
            Decoration("Arrow", strip, ShapeKind.Box, new Vec3(0f, 0.52f, firstArrow + i * 4f), new Vec3(1.2f, 0.05f, 0.5f), arrowColour);
        }
        return strip;
    }
}
