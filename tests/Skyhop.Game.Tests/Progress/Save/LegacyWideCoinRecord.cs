namespace Skyhop.Game.Tests.Progress.Save;

/// <summary>A record whose coin balance is a 64-bit integer: same names, one member of another type.</summary>
[Serializable]
public sealed class LegacyWideCoinRecord
{
    public long LTotalCoin = 5;
}
