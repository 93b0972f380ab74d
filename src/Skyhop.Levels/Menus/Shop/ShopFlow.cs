using Skyhop.Engine.Core;
using Skyhop.Engine.Flow;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Characters;

namespace Skyhop.Levels.Menus.Shop;

/// <summary>
/// The shop's flow. Browsing: a tab shows its shelf (<see cref="ChooseCategory"/>), a tile puts its item on
/// the preview (<see cref="ChooseItem"/>), the action button wears an owned item or, for one not owned,
/// asks to confirm the purchase when the balance pays for it and says what is missing when it does not
/// (<see cref="PressAction"/>). Confirming: yes buys and wears, no goes back (<see cref="Answer"/>).
/// Each transition updates the view at once.
/// </summary>
public sealed class ShopFlow : Component
{
    /// <summary>The head colours offered, white first: the hair's own colour.</summary>
    public static readonly Color[] HeadColours =
    [
        Color.White, new(0.2f, 0.15f, 0.12f), new(0.95f, 0.75f, 0.3f), new(0.9f, 0.3f, 0.25f),
        new(1f, 0.5f, 0.75f), new(0.6f, 0.45f, 0.95f), new(0.3f, 0.6f, 1f), new(0.35f, 0.8f, 0.45f),
    ];

    public ShopKeeper? Keeper;
    public ShopView? View;
    public AppAnalyticsManager? Analytics;

    [NotCopied]
    private readonly TransitionTable<ShopState, ShopTrigger> transitions = new(ShopState.Browsing)
    {
        { ShopState.Browsing, ShopTrigger.PurchaseAsked, ShopState.Confirming },
        { ShopState.Confirming, ShopTrigger.Answered, ShopState.Browsing },
    };

    public ShopState State => transitions.State;

    public ShopCategory Category { get; private set; } = ShopCategory.Skins;

    /// <summary>The item on the preview, on <see cref="Category"/>'s shelf.</summary>
    public int Chosen { get; private set; }

    /// <summary>The text key of the last word the shop had for the player, or null.</summary>
    public string? Message { get; private set; }

    /// <summary>What the preview wears: the saved selection with the chosen item tried on.</summary>
    public Outfit Preview => Keeper!.Worn.With(Category, Chosen);

    public void ChooseCategory(ShopCategory category)
    {
        if (State != ShopState.Browsing)
        {
            return;
        }
        Category = category;
        Chosen = Keeper!.Selected(category);
        Analytics?.GameEventParametrs_1(nameGameEvent.shop, "category", category.ToString());
        View?.ShowShelf(this);
    }

    public void ChooseItem(int index)
    {
        if (State != ShopState.Browsing || !ShopItems.Exists(Category, index))
        {
            return;
        }
        Chosen = index;
        View?.Refresh(this);
    }

    public void PressAction()
    {
        if (State != ShopState.Browsing)
        {
            return;
        }
        if (Keeper!.IsOwned(Category, Chosen))
        {
            Keeper.Select(Category, Chosen);
        }
        else if (Keeper.CanAfford(Category, Chosen))
        {
            transitions.Fire(ShopTrigger.PurchaseAsked, Log);
        }
        else
        {
            Say(ShopItems.Price(Category, Chosen).Currency == CurrencyType.Crystal ? "shop.not_enough.crystals" : "shop.not_enough.coins");
        }
        View?.Refresh(this);
    }

    public void Answer(bool yes)
    {
        if (!transitions.Fire(ShopTrigger.Answered, Log))
        {
            return;
        }
        if (yes && Keeper!.Buy(Category, Chosen) == PurchaseResult.Bought)
        {
            Keeper.Select(Category, Chosen);
            Say("shop.bought");
            View?.Pop?.Play();
        }
        View?.Refresh(this);
    }

    /// <summary>Picks head colour <paramref name="swatch"/> of <see cref="HeadColours"/>, saved at once.</summary>
    public void PickColour(int swatch)
    {
        if (State != ShopState.Browsing || swatch < 0 || swatch >= HeadColours.Length)
        {
            return;
        }
        Keeper!.PickHeadColour(HeadColours[swatch]);
        View?.Refresh(this);
    }

    protected override void Start()
    {
        // The save owner may wake with this scene, so the keeper is made once every object is awake.
        if (Keeper is null && TotalSave.Instance(World) is { } owner)
        {
            Keeper = new ShopKeeper(owner, Analytics);
        }
        Analytics?.GameEventParametrs_1(nameGameEvent.shop, "category", Category.ToString());
        Chosen = Keeper!.Selected(Category);
        View?.ShowShelf(this);
    }

    private void Say(string key)
    {
        Message = key;
        View?.Say(this, key);
    }
}
