using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Practice;

/// <summary>The fuel gauge: its fill follows the controller's fill level; hidden until the character has a jetpack.</summary>
public sealed class FuelGauge : Component
{
    public PlayerController? Player;
    public UIRect? Fill;
    public SceneObject? Frame;
    public float FullWidth = 200f;

    protected override void LateFrameTick()
    {
        if (Player is null)
        {
            return;
        }
        Frame?.SetActive(Player.CanUsedJatpack);
        if (Fill is not null)
        {
            Fill.SizeDelta = new Vec2(FullWidth * Player.jetpackNormalFuel, Fill.SizeDelta.Y);
        }
    }
}
