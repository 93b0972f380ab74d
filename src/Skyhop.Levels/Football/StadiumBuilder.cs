using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Courses;

namespace Skyhop.Levels.Football;

/// <summary>The pitch's furniture: stripes and lines on the grass, the goals with their nets, the boards, the stands with their crowd and the score board.</summary>
public static class StadiumBuilder
{
    private const float LineWidth = 0.15f;
    private const int Stripes = 10;

    /// <summary>How deep each ring of the stands is, from its inner edge to its outer one.</summary>
    private const float StandStepDepth = 2f;

    public static void Build(LevelKit kit, FootballCourse pitch)
    {
        SceneObject marks = kit.Scene.CreateObject("Markings");
        Markings(kit, marks, pitch.PitchHalf, pitch.Course.ColourOf("Grass"), pitch.Course.ColourOf("GrassLight"));
        Boards(kit, pitch);
        int step = 0;
        foreach (CoursePiece stand in pitch.Stands)
        {
            Stand(kit, stand, step++, pitch.BoardHalf);
        }
    }

    /// <summary>The goal its mark boxes, from its line to its back net: posts, bar and nets, all solid so the ball stays in.</summary>
    public static SceneObject Goal(LevelKit kit, CoursePiece mark, FootballCourse pitch)
    {
        float end = MathF.Sign(mark.At.Z);
        float halfWidth = mark.Size.X * 0.5f;
        float height = mark.Size.Y;
        float depth = mark.Size.Z;
        float line = mark.At.Z - end * depth * 0.5f;
        float back = line + end * depth;
        float middle = mark.At.Z;
        string name = mark.Name;
        SceneObject goal = kit.Block(name, new Vec3(0f, height, line), new Vec3(halfWidth * 2f + 0.2f, 0.2f, 0.2f), FootballLook.Post);
        foreach (float side in new[] { -1f, 1f })
        {
            kit.Block(name + " Post", new Vec3(side * halfWidth, height * 0.5f, line), new Vec3(0.2f, height, 0.2f), FootballLook.Post);
            kit.Block(name + " Side Net", new Vec3(side * halfWidth, height * 0.5f, middle), new Vec3(0.05f, height, depth), FootballLook.Net);
        }
        kit.Block(name + " Back Net", new Vec3(0f, height * 0.5f, back), new Vec3(halfWidth * 2f, height, 0.05f), FootballLook.Net);
        kit.Block(name + " Roof Net", new Vec3(0f, height, middle), new Vec3(halfWidth * 2f, 0.05f, depth), FootballLook.Net);
        // The strip between the back net and the end boards is filled, so no one is caught behind the goal.
        float boards = end * (pitch.BoardHalf.Y - 0.15f);
        kit.Block(name + " Back", new Vec3(0f, height * 0.5f, (back + boards) * 0.5f), new Vec3(halfWidth * 2f + 0.2f, height, MathF.Abs(boards - back)), FootballLook.Board);
        return goal;
    }

