using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Kit;

using static Skyhop.Levels.Football.FootballLayout;

namespace Skyhop.Levels.Football;

/// <summary>The pitch's furniture: stripes and lines on the grass, the goals with their nets, the boards, the stands with their crowd and the score board.</summary>
public static class StadiumBuilder
{
    private const float LineWidth = 0.15f;
    private const int Stripes = 10;

    public static void Build(LevelKit kit)
    {
        SceneObject marks = kit.Scene.CreateObject("Markings");
        Markings(kit, marks);
        Boards(kit);
        for (int i = 0; i < StandSteps.Length; i++)
        {
            Stand(kit, i);
        }
    }

    /// <summary>A goal on the line at the end <paramref name="end"/> (+1 or −1 along z): posts, bar and nets, all solid so the ball stays in.</summary>
    public static SceneObject Goal(LevelKit kit, float end)
    {
        float line = GoalLine * end;
        float back = line + end * GoalDepth;
        float middle = line + end * GoalDepth * 0.5f;
        string name = end > 0f ? "Bots Goal" : "Player Goal";
        SceneObject goal = kit.Block(name, new Vec3(0f, GoalHeight, line), new Vec3(GoalHalfWidth * 2f + 0.2f, 0.2f, 0.2f), FootballLook.Post);
        foreach (float side in new[] { -1f, 1f })
        {
            kit.Block(name + " Post", new Vec3(side * GoalHalfWidth, GoalHeight * 0.5f, line), new Vec3(0.2f, GoalHeight, 0.2f), FootballLook.Post);
            kit.Block(name + " Side Net", new Vec3(side * GoalHalfWidth, GoalHeight * 0.5f, middle), new Vec3(0.05f, GoalHeight, GoalDepth), FootballLook.Net);
        }
        kit.Block(name + " Back Net", new Vec3(0f, GoalHeight * 0.5f, back), new Vec3(GoalHalfWidth * 2f, GoalHeight, 0.05f), FootballLook.Net);
        kit.Block(name + " Roof Net", new Vec3(0f, GoalHeight, middle), new Vec3(GoalHalfWidth * 2f, 0.05f, GoalDepth), FootballLook.Net);
        // The strip between the back net and the end boards is filled, so no one is caught behind the goal.
        float boards = end * (BoardHalf.Y - 0.15f);
        kit.Block(name + " Back", new Vec3(0f, GoalHeight * 0.5f, (back + boards) * 0.5f), new Vec3(GoalHalfWidth * 2f + 0.2f, GoalHeight, MathF.Abs(boards - back)), FootballLook.Board);
        return goal;
    }

