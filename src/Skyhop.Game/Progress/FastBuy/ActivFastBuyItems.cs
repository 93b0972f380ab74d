using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;

namespace Skyhop.Game.Progress.FastBuy;

/// <summary>
/// The fast-buy panel's two slots: shows the items that suit the game mode and are available, and switches on
/// the opening animation of each slot that shows something. Hiding the animations again is the graphs' part.
/// </summary>
public sealed class ActivFastBuyItems : Component
{
    private const int Magnet = 0;
    private const int Shield = 1;
    private const int Jetpack = 2;
    private const int SimpleBoots = 3;
    private const int HikeBoots = 4;
    private const int Fallback = 5;

    // Per game mode, the first and the second slot. A slot shows the first available of its items; one
    // that falls back shows item 5 when none is available, one that does not stays empty.
    private static readonly SlotRule[][] SlotsByGame =
    [
        [],
        [new([Magnet, Shield], FallsBack: false), new([Jetpack], FallsBack: true)],
        [new([SimpleBoots, HikeBoots], FallsBack: false), new([Magnet], FallsBack: true)],
        [new([SimpleBoots, HikeBoots], FallsBack: false), new([Jetpack], FallsBack: true)],
        [new([Magnet], FallsBack: true), new([Jetpack, Shield], FallsBack: false)],
    ];

    /// <summary>0 magnet, 1 shield, 2 jetpack, 3 simple boots, 4 hiking boots, 5 the fallback item.</summary>
    public SceneObject[] Items = [];

    /// <summary>The opening animations of the first and the second slot.</summary>
    public SceneObject[] AnimOpenButton = [];

    public void ActivateItems(bool magnet, bool shield, bool jetpack, bool simpleBoots, bool hikeBoots, int currentGame)
    {
        foreach (SceneObject item in Items)
        {
            item.SetActive(false);
        }
        if (currentGame < 0 || currentGame >= SlotsByGame.Length)
        {
            Log.Warning("Неверное значение currentGame. Ожидается значение от 0 до 4.");
            return;
        }
        bool[] available = [magnet, shield, jetpack, simpleBoots, hikeBoots];
        SlotRule[] slots = SlotsByGame[currentGame];
        for (int slot = 0; slot < slots.Length; slot++)
        {
            if (slots[slot].Choose(available) is int shown)
            {
                Items[shown].SetActive(true);
                AnimOpenButton[slot].SetActive(true);
            }
        }
    }

    private sealed record SlotRule(int[] Preferred, bool FallsBack)
    {
        public int? Choose(bool[] available)
        {
            foreach (int item in Preferred)
            {
                if (available[item])
                {
                    return item;
                }
            }
            return FallsBack ? Fallback : null;
        }
    }
}