    /// <summary>
    /// The board above the stand behind the bots' goal: a row of lamps for each side, one lit for each goal
    /// (the player's on the left, the bots' on the right). Returns the lamps, left to right.
    /// </summary>
    public static (ShapeRenderer[] Player, ShapeRenderer[] Bots) ScoreBoard(LevelKit kit, int lamps, CoursePiece mark)
    {
        SceneObject board = kit.Scene.CreateObject("Stadium Board");
        Vec3 centre = mark.At;
        board.Position = centre;
        board.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = mark.Size, Color = FootballLook.BoardFace });
        kit.Decoration("Frame", board, ShapeKind.Box, new Vec3(0f, 0f, 0.1f), new Vec3(12.6f, 4.2f, 0.5f), FootballLook.Board);
        foreach (float side in new[] { -4.5f, 4.5f })
        {
            kit.Decoration("Leg", board, ShapeKind.Box, new Vec3(side, -centre.Y * 0.5f - 1f, 0.3f), new Vec3(0.5f, centre.Y - 2f, 0.5f), FootballLook.Board);
        }
        kit.Decoration("Divider", board, ShapeKind.Box, new Vec3(0f, 0f, -0.32f), new Vec3(0.25f, 2.4f, 0.05f), FootballLook.Line);
        return (Lamps(kit, board, lamps, -1f, FootballLook.PlayerShirt), Lamps(kit, board, lamps, 1f, FootballLook.BotShirt));
    }

    private static ShapeRenderer[] Lamps(LevelKit kit, SceneObject board, int count, float side, Color team)
    {
        kit.Decoration("Team Band", board, ShapeKind.Box, new Vec3(side * 3f, 1.35f, -0.32f), new Vec3(4.6f, 0.45f, 0.05f), team);
        var lamps = new ShapeRenderer[count];
        for (int i = 0; i < count; i++)
        {
            float x = side * 3f + (i - (count - 1) * 0.5f) * 1.5f;
            SceneObject lamp = kit.Decoration("Lamp", board, ShapeKind.Cylinder, new Vec3(x, -0.3f, -0.35f), new Vec3(1.1f, 0.1f, 1.1f), FootballLook.LampOff);
            lamp.LocalRotation = Rotation.FromEuler(new Vec3(90f, 0f, 0f));
            lamps[i] = lamp.GetComponent<ShapeRenderer>()!;
        }
        return lamps;
    }

    /// <summary>The lines, the lighter stripes across the grass and the centre circle, the grass showing inside it.</summary>
    private static void Markings(LevelKit kit, SceneObject marks, Vec2 half, Color grass, Color stripes)
    {
        float stripe = half.Y * 2f / Stripes;
        for (int i = 0; i < Stripes; i += 2)
        {
            float z = -half.Y + (i + 0.5f) * stripe;
            Flat(kit, marks, "Stripe", new Vec3(0f, 0.01f, z), new Vec2(half.X * 2f, stripe), stripes);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            Flat(kit, marks, "Touchline", new Vec3(side * half.X, 0.03f, 0f), new Vec2(LineWidth, half.Y * 2f), FootballLook.Line);
            Flat(kit, marks, "Goal Line", new Vec3(0f, 0.03f, side * half.Y), new Vec2(half.X * 2f, LineWidth), FootballLook.Line);
            // The penalty box: 16 m wide, 5 m deep.
            Flat(kit, marks, "Box Front", new Vec3(0f, 0.03f, side * (half.Y - 5f)), new Vec2(16f, LineWidth), FootballLook.Line);
            foreach (float x in new[] { -8f, 8f })
            {
                Flat(kit, marks, "Box Side", new Vec3(x, 0.03f, side * (half.Y - 2.5f)), new Vec2(LineWidth, 5f), FootballLook.Line);
            }
        }
        SceneObject circle = kit.Decoration("Centre Circle", marks, ShapeKind.Cylinder, new Vec3(0f, 0.025f, 0f), new Vec3(8f, 0.01f, 8f), FootballLook.Line);
        kit.Decoration("Inside", circle, ShapeKind.Cylinder, new Vec3(0f, 0.005f, 0f), new Vec3(7.7f, 0.01f, 7.7f), grass);
        Flat(kit, marks, "Halfway Line", new Vec3(0f, 0.045f, 0f), new Vec2(half.X * 2f, LineWidth), FootballLook.Line);
        kit.Decoration("Centre Spot", marks, ShapeKind.Cylinder, new Vec3(0f, 0.05f, 0f), new Vec3(0.4f, 0.01f, 0.4f), FootballLook.Line);
    }

    private static void Boards(LevelKit kit, FootballCourse pitch)
    {
        (float boardHeight, Vec2 boardHalf) = (pitch.BoardHeight, pitch.BoardHalf);
        foreach (float side in new[] { -1f, 1f })
        {
            kit.Block("Side Boards", new Vec3(side * boardHalf.X, boardHeight * 0.5f, 0f), new Vec3(0.3f, boardHeight, boardHalf.Y * 2f), FootballLook.Board);
            kit.Block("End Boards", new Vec3(0f, boardHeight * 0.5f, side * boardHalf.Y), new Vec3(boardHalf.X * 2f, boardHeight, 0.3f), FootballLook.Board);
        }
    }

    /// <summary>One ring of the stands (its mark the ring's outer edge and top), <paramref name="step"/> 0 nearest the pitch, with a crowd along its long sides.</summary>
    private static void Stand(LevelKit kit, CoursePiece ring, int step, Vec2 boardHalf)
    {
        float top = ring.BoxTop;
        Color colour = FootballLook.Stands[step % FootballLook.Stands.Length];
        float spanX = ring.Size.X;
        float spanZ = ring.Size.Z;
        float x = spanX * 0.5f - StandStepDepth * 0.5f;
        float z = spanZ * 0.5f - StandStepDepth * 0.5f;
        foreach (float side in new[] { -1f, 1f })
        {
            SceneObject along = kit.Platform($"Stand {step + 1}", new Vec3(side * x, 0f, 0f), top, new Vec3(StandStepDepth, top, spanZ), colour);
            kit.Platform($"End Stand {step + 1}", new Vec3(0f, 0f, side * z), top, new Vec3(spanX, top, StandStepDepth), colour);
            Crowd(kit, along, top, step, side, boardHalf);
        }
    }

    /// <summary>Fans standing along a stand's step, in the crowd's colours by turns.</summary>
    private static void Crowd(LevelKit kit, SceneObject stand, float top, int step, float side, Vec2 boardHalf)
    {
        const int fans = 8;
        for (int i = 0; i < fans; i++)
        {
            float z = -boardHalf.Y + 4f + i * (boardHalf.Y * 2f - 8f) / (fans - 1) + step * 1.3f;
            Color shirt = FootballLook.Crowd[(i + step * 2 + (side > 0f ? 1 : 0)) % FootballLook.Crowd.Length];
            kit.Decoration("Fan", stand, ShapeKind.Sphere, new Vec3(0f, top * 0.5f + 0.6f, z), new Vec3(0.6f, 1.2f, 0.5f), shirt);
        }
    }

    private static void Flat(LevelKit kit, SceneObject parent, string name, Vec3 at, Vec2 size, Color colour) =>
        kit.Decoration(name, parent, ShapeKind.Box, at, new Vec3(size.X, 0.01f, size.Y), colour);
}
