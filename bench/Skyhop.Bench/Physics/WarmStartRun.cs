using System.Diagnostics;
using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;

namespace Skyhop.Bench.Physics;

/// <summary>
/// `warmstart [characters] [flat]`: the first 500 steps of the wavy character scene in a fresh process, then
/// the same 500 steps of the same scene built again three times once everything is compiled (the best of
/// them), and how many times slower the first run was. Run it from a published build to see what
/// ahead-of-time compilation saves.
/// </summary>
internal static class WarmStartRun
{
    private const int Steps = 500;

    public static int Execute(string[] args)
    {
        int characters = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100;
        bool wavy = !(args.Length > 1 && args[1] == "flat");
        double cold = Run(wavy, characters);
        double warm = Math.Min(Run(wavy, characters), Math.Min(Run(wavy, characters), Run(wavy, characters)));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{(wavy ? "wavy" : "flat")}, {characters} characters: first {Steps} steps {cold:F2} ms a step, again warm {warm:F2} ms a step, {cold / warm:F2}x"));
        return 0;
    }

    private static double Run(bool wavy, int characters)
    {
        var clock = Stopwatch.StartNew();
        using World world = CharacterScene.Create(wavy, characters);
        world.AdvanceFixedTicks(Steps);
        return clock.Elapsed.TotalMilliseconds / Steps;
    }
}
