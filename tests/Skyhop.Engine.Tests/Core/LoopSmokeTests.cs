/*
 * Drives a headless world frame by frame and checks the order in which a component's callbacks run
 * and when a waiting task resumes. The nested recorder appends a word to its list from each
 * callback it overrides and from its coroutine, so a test steps the world by a fixed time and then
 * compares that list.
 */
using System.Collections;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Core;

public sealed class LoopSmokeTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void FixedTick() => Calls.Add("Fixed");

        protected internal override void FrameTick() => Calls.Add("Frame");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");

        public IEnumerator Routine()
        {
            Calls.Add("task start");
            yield return Wait.Seconds(0.05f);
            Calls.Add("task resumed");
        }
    }

    [Fact]
    public void A_component_wakes_ticks_and_is_destroyed_at_the_end_of_the_frame()
    {
        using World world = HeadlessWorld.Create();
        SceneObject o = world.Scenes.ActiveScene.CreateObject("o");
        var r = o.AddComponent<Recorder>();
        world.Step(0.02f);
        // The object is not torn down here: the next step still gives it a fixed and a frame tick
        // before OnDisable and OnDestroy.
        world.Destroy(o);
        world.Step(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Fixed", "Frame", "Fixed", "Frame", "OnDisable", "OnDestroy" }, r.Calls);
    }

    [Fact]
    public void A_task_resumes_after_its_wait()
    {
        using World world = HeadlessWorld.Create();
        var r = world.Scenes.ActiveScene.CreateObject("o").AddComponent<Recorder>();
        r.StartTask(r.Routine());
        // Two frames add up to 0.04 s, short of the 0.05 s wait; the third reaches 0.06 s and
        // resumes the task.
        world.AdvanceFrames(2, 0.02f);
        Assert.DoesNotContain("task resumed", r.Calls);
        world.AdvanceFrames(1, 0.02f);
        Assert.Contains("task resumed", r.Calls);
    }
}
