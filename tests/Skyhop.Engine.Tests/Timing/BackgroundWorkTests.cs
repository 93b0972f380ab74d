/*
 * Checks that work finished or posted on other threads comes back to the thread that steps the
 * world. Fetcher waits for a task, either in a yielding task or by await, and notes the thread and
 * frame in which it goes on. The tests complete the task on a worker, then step one frame and
 * compare the notes with the test's own thread.
 */
using System.Collections;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Timing;

namespace Skyhop.Engine.Tests.Timing;

public sealed class BackgroundWorkTests
{
    /// <summary>Starts work in Start and notes on which thread, and in which frame, it carries on.</summary>
    private sealed class Fetcher : Component
    {
        /// <summary>
        /// Has to be set before Start runs; left null, Start does nothing and the test starts the
        /// waiting itself.
        /// </summary>
        public Task<string>? Request;
        public readonly List<(string Step, int Thread, long Frame)> Notes = new();

        /// <summary>
        /// FrameCount holds the frames already finished, so one more gives the running frame,
        /// counted from 1.
        /// </summary>
        public void Note(string step) => Notes.Add((step, Environment.CurrentManagedThreadId, World.Time.FrameCount + 1));

        protected internal override void Start()
        {
            if (Request is { } request)
            {
                AwaitReply(request);
            }
        }

        public IEnumerator WaitForReply(Task<string> request)
        {
            yield return Wait.For(request);
            // The task has finished by the time the wait ends, so reading Result does not block.
            Note(request.Result);
        }

        private async void AwaitReply(Task<string> request)
        {
            string reply = await request;
            Note(reply);
        }
    }

    /// <summary>Finishes <paramref name="source"/> on a worker thread and waits until that thread is done with it.</summary>
    private static void CompleteOnWorker(TaskCompletionSource<string> source, string reply)
    {
        var worker = new Thread(() => source.SetResult(reply));
        worker.Start();
        // After the join, anything that would have run on the worker straight from SetResult has
        // run, so the checks that follow do not depend on timing.
        worker.Join();
    }

    [Fact]
    public void A_task_waiting_on_background_work_resumes_on_the_main_thread_in_the_frame_after_it_finished()
    {
        using World world = HeadlessWorld.Create();
        Fetcher fetcher = world.Scenes.ActiveScene.CreateObject("fetcher").AddComponent<Fetcher>();
        var reply = new TaskCompletionSource<string>();
        fetcher.StartTask(fetcher.WaitForReply(reply.Task));
        world.AdvanceFrames(3, 0.02f);
        Assert.Empty(fetcher.Notes);

        CompleteOnWorker(reply, "12:00");
        // Three frames have passed, so this is frame 4, the number expected in the note.
        world.Step(0.02f);

        Assert.Equal(new[] { ("12:00", Environment.CurrentManagedThreadId, 4L) }, fetcher.Notes);
    }

    [Fact]
    public void An_await_in_a_component_step_continues_on_the_main_thread_at_the_start_of_the_next_frame()
    {
        using World world = HeadlessWorld.Create();
        var reply = new TaskCompletionSource<string>();
        Fetcher fetcher = world.Scenes.ActiveScene.CreateObject("fetcher").AddComponent(new Fetcher { Request = reply.Task });
        // Lets Start run and reach its await while the task is still open.
        world.AdvanceFrames(2, 0.02f);

        CompleteOnWorker(reply, "deps ok");
        // A continuation run on the worker would already have left its note here.
        Assert.Empty(fetcher.Notes);
        world.Step(0.02f);

        Assert.Equal(new[] { ("deps ok", Environment.CurrentManagedThreadId, 3L) }, fetcher.Notes);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_and_a_failure_is_logged()
    {
        using World world = HeadlessWorld.Create();
        var ranOn = new List<int>();
        var worker = new Thread(() =>
        {
            world.Post(() => ranOn.Add(Environment.CurrentManagedThreadId));
            // Sits between two good callbacks, so two entries in ranOn show that the failure did
            // not stop the one after it.
            world.Post(() => throw new InvalidOperationException("callback broke"));
            world.Post(() => ranOn.Add(Environment.CurrentManagedThreadId));
        });
        worker.Start();
        worker.Join();

        world.Step(0.02f);

        Assert.Equal(new[] { Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId }, ranOn);
        Assert.Single(world.Log.Messages(LogLevel.Error), m => m.Contains("callback broke"));
    }
}
