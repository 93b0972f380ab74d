/*
 * Draws the shop from a ShopFlow and keeps no purchase state of its own: what is owned, worn or
 * affordable is asked of the flow's keeper on each refresh. ShowShelf rebuilds the tiles for the
 * flow's category and ends in Refresh, which rewrites the tabs, tiles, preview, action button and
 * confirmation in place. Refresh alone does after a change within the same category; a change of
 * category needs ShowShelf, because the tiles hold only an index and would be read against the
 * wrong shelf.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Characters;

namespace Skyhop.Levels.Menus.Shop;

/// <summary>
/// What the shop shows of its flow (the balances are bound to the save record by the screen): the tabs, a shelf of tiles, the preview wearing the
/// chosen item, the action button, the head colours (on the heads shelf), the confirmation and the toast.
/// </summary>
public sealed class ShopView : Component
{
    private static readonly Color Chosen = new(1f, 0.6f, 0.15f);
    private static readonly Color Plain = new(0.8f, 0.86f, 0.98f);

    public Dictionary<ShopCategory, UIPanel> Tabs = new();
    public SceneObject? Shelf;
    public Wardrobe? Preview;
    public PurchasePop? Pop;
    public UIText? ItemName;
    public UIButton? Action;
    public UIText? ActionText;
    public UIImage? ActionIcon;
    public SceneObject? Colours;
    public SceneObject? Confirm;
    public UIText? Question;
    public Toast? Toast;

    private readonly List<ShopTile> tiles = new();

    // Where each shelf was scrolled to, so a tab comes back where it was left (and starts at its first column).
    private readonly Dictionary<ShopCategory, float> scrolled = new();
    /// <summary>
    /// The category whose tiles are up, null until the first shelf; it tells ShowShelf which tab
    /// the current scroll offset belongs to.
    /// </summary>
    private ShopCategory? shown;

    /// <summary>Puts the flow's shelf up: a tile for each of its items.</summary>
    public void ShowShelf(ShopFlow flow)
    {
        // Walks a copy, so destroying children cannot disturb the loop; each is switched off first
        // so that it is hidden whenever the removal takes effect.
        foreach (SceneObject old in Shelf!.Children.ToArray())
        {
            old.SetActive(false);
            World.Destroy(old);
        }
        tiles.Clear();
        for (int i = 0; i < ShopItems.Count(flow.Category); i++)
        {
            // The loop index is both the tile's Index and the item's number in its category, which
            // ShowTile relies on.
            tiles.Add(ShopScreen.Tile(Shelf, flow, i));
        }
        if (Shelf.GetComponent<UIRect>() is { } content)
        {
            // The old offset must be saved before the new one is written. Leaving a shelf at X =
            // -300 stores -300 under its category, and a category not yet visited gets the default
            // 0.
            if (shown is { } before)
            {
                scrolled[before] = content.AnchoredPosition.X;
            }
            content.AnchoredPosition = content.AnchoredPosition with { X = scrolled.GetValueOrDefault(flow.Category) };
            shown = flow.Category;
        }
        Refresh(flow);
    }

    /// <summary>
    /// Needs flow.Keeper to be set. Most view parts may be null and are then skipped.
    /// </summary>
    public void Refresh(ShopFlow flow)
    {
        ShopKeeper keeper = flow.Keeper!;
        GameTexts texts = GameTexts.For(World);
        foreach ((ShopCategory category, UIPanel tab) in Tabs)
        {
            tab.Color = UiStyle.ButtonColor(category == flow.Category ? ButtonKind.Go : ButtonKind.Calm);
        }
        foreach (ShopTile tile in tiles)
        {
            ShowTile(tile, flow, texts);
        }
        // Dresses the preview only when its outfit differs, so other refreshes leave it alone.
        if (Preview is not null && Preview.Worn != flow.Preview)
        {
            Preview.Dress(flow.Preview);
        }
        if (ItemName is not null)
        {
            ItemName.Text = texts.Get(ShopItems.NameKey(flow.Category, flow.Chosen));
        }
        ShowAction(flow, texts);
        Colours?.SetActive(flow.Category == ShopCategory.Heads);
        Confirm?.SetActive(flow.State == ShopState.Confirming);
        if (Question is not null && flow.State == ShopState.Confirming)
        {
            Question.Text = texts.Format("shop.confirm", texts.Get(ShopItems.NameKey(flow.Category, flow.Chosen)), PriceText(ShopItems.Price(flow.Category, flow.Chosen), texts));
        }
    }

    /// <summary>
    /// Puts the chosen item's name into the text under the key and shows it with a duration of 2.
    /// </summary>
    public void Say(ShopFlow flow, string key) =>
        Toast?.Show(GameTexts.For(World).Format(key, GameTexts.For(World).Get(ShopItems.NameKey(flow.Category, flow.Chosen))), 2f);

    /// <summary>
    /// Worn is tested before owned, so the selected item reads as selected, not merely owned. The
    /// price turns red only for an item that is neither owned nor affordable.
    /// </summary>
    private void ShowTile(ShopTile tile, ShopFlow flow, GameTexts texts)
    {
        ShopKeeper keeper = flow.Keeper!;
        bool owned = keeper.IsOwned(flow.Category, tile.Index);
        bool worn = keeper.Selected(flow.Category) == tile.Index;
        ItemPrice price = ShopItems.Price(flow.Category, tile.Index);
        tile.Frame.Outline = tile.Index == flow.Chosen ? Chosen : Plain;
        tile.Lock.Object.SetActive(!owned);
        tile.PriceIcon.Object.SetActive(!owned);
        tile.PriceIcon.Icon = Icon(price.Currency);
        tile.PriceText.Text = worn ? texts.Get("shop.selected") : owned ? texts.Get("shop.owned") : CounterView.Format(price.Amount);
        tile.PriceText.Color = !owned && !keeper.CanAfford(flow.Category, tile.Index) ? new Color(0.85f, 0.2f, 0.25f) : UiStyle.Ink;
    }

    /// <summary>
    /// Three cases: worn disables the button, owned offers selecting, and not owned offers buying
    /// at the price. Buying stays pressable even when the balance is too low.
    /// </summary>
    private void ShowAction(ShopFlow flow, GameTexts texts)
    {
        ShopKeeper keeper = flow.Keeper!;
        bool owned = keeper.IsOwned(flow.Category, flow.Chosen);
        bool worn = owned && keeper.Selected(flow.Category) == flow.Chosen;
        ItemPrice price = ShopItems.Price(flow.Category, flow.Chosen);
        if (ActionText is not null)
        {
            ActionText.Text = worn ? texts.Get("shop.selected") : owned ? texts.Get("shop.select") : texts.Get("shop.buy") + "  " + CounterView.Format(price.Amount);
        }
        if (ActionIcon is not null)
        {
            ActionIcon.Object.SetActive(!owned);
            ActionIcon.Icon = Icon(price.Currency);
        }
        if (Action is not null)
        {
            Action.Interactable = !worn;
            if (Action.Object.GetComponent<UIPanel>() is { } panel)
            {
                panel.Color = UiStyle.ButtonColor(worn ? ButtonKind.Plain : owned ? ButtonKind.Calm : ButtonKind.Go);
            }
            // Runs after the panel's colour is set, since the text colour is derived from that
            // fill.
            if (ActionText is not null && Action.Object.GetComponent<UIPanel>() is { } fill)
            {
                ActionText.Color = UiStyle.TextOn(fill.Color);
            }
        }
    }

    private static string PriceText(ItemPrice price, GameTexts texts) =>
        CounterView.Format(price.Amount) + " " + texts.Get(price.Currency == CurrencyType.Crystal ? "shop.currency.crystals" : "shop.currency.coins");

    /// <summary>
    /// Any currency other than Crystal gets the coin icon.
    /// </summary>
    public static string Icon(CurrencyType currency) => currency == CurrencyType.Crystal ? "crystal" : "coin";
}
