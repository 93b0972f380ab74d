namespace Skyhop.Game.Progress.ExtraBuilds;

/// <summary>A currency's display name, for the scenes' menus.</summary>
[Serializable]
public sealed class CurrencyOption
{
    public string currencyName = "";
}