    /// <summary>
    /// The board above the stand behind the bots' goal: a row of lamps for each side, one lit for each goal
    /// (the player's on the left, the bots' on the right). Returns the lamps, left to right.
    /// </summary>
    public static (ShapeRenderer[] Player, ShapeRenderer[] Bots) ScoreBoard(LevelKit kit, int lamps)
    {
        SceneObject board = kit.Scene.CreateObject("Stadium Board");
        board.Position = BoardCentre;
        board.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = new Vec3(12f, 3.6f, 0.6f), Color = FootballLook.BoardFace });
        kit.Decoration("Frame", board, ShapeKind.Box, new Vec3(0f, 0f, 0.1f), new Vec3(12.6f, 4.2f, 0.5f), FootballLook.Board);
        foreach (float side in new[] { -4.5f, 4.5f })
        {
            kit.Decoration("Leg", board, ShapeKind.Box, new Vec3(side, -BoardCentre.Y * 0.5f - 1f, 0.3f), new Vec3(0.5f, BoardCentre.Y - 2f, 0.5f), FootballLook.Board);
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

    private static void Markings(LevelKit kit, SceneObject marks)
    {
        float stripe = PitchHalf.Y * 2f / Stripes;
        for (int i = 0; i < Stripes; i += 2)
        {
            float z = -PitchHalf.Y + (i + 0.5f) * stripe;
            Flat(kit, marks, "Stripe", new Vec3(0f, 0.01f, z), new Vec2(PitchHalf.X * 2f, stripe), FootballLook.GrassLight);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            Flat(kit, marks, "Touchline", new Vec3(side * PitchHalf.X, 0.03f, 0f), new Vec2(LineWidth, PitchHalf.Y * 2f), FootballLook.Line);
            Flat(kit, marks, "Goal Line", new Vec3(0f, 0.03f, side * PitchHalf.Y), new Vec2(PitchHalf.X * 2f, LineWidth), FootballLook.Line);
            // The penalty box: 16 m wide, 5 m deep.
            Flat(kit, marks, "Box Front", new Vec3(0f, 0.03f, side * (PitchHalf.Y - 5f)), new Vec2(16f, LineWidth), FootballLook.Line);
            foreach (float x in new[] { -8f, 8f })
            {
                Flat(kit, marks, "Box Side", new Vec3(x, 0.03f, side * (PitchHalf.Y - 2.5f)), new Vec2(LineWidth, 5f), FootballLook.Line);
            }
        }
        SceneObject circle = kit.Decoration("Centre Circle", marks, ShapeKind.Cylinder, new Vec3(0f, 0.025f, 0f), new Vec3(8f, 0.01f, 8f), FootballLook.Line);
        kit.Decoration("Inside", circle, ShapeKind.Cylinder, new Vec3(0f, 0.005f, 0f), new Vec3(7.7f, 0.01f, 7.7f), FootballLook.Grass);
        Flat(kit, marks, "Halfway Line", new Vec3(0f, 0.045f, 0f), new Vec2(PitchHalf.X * 2f, LineWidth), FootballLook.Line);
        kit.Decoration("Centre Spot", marks, ShapeKind.Cylinder, new Vec3(0f, 0.05f, 0f), new Vec3(0.4f, 0.01f, 0.4f), FootballLook.Line);
    }

    private static void Boards(LevelKit kit)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            kit.Block("Side Boards", new Vec3(side * BoardHalf.X, BoardHeight * 0.5f, 0f), new Vec3(0.3f, BoardHeight, BoardHalf.Y * 2f), FootballLook.Board);
            kit.Block("End Boards", new Vec3(0f, BoardHeight * 0.5f, side * BoardHalf.Y), new Vec3(BoardHalf.X * 2f, BoardHeight, 0.3f), FootballLook.Board);
        }
    }

    /// <summary>One ring of the stands, <paramref name="step"/> 0 nearest the pitch, with a crowd along its long sides.</summary>
    private static void Stand(LevelKit kit, int step)
    {
        (float outward, float top) = StandSteps[step];
        Color colour = FootballLook.Stands[step % FootballLook.Stands.Length];
        float x = BoardHalf.X + outward + StandStepDepth * 0.5f;
        float z = BoardHalf.Y + outward + StandStepDepth * 0.5f;
        float spanX = (BoardHalf.X + outward + StandStepDepth) * 2f;
        float spanZ = (BoardHalf.Y + outward + StandStepDepth) * 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            SceneObject along = kit.Platform($"Stand {step + 1}", new Vec3(side * x, 0f, 0f), top, new Vec3(StandStepDepth, top, spanZ), colour);
            kit.Platform($"End Stand {step + 1}", new Vec3(0f, 0f, side * z), top, new Vec3(spanX, top, StandStepDepth), colour);
            Crowd(kit, along, top, step, side);
        }
    }

    /// <summary>Fans standing along a stand's step, in the crowd's colours by turns.</summary>
    private static void Crowd(LevelKit kit, SceneObject stand, float top, int step, float side)
    {
        const int fans = 8;
        for (int i = 0; i < fans; i++)
        {
            float z = -BoardHalf.Y + 4f + i * (BoardHalf.Y * 2f - 8f) / (fans - 1) + step * 1.3f;
            Color shirt = FootballLook.Crowd[(i + step * 2 + (side > 0f ? 1 : 0)) % FootballLook.Crowd.Length];
            kit.Decoration("Fan", stand, ShapeKind.Sphere, new Vec3(0f, top * 0.5f + 0.6f, z), new Vec3(0.6f, 1.2f, 0.5f), shirt);
        }
    }

    private static void Flat(LevelKit kit, SceneObject parent, string name, Vec3 at, Vec2 size, Color colour) =>
        kit.Decoration(name, parent, ShapeKind.Box, at, new Vec3(size.X, 0.01f, size.Y), colour);
}
