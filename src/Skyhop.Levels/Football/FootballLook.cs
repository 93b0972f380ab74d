/*
 * Holds the colours that the scene builder and the match share, so a change here recolours their
 * uses together.
 */
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Football;

/// <summary>The pitch's colours: white lines and nets, the two teams and the stands (the grass is in its course file).</summary>
public static class FootballLook
{
    public static readonly Color Line = new(0.97f, 0.98f, 0.96f);
    /// <summary>
    /// Alpha 0.45 leaves the net see-through.
    /// </summary>
    public static readonly Color Net = new(1f, 1f, 1f, 0.45f);
    public static readonly Color Post = new(0.98f, 0.98f, 0.98f);
    public static readonly Color Board = new(0.2f, 0.35f, 0.75f);
    /// <summary>
    /// Also used for the ball's patches, which must stay dark for its roll to show, and at alpha
    /// 0.75 for the clock's panel.
    /// </summary>
    public static readonly Color BoardFace = new(0.08f, 0.1f, 0.16f);
    public static readonly Color[] Stands = [new(0.95f, 0.55f, 0.35f), new(0.98f, 0.82f, 0.4f), new(0.55f, 0.75f, 0.98f)];
    public static readonly Color[] Crowd = [new(1f, 0.4f, 0.4f), new(0.35f, 0.55f, 1f), new(1f, 0.9f, 0.3f), new(0.9f, 0.9f, 0.95f)];

    public static readonly Color PlayerShirt = new(0.25f, 0.55f, 0.95f);
    /// <summary>
    /// Lamps with an index below the side's goals turn LampOn: at 2 goals, 0 and 1 are lit.
    /// </summary>
    public static readonly Color LampOff = new(0.22f, 0.24f, 0.3f);
    public static readonly Color LampOn = new(1f, 0.9f, 0.35f);
    public static readonly Color BotShirt = new(0.92f, 0.2f, 0.22f);
    /// <summary>
    /// Striker and keeper both wear these.
    /// </summary>
    public static readonly Color BotShorts = new(0.98f, 0.96f, 0.96f);
    public static readonly Color KeeperShirt = new(0.98f, 0.62f, 0.12f);
    public static readonly Color Marker = new(1f, 0.85f, 0.15f);
}
