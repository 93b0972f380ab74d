using Skyhop.Engine.Core;
using Skyhop.Levels.Waves;

namespace Skyhop.Levels.Tests.Waves;

/// <summary>What a player watching the water sees: the waves in play and whether a lane is free to cross now.</summary>
internal static class WaveWatch
{
    private static readonly float PathWidth = WavesScene.Course().Stretch(0).Size.X;

    public static WaveRoll[] InPlay(World world) => world.FindObjectsOfType<WaveRoll>().ToArray();

    /// <summary>No wave in the lane is on the causeway or close enough to reach it while the character crosses.</summary>
    public static bool LaneClear(World world, float lane) =>
        InPlay(world).All(w =>
        {
            Vec3 p = w.Object.Position;
            bool inLane = MathF.Abs(p.Z - lane) < 2.6f;
            bool coming = p.X > -13f && p.X < PathWidth * 0.5f + WaveShape.Thickness * 0.5f + 0.6f;
            return !(inLane && coming);
        });
}
