/*
 * Checks that a physics run repeats bit for bit, both within one process and between two
 * processes. RunScene plays a seeded scene and returns the final positions, which are compared
 * through their raw float bits. The second test starts the bench program twice through
 * LaunchDeterminismRun, which finds the project from RepositoryRoot, and compares the printed
 * text. The scene draws its random numbers from world.Random, so the order in which things are
 * created and steered is part of what makes a run repeat.
 */
using System.Diagnostics;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    /// <summary>Walkers with random headings push a heap of balls about among boxes and on a ramp.</summary>
    private static List<Vec3> RunScene(int seed, int ticks)
    {
        using World world = HeadlessWorld.Create(seed);
        world.Ground();
        world.Ramp(25f, foot: 4f);
        for (int i = 0; i < 6; i++)
        {
            // Each box takes two draws, x before z; adding, removing or reordering draws shifts
            // the numbers that later boxes and headings get.
            world.Box($"Box {i}", new Vec3(world.Random.Range(-6f, 6f), 0.5f, world.Random.Range(-6f, 6f)), new Vec3(1f, 1f, 1f));
        }
        var walkers = new List<Walker>();
        for (int i = 0; i < 4; i++)
        {
            walkers.Add(world.Walker(new Vec3(i * 1.5f - 2f, 0.2f, -3f), name: $"Walker {i}"));
        }
        for (int i = 0; i < 5; i++)
        {
            SceneObject ball = world.Scenes.ActiveScene.CreateObject($"Ball {i}");
            ball.Position = new Vec3(i * 0.3f - 0.6f, 1f + i * 1.1f, 0f);
            ball.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
            ball.AddComponent<PhysicsBody>(b => b.Material = new PhysicsMaterial { Bounciness = 0.5f });
        }
        for (int tick = 0; tick < ticks; tick++)
        {
            // A new heading every 25 ticks, half a second, starting with tick 0, so the walkers
            // move from the first step.
            if (tick % 25 == 0)
            {
                foreach (Walker w in walkers)
                {
                    float angle = world.Random.Range(0f, MathF.Tau);
                    // Sine and cosine of one angle make a unit vector on the ground plane, so the
                    // speed is 4 m/s whatever the heading.
                    w.Walk = new Vec3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 4f;
                }
            }
            world.AdvanceFixedTicks(1);
        }
        // Positions come in the order of the scene's roots, so two runs are compared object by
        // object.
        return world.Scenes.ActiveScene.Roots.Select(o => o.Position).ToList();
    }

    [Fact]
    public void The_same_seed_and_steps_give_identical_positions()
    {
        List<Vec3> first = RunScene(seed: 3, ticks: 400);
        List<Vec3> second = RunScene(seed: 3, ticks: 400);
        List<Vec3> otherSeed = RunScene(seed: 4, ticks: 400);

        Assert.Equal(first.Select(Bits), second.Select(Bits));
        // Without this, a scene that ignored its seed or never moved would pass the comparison
        // above.
        Assert.NotEqual(first.Select(Bits), otherSeed.Select(Bits));
    }

    [Fact]
    public void Two_separate_launches_of_the_program_give_identical_positions()
    {
        string first = LaunchDeterminismRun(noBuild: false);
        // The first launch has just built the program, so the second skips building and both run
        // the same binaries.
        string second = LaunchDeterminismRun(noBuild: true);

        Assert.Contains("Walker", first);
        Assert.Contains("Ball", first);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Eight hex digits per float make the comparison exact: 1 becomes 3f800000, and 0 and -0,
    /// which compare equal as floats, give 00000000 and 80000000.
    /// </summary>
    private static string Bits(Vec3 v) =>
        $"{BitConverter.SingleToInt32Bits(v.X):x8} {BitConverter.SingleToInt32Bits(v.Y):x8} {BitConverter.SingleToInt32Bits(v.Z):x8}";

    /// <summary>Runs the bench program's determinism mode in a process of its own and returns what it prints.</summary>
    private static string LaunchDeterminismRun(bool noBuild)
    {
        string root = RepositoryRoot();
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "run", "-c", "Release", "--project", Path.Combine("bench", "Skyhop.Bench"), "--no-launch-profile" })
        {
            start.ArgumentList.Add(arg);
        }
        if (noBuild)
        {
            start.ArgumentList.Add("--no-build");
        }
        // What follows the bare -- goes to the bench program and not to dotnet, so --no-build has
        // to be added before it.
        foreach (string arg in new[] { "--", "determinism", "7", "300" })
        {
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end; if
        // it were left unread, a full pipe could block the child and with it this read.
        Task<string> error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(5)), "the determinism run did not finish");
        Assert.True(process.ExitCode == 0, $"the determinism run failed: {error.Result}\n{output}");
        return output;
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the first one that holds the solution file;
    /// above the root of the drive Parent is null, which ends the loop and throws.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Skyhop.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("Skyhop.slnx not found above the test folder.");
    }
}
