using Skyhop.Engine.Core;

namespace Skyhop.Engine.UI;

/// <summary>A clickable element; the program reports pointer clicks inside its rectangle.</summary>
public sealed class UIButton : Component
{
    public EventHook OnClick = new();

    public bool Interactable = true;

    /// <summary>Fires <see cref="OnClick"/> when the button is interactable and active; a callback that throws is logged.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            // Clicks come from the program's input handling, outside any component step that would log them.
            World.Run(this, "OnClick", static b => b.OnClick.Invoke());
        }
    }
}
