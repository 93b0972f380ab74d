using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.FastBuy;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;

using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Items;

namespace Skyhop.Levels.Menus.RunPanels;

/// <summary>
/// The fast-buy panel before a run: <see cref="ActivFastBuyItems"/> shows the items that suit the location's
/// mode in the two slots; each is bought with coins into <c>LBuyTemporaryItems</c> (saved at once), and the
/// run takes one held item per slot when it begins.
/// </summary>
public sealed class BeforeRunPanel : Component
{
    public ActivFastBuyItems? FastBuy;
    public AppAnalyticsManager? Analytics;
    public UIText? Title;
    public UIText? NoItems;
    public Toast? Message;
    public ItemTile[] Tiles = [];

    /// <summary>The first and the second slot's frames, which the items shown stand in.</summary>
    public SceneObject[] Slots = [];

    public LocationDescriptor? Entry { get; private set; }

    public void Open(LocationDescriptor entry)
    {
        Entry = entry;
        Object.SetActive(true);
        if (Title is not null)
        {
            Title.Text = GameTexts.For(World).Get(entry.TitleKey);
        }
        Refresh();
    }

    public void Close() => Object.SetActive(false);

    /// <summary>Buys one of <paramref name="item"/> with coins and shows the slots again.</summary>
    public void Buy(int item)
    {
        if (Entry is null || TotalSave.Instance(World) is not { } save)
        {
            return;
        }
        GameTexts texts = GameTexts.For(World);
        if (FastBuyStock.Buy(save.saveData, item, World.Random) is not { } got)
        {
            Message?.Show(texts.Get("select.poor"), 2f);
            return;
        }
        save.SaveData();
        FastBuyItem bought = FastBuyStock.Items[got];
        Analytics?.GameEventParametrs_2(nameGameEvent.shop_buy, "item", bought.NameKey, "price", $"{FastBuyStock.Items[item].Price} Coin");
        Message?.Show(texts.Format("fastbuy.got", texts.Get(bought.NameKey)), 2f);
        Refresh();
    }

    /// <summary>The slots as the stock stands: hidden animations first, then the component's choice, each item placed in its slot.</summary>
    public void Refresh()
    {
        if (Entry is null || FastBuy is null || TotalSave.Instance(World) is not { } save)
        {
            return;
        }
        foreach (SceneObject slot in FastBuy.AnimOpenButton)
        {
            slot.SetActive(false);
        }
        bool[] available = FastBuyStock.Available(save.saveData);
        int mode = Entry.FastBuyMode;
        FastBuy.ActivateItems(available[0], available[1], available[2], available[3], available[4], mode);
        GameTexts texts = GameTexts.For(World);
        foreach (ItemTile tile in Tiles)
        {
            int slot = FastBuyStock.SlotOf(mode, tile.Item, available);
            if (slot < Slots.Length)
            {
                tile.Object.SetParent(Slots[slot]);
            }
            if (tile.Held is not null)
            {
                tile.Held.Text = tile.Item == FastBuyStock.Surprise ? "" : texts.Format("fastbuy.held", FastBuyStock.Held(save.saveData, tile.Item));
            }
        }
        NoItems?.Object.SetActive(FastBuyStock.Slots(mode).Length == 0);
    }
}
