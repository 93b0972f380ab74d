using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Platform.Ads;

/// <summary>
/// An advert on screen: a full-window panel with a countdown, a close button and a click area.
/// A rewarded advert is due its reward when the countdown runs out; closing earlier forfeits it.
/// </summary>
public sealed class InWindowAdvert : Component
{
    private MediationManager? manager;
    private UIText? countdown;
    private bool completed;
    private bool closed;

    public int TypeCode { get; private set; }

    /// <summary>Unscaled seconds left on the countdown.</summary>
    public float SecondsLeft { get; private set; }

    public UIButton? CloseButton { get; private set; }

    public UIButton? ClickArea { get; private set; }

    public bool IsRewarded => TypeCode == AdTypeCode.Rewarded;

    /// <summary>The countdown's text as drawn.</summary>
    public string CountdownText => countdown?.Text ?? "";

    /// <summary>The player taps the advert.</summary>
    public void Click()
    {
        if (!closed)
        {
            manager?.AdvertClicked(this);
        }
    }

    /// <summary>The player closes the advert, at any moment.</summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }
        closed = true;
        World.Destroy(Object);
        manager?.AdvertClosed(this);
    }

    /// <summary>Runs the countdown out now, as if the player had watched it all.</summary>
    public void WatchToEnd()
    {
        SecondsLeft = 0f;
        ShowCountdown();
        CompleteWhenDue();
    }

    internal static InWindowAdvert Open(MediationManager manager, SceneObject host, int typeCode, float seconds)
    {
        SceneObject window = host.CreateChild("Advert Window");
        window.AddComponent<UIRect>().Stretch().Order = 1000;
        window.AddComponent(new UIPanel { Color = new Color(0.05f, 0.05f, 0.08f, 0.96f), Roundness = 0f });
        var advert = window.AddComponent(new InWindowAdvert { manager = manager, TypeCode = typeCode, SecondsLeft = seconds });
        advert.ClickArea = AdvertWindowParts.ClickArea(window, AdvertTexts.For(manager.World).Title, advert.Click);
        advert.countdown = AdvertWindowParts.Countdown(window);
        advert.CloseButton = AdvertWindowParts.CloseButton(window, advert.Close);
        // Completion waits for a frame tick, so it always follows the shown callback.
        advert.ShowCountdown();
        return advert;
    }

    protected override void FrameTick()
    {
        if (SecondsLeft > 0f)
        {
            SecondsLeft = Math.Max(0f, SecondsLeft - World.Time.UnscaledDeltaTime);
            ShowCountdown();
        }
        CompleteWhenDue();
    }

    private void ShowCountdown()
    {
        if (countdown is null)
        {
            return;
        }
        int whole = (int)MathF.Ceiling(SecondsLeft);
        AdvertTexts texts = AdvertTexts.For(World);
        string seconds = whole.ToString(CultureInfo.InvariantCulture);
        countdown.Text = IsRewarded
            ? (whole > 0 ? string.Format(CultureInfo.InvariantCulture, texts.RewardIn, seconds) : texts.RewardEarned)
            : (whole > 0 ? seconds : "");
    }

    private void CompleteWhenDue()
    {
        if (SecondsLeft <= 0f && !completed && !closed)
        {
            completed = true;
            manager?.AdvertCompleted(this);
        }
    }
}
