/*
 * Checks the text that IntToTime writes to its label for a number of seconds. The label starts as
 * dashes, so a call that wrote nothing would fail every row.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.UI;

namespace Skyhop.Game.Tests.UI;

public sealed class IntToTimeTests
{
    // Seconds, text: minutes and seconds only, so whole hours and days drop out.
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(7, "00:07")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(61, "01:01")]
    [InlineData(599, "09:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "00:00")]
    [InlineData(3661, "01:01")]
    [InlineData(86399, "59:59")]
    [InlineData(90061, "01:01")]
    public void ConvertTime_writes_minutes_and_seconds_with_two_digits_each(int seconds, string text)
    {
        using World world = HeadlessWorld.Create();
        SceneObject o = world.Scenes.ActiveScene.CreateObject("Timer");
        var label = o.AddComponent(new UIText { Text = "--:--" });
        var time = o.AddComponent(new IntToTime { targetText = label });

        // No frame is stepped, so the call itself must write the label. For 3661 s, 61 whole
        // minutes lose the full hour and leave 1, with 1 s over: "01:01".
        time.ConvertTime(seconds);

        Assert.Equal(text, label.Text);
    }
}
