using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Game.UI;

/// <summary>Writes a number of seconds into a text as minutes and seconds; whole hours are not shown.</summary>
public sealed class IntToTime : Component
{
    public UIText? targetText;

    public void ConvertTime(int totalSeconds)
    {
        TimeSpan time = TimeSpan.FromSeconds(totalSeconds);
        targetText!.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", time.Minutes, time.Seconds);
    }
}
