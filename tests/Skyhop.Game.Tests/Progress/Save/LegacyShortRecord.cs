namespace Skyhop.Game.Tests.Progress.Save;

/// <summary>A record of an older shape that stops after the two balances: every later member is missing.</summary>
[Serializable]
public sealed class LegacyShortRecord
{
    public int LTotalCoin = 5;
    public int LTotalCristal = 6;
}
