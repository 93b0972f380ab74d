using Skyhop.Engine.Core;
using Skyhop.Game.Monetisation.Ads;

namespace Skyhop.Levels.Kit.Adverts;

/// <summary>
/// Whether the scene shows the banner: menus do, runs do not. The controller puts its banner up when it
/// starts, so this starts after it (add it later) and takes the banner down where none belongs.
/// </summary>
public sealed class BannerRule : Component
{
    public ADS_Controller? Ads;
    public bool Show;

    protected override void Start()
    {
        if (Show)
        {
            Ads?.ShowBanner();
        }
        else
        {
            Ads?.HideBanner();
        }
    }
}
