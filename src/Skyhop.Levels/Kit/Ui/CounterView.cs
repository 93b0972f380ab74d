using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>
/// A counter on the HUD (coins, crystals): an icon and an amount with its thousands spaced apart. With a
/// roll time it counts from the old amount to the new one, easing out, so coins arriving read as a reward.
/// </summary>
public sealed class CounterView : Component
{
    public UIText? Amount;

    /// <summary>Seconds a change takes to count through; 0 shows the new amount at once.</summary>
    public float RollTime;

    private int from;
    private float rolled;

    /// <summary>The amount the counter stands for (where a roll ends).</summary>
    public int Value { get; private set; }

    /// <summary>The amount on screen now, partway through a roll.</summary>
    public int Shown { get; private set; }

    /// <summary>Counts to <paramref name="value"/> over the roll time, from what is on screen now.</summary>
    public void Show(int value)
    {
        if (RollTime <= 0f)
        {
            Jump(value);
            return;
        }
        from = Shown;
        rolled = 0f;
        Value = value;
    }

    /// <summary>Shows <paramref name="value"/> at once, ending any roll.</summary>
    public void Jump(int value)
    {
        Value = value;
        Display(value);
    }

    /// <summary>
    /// Shows <paramref name="source"/> now and each time it changes, for as long as the counter lives: the
    /// first amount at once (a screen opens on the balance, not on a count from zero), later ones rolled.
    /// </summary>
    public void Bind(Bindable<int> source)
    {
        bool first = true;
        UIBinding.For(Object).Show(source, value =>
        {
            if (first)
            {
                first = false;
                Jump(value);
            }
            else
            {
                Show(value);
            }
        });
    }

    protected override void FrameTick()
    {
        if (Shown == Value)
        {
            return;
        }
        rolled += World.Time.UnscaledDeltaTime;
        float t = Math.Clamp(rolled / RollTime, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        Display(t >= 1f ? Value : from + (int)MathF.Round((Value - from) * eased));
    }

    private void Display(int value)
    {
        Shown = value;
        if (Amount is not null)
        {
            Amount.Text = Format(value);
        }
    }

    /// <summary>1250 reads "1 250".</summary>
    public static string Format(int value)
    {
        var spaced = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        spaced.NumberGroupSeparator = " ";
        return value.ToString("#,0", spaced);
    }
}
