/*
 * Checks the listener list of EventHook: firing order, changes made during a firing, and duplicate
 * entries. No world is needed; callbacks write to a local list or counter, which is compared after
 * Invoke.
 */
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Tests.Core;

public sealed class EventHookTests
{
    [Fact]
    public void Callbacks_run_in_the_order_they_were_added()
    {
        var hook = new EventHook();
        var calls = new List<string>();
        hook.AddListener(() => calls.Add("save"));
        hook.AddListener(() => calls.Add("report"));

        hook.Invoke();
        hook.Invoke();

        Assert.Equal(new[] { "save", "report", "save", "report" }, calls);
    }

    [Fact]
    public void A_callback_that_removes_itself_or_adds_another_changes_only_the_next_firing()
    {
        var hook = new EventHook();
        var calls = new List<string>();
        // Assigned in two steps so the lambda can name its own delegate, which RemoveListener
        // needs to find the entry.
        Action once = null!;
        once = () =>
        {
            calls.Add("once");
            hook.RemoveListener(once);
            hook.AddListener(() => calls.Add("added"));
        };
        hook.AddListener(once);
        hook.AddListener(() => calls.Add("always"));

        hook.Invoke();
        Assert.Equal(new[] { "once", "always" }, calls);

        calls.Clear();
        hook.Invoke();
        Assert.Equal(new[] { "always", "added" }, calls);
    }

    [Fact]
    public void A_callback_listed_twice_and_removed_once_still_runs_once()
    {
        var hook = new EventHook();
        int calls = 0;
        void Count() => calls++;
        // Each conversion of Count gives a delegate equal by target and method, so removal matches
        // without a stored reference and takes out one of the two entries.
        hook.AddListener(Count);
        hook.AddListener(Count);

        hook.RemoveListener(Count);
        hook.Invoke();

        Assert.Equal((1, 1), (calls, hook.Count));
    }
}
