/*
 * Clicks a button from code and checks when its OnClick listeners run and what becomes of an
 * exception thrown by one.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;

namespace Skyhop.Engine.Tests.UI;

public sealed class UIButtonTests
{
    // interactable, object active → whether a click reaches the hook
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_click_fires_the_hook_only_on_an_interactable_active_button(bool interactable, bool active, int expectedClicks)
    {
        using World world = HeadlessWorld.Create();
        SceneObject host = world.Scenes.ActiveScene.CreateObject("buy");
        UIButton button = host.AddComponent(new UIButton { Interactable = interactable });
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Deactivated only after the listener is added, so a count of 0 comes from Click holding
        // back, not from a missing listener.
        host.SetActive(active);

        button.Click();

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void A_click_callback_that_throws_is_logged_and_does_not_escape()
    {
        using World world = HeadlessWorld.Create();
        UIButton button = world.Scenes.ActiveScene.CreateObject("buy").AddComponent<UIButton>();
        button.OnClick.AddListener(() => throw new InvalidOperationException("shop closed"));

        // An exception leaving Click would fail the test here; it must turn up as one logged error
        // naming the hook, the component and the object.
        button.Click();

        Assert.Single(world.Log.Messages(LogLevel.Error), m => m.StartsWith("OnClick of UIButton on 'buy' failed", StringComparison.Ordinal));
    }
}
