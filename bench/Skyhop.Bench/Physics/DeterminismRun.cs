using System.Globalization;
using System.Text;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;

namespace Skyhop.Bench.Physics;

/// <summary>
/// `determinism [seed] [ticks]`: runs a scene of walkers, boxes, balls and a trigger and prints every
/// object's position as the bits of its floats, so two launches can be compared exactly.
/// </summary>
internal static class DeterminismRun
{
    public static int Execute(string[] args)
    {
        int seed = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 7;
        int ticks = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
        Console.Write(Run(seed, ticks));
        return 0;
    }

    public static string Run(int seed, int ticks)
    {
        using World world = BenchScenes.CreateWorld(seed);
        BenchScenes.Ground(world);
        BenchScenes.Boxes(world, 60);
        BenchScenes.Walkers(world, 12, 8f);
        BenchScenes.Trigger(world, new Vec3(0f, 1f, 0f), new Vec3(4f, 2f, 4f));
        for (int i = 0; i < 4; i++)
        {
            BenchScenes.Ball(world, new Vec3(i - 1.5f, 3f + i, 1f));
        }
        world.AdvanceFixedTicks(ticks);
        var text = new StringBuilder();
        foreach (SceneObject o in world.Scenes.ActiveScene.Roots)
        {
            Vec3 p = o.Position;
            text.Append(CultureInfo.InvariantCulture, $"{o.Name} {Bits(p.X)} {Bits(p.Y)} {Bits(p.Z)}\n");
        }
        return text.ToString();
    }

    private static string Bits(float value) => BitConverter.SingleToInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);
}
