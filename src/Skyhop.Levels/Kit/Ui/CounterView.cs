using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>A counter on the HUD (coins, crystals): an icon and an amount with its thousands spaced apart.</summary>
public sealed class CounterView : Component
{
    public UIText? Amount;

    public int Value { get; private set; }

    public void Show(int value)
    {
        Value = value;
        if (Amount is not null)
        {
            Amount.Text = Format(value);
        }
    }

    /// <summary>Shows <paramref name="source"/> now and each time it changes, for as long as the counter lives.</summary>
    public void Bind(Bindable<int> source) => UIBinding.For(Object).Show(source, Show);

    /// <summary>1250 reads "1 250".</summary>
    public static string Format(int value)
    {
        var spaced = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        spaced.NumberGroupSeparator = " ";
        return value.ToString("#,0", spaced);
    }
}
