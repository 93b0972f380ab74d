/*
 * Tests values that tell their listeners about changes, and the UI texts fed from them. Binding
 * calls the listener at once with the current value, so a text is right before any frame has run.
 * After that a change arrives when Value is set or, for a watched value, when the world's frame
 * tick reads it again.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;

namespace Skyhop.Engine.Tests.UI;

public sealed class BindableTests
{
    [Fact]
    public void A_listener_hears_the_value_at_once_and_then_only_real_changes()
    {
        var coins = new Bindable<int>(5);
        var heard = new List<int>();

        IDisposable binding = coins.Bind(heard.Add);
        // Equal to the current value, so nothing is heard; the first 5 came from the bind itself.
        coins.Value = 5;
        coins.Value = 7;
        coins.Value = 7;
        coins.Value = 9;
        binding.Dispose();
        coins.Value = 11;

        Assert.Equal([5, 7, 9], heard);
        Assert.Equal(0, coins.ListenerCount);
    }

    [Fact]
    public void Listeners_are_called_in_the_order_they_bound_and_one_unbound_while_calling_still_hears_that_change()
    {
        var level = new Bindable<string>("a");
        var heard = new List<string>();
        IDisposable? second = null;
        // Bind calls this lambda before second is assigned, so the null check skips that first
        // call. The change to "b" then unbinds second, which still hears "b" but not "c".
        level.Bind(v => { heard.Add("first " + v); second?.Dispose(); });
        second = level.Bind(v => heard.Add("second " + v));

        level.Value = "b";
        level.Value = "c";

        Assert.Equal(["first a", "second a", "first b", "second b", "first c"], heard);
    }

    [Fact]
    public void A_bound_text_shows_its_value_and_each_change_and_lets_go_when_its_element_is_destroyed()
    {
        using World world = HeadlessWorld.Create();
        var coins = new Bindable<int>(1250);
        SceneObject label = world.Scenes.ActiveScene.CreateObject("coins");
        UIText text = UIBinding.For(label).Text(label.AddComponent(new UIText()), coins, v => $"{v} coins");
        Assert.Equal("1250 coins", text.Text);

        coins.Value = 40;
        Assert.Equal("40 coins", text.Text);

        world.Destroy(label);
        // The count is read only after a frame, so Destroy itself isn't required to unbind.
        world.Step(0.02f);
        Assert.Equal(0, coins.ListenerCount);
    }

    [Fact]
    public void A_watched_value_is_read_after_each_frame_tick_and_its_text_follows()
    {
        using World world = HeadlessWorld.Create();
        int balance = 3;
        SceneObject label = world.Scenes.ActiveScene.CreateObject("balance");
        UIBinding bindings = UIBinding.For(label);
        Bindable<int> watched = bindings.Watch(() => balance);
        int changes = 0;
        bindings.Show(watched, _ => changes++);
        UIText text = bindings.Text(label.AddComponent(new UIText()), watched);

        balance = 8;
        Assert.Equal("3", text.Text);
        // The first step reads 8 and reports it; the second reads 8 again and reports nothing.
        // With the call made by Show, that is 2.
        world.Step(0.02f);
        world.Step(0.02f);

        Assert.Equal("8", text.Text);
        Assert.Equal(2, changes);
    }
}
