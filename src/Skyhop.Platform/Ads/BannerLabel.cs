using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Platform.Ads;

/// <summary>Keeps a banner's label the game's current banner text, so a change of language shows at once.</summary>
public sealed class BannerLabel : Component
{
    public UIText? Text;

    protected override void LateFrameTick()
    {
        string wanted = AdvertTexts.For(World).Banner;
        if (Text is not null && Text.Text != wanted)
        {
            Text.Text = wanted;
        }
    }
}
