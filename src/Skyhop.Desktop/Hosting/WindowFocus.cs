using Skyhop.Engine.Core;
using Skyhop.Platform.Ads;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// Watches the window's focus and tells the advert mediation when the player comes back to the game, which
/// is what "adverts on return" listens for. Only focus lost after it was once held counts: a window that opens
/// behind another and is then brought forward is being opened, not returned to.
/// </summary>
internal sealed class WindowFocus(World world)
{
    private bool hadFocus;
    private bool away;

    public void Update(bool focused)
    {
        bool returned = away && focused;
        away = hadFocus && !focused;
        hadFocus |= focused;
        if (returned)
        {
            AdMediation.For(world).Manager?.NotifyAppReturned();
        }
    }
}
