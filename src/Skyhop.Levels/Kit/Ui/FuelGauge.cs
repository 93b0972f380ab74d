using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>The fuel gauge: its bar follows the controller's fill level; hidden until the character has a jetpack.</summary>
public sealed class FuelGauge : Component
{
    public PlayerController? Player;
    public UIProgressBar? Bar;
    public SceneObject? Frame;

    protected override void LateFrameTick()
    {
        if (Player is null)
        {
            return;
        }
        Frame?.SetActive(Player.CanUsedJatpack);
        Bar?.Show(Player.jetpackNormalFuel);
    }
}
