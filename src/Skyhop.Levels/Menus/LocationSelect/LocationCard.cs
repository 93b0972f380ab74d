using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Menus.LocationSelect;

/// <summary>One location's card: its picture and name, a status line (best result or what opens it), and Play, Unlock or the advert button.</summary>
public sealed class LocationCard : Component
{
    public LocationDescriptor? Entry;
    public UIText? Status;
    public SceneObject? Lock;
    public SceneObject? Price;
    public UIText? PriceText;
    public UIImage? PriceIcon;
    public UIButton? PlayButton;
    public UIButton? BuyButton;
    public UIButton? AdvertButton;

    public CardState State { get; private set; }

    /// <summary>Shows the card as <paramref name="state"/>; the price shows on shut cards, the advert button only where it may open the card.</summary>
    public void Show(CardState state, string status, int price, string currencyIcon, bool advert)
    {
        State = state;
        if (Status is not null)
        {
            Status.Text = status;
        }
        bool shut = state != CardState.Open;
        Lock?.SetActive(shut);
        Price?.SetActive(state is CardState.NextToBuy or CardState.Later);
        if (PriceText is not null)
        {
            PriceText.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (PriceIcon is not null)
        {
            PriceIcon.Icon = currencyIcon;
        }
        PlayButton?.Object.SetActive(state == CardState.Open);
        BuyButton?.Object.SetActive(state == CardState.NextToBuy);
        AdvertButton?.Object.SetActive(state == CardState.NextToBuy && advert);
    }
}
