/*
 * Checks when a seeker hands back the result of a path request, and when it hands back nothing.
 * Each test puts a seeker on an object in a small scene and advances the world a frame before a
 * request is made. The callback writes into captured locals, which are judged after further frames
 * have run.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Platform.Navigation;

namespace Skyhop.Platform.Tests.Navigation;

/// <summary>Path requests through the seeker component on a bot's object.</summary>
public sealed class PathSeekerTests
{
    [Fact]
    public void The_answer_comes_on_the_next_frame_on_the_main_thread()
    {
        using var s = new NavigationScenes();
        s.Floor(20f, 20f);
        PathSeeker seeker = s.Scene.CreateObject("Bot").AddComponent(new PathSeeker());
        s.World.AdvanceFrames(1, 0.02f);
        PathResult? answer = null;
        int thread = -1;

        seeker.StartPath(new Vec3(-5f, 0f, 0f), new Vec3(5f, 0f, 0f), r => (answer, thread) = (r, Environment.CurrentManagedThreadId));

        // StartPath returns before the callback has run, so the request still counts as pending
        // until the next frame delivers it.
        Assert.Null(answer);
        Assert.Equal(1, seeker.PendingRequests);
        s.World.AdvanceFrames(1, 0.02f);
        Assert.NotNull(answer);
        Assert.False(answer.Error);
        // The test's own thread drives AdvanceFrames, so equal ids show the callback did not run
        // on a worker.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(0, seeker.PendingRequests);
    }

    [Fact]
    public void A_seeker_destroyed_before_the_answer_delivers_nothing()
    {
        using var s = new NavigationScenes();
        s.Floor(20f, 20f);
        SceneObject bot = s.Scene.CreateObject("Bot");
        PathSeeker seeker = bot.AddComponent(new PathSeeker());
        s.World.AdvanceFrames(1, 0.02f);
        int answers = 0;

        // Asked and destroyed in the same frame: the destroy is carried out at its end, before the answer comes.
        bot.AddComponent(new FrameScript(() =>
        {
            seeker.StartPath(Vec3.Zero, new Vec3(5f, 0f, 0f), _ => answers++);
            s.World.Destroy(bot);
        }));
        // An answer would be due one frame after the request; running three keeps a zero count
        // from merely meaning too early.
        s.World.AdvanceFrames(3, 0.02f);

        Assert.Equal(0, answers);
    }

    [Fact]
    public void Without_a_surface_the_answer_is_an_error()
    {
        using var s = new NavigationScenes();
        // NavigationScenes puts a surface in every scene, so it is destroyed here, and the frame
        // advanced before the request lets that take effect.
        s.World.Destroy(s.Surface.Object);
        PathSeeker seeker = s.Scene.CreateObject("Bot").AddComponent(new PathSeeker());
        s.World.AdvanceFrames(1, 0.02f);
        PathResult? answer = null;

        seeker.StartPath(Vec3.Zero, Vec3.One, r => answer = r);
        s.World.AdvanceFrames(1, 0.02f);

        Assert.True(answer!.Error);
        Assert.Equal(PathSeeker.NoSurfaceText, answer.ErrorText);
    }
}
