/*
 * Checks how LoopEnd turns the outcome of a scene load into the end of the main loop. A builder
 * that throws must request the end with a fault text and exit code 5; one that succeeds leaves the
 * loop running with exit code 0.
 */
using Skyhop.Desktop.Hosting;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;

namespace Skyhop.Desktop.Tests.Hosting;

public sealed class LoopEndTests : IDisposable
{
    private readonly World world = HeadlessWorld.Create();
    private readonly QuitSignals signals = QuitSignals.Listen();

    public void Dispose()
    {
        signals.Dispose();
        world.Dispose();
    }

    [Fact]
    public void A_scene_that_fails_to_build_ends_the_loop_with_a_clear_message_and_exit_code_5()
    {
        world.Scenes.Register("Tower", _ => throw new InvalidDataException("bad ghost"));
        // Built before the load, as it has to learn of the failure from the world: the test hands
        // it no exception.
        var end = new LoopEnd(world, signals);

        // The builder's exception must not escape from here, or the test would fail before its
        // assertions.
        world.Scenes.Load("Tower");

        Assert.True(end.Requested);
        // The literal pins the number that callers of the program see; the next line ties the
        // constant to it.
        Assert.Equal(5, end.ExitCode);
        Assert.Equal(Program.SceneFailed, end.ExitCode);
        Assert.Contains("the scene 'Tower' could not be built (bad ghost)", end.Fault);
    }

    [Fact]
    public void A_scene_that_builds_lets_the_loop_run_on_and_end_with_exit_code_0()
    {
        world.Scenes.Register("Sandbox", scene => scene.CreateObject("ground"));
        var end = new LoopEnd(world, signals);

        world.Scenes.Load("Sandbox");

        Assert.False(end.Requested);
        Assert.Null(end.Fault);
        Assert.Null(end.Signal);
        Assert.Equal(0, end.ExitCode);
    }
}
