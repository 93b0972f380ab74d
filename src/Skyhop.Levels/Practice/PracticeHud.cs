/*
 * Lays out the practice HUD once, under a single stretched root, and wires it to the objects that
 * drive it. The fuel gauge reads the player in its own late tick, while the banner is handed to
 * the run, which hides and shows it.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Practice;

/// <summary>The course's HUD: title, fuel gauge beside the jump button, and the finish banner.</summary>
public static class PracticeHud
{
    public static void Build(Scene scene, PlayerController player, PracticeRun run)
    {
        SceneObject hud = scene.CreateObject("HUD");
        hud.AddComponent(new UIRect()).Stretch();

        SceneObject title = hud.CreateChild("Title");
        title.AddComponent(new UIRect { AnchorMin = new Vec2(0.5f, 0f), AnchorMax = new Vec2(0.5f, 0f), Pivot = new Vec2(0.5f, 0f), AnchoredPosition = new Vec2(0f, 16f), SizeDelta = new Vec2(320f, 56f) });
        title.AddComponent(new UIPanel { Roundness = 0.6f });
        title.AddComponent(new UIText { Text = "Practice", FontSize = 32f });

        SceneObject frame = hud.CreateChild("Fuel Gauge");
        frame.AddComponent(new UIRect { AnchorMin = Vec2.One, AnchorMax = Vec2.One, Pivot = Vec2.One, AnchoredPosition = new Vec2(-40f, -200f), SizeDelta = new Vec2(240f, 40f) });
        frame.AddComponent(new UIPanel { Roundness = 0.8f, Outline = Color.White });
        SceneObject fill = frame.CreateChild("Fill");
        // Anchored and pivoted at its left edge, the bar shrinks from the right; 20 in from the
        // left and 200 wide, it leaves 20 free in the 240 frame.
        var fillRect = fill.AddComponent(new UIRect { AnchorMin = new Vec2(0f, 0.5f), AnchorMax = new Vec2(0f, 0.5f), Pivot = new Vec2(0f, 0.5f), AnchoredPosition = new Vec2(20f, 0f), SizeDelta = new Vec2(200f, 22f), Order = 1 });
        fill.AddComponent(new UIPanel { Color = new Color(1f, 0.6f, 0.15f), Roundness = 1f });
        // The gauge sits on the HUD root because it switches the frame on and off, and must not
        // switch itself off with it. FullWidth matches the fill's width above: half a tank gives
        // 100.
        hud.AddComponent(new FuelGauge { Player = player, Fill = fillRect, Frame = frame, FullWidth = 200f });

        SceneObject banner = hud.CreateChild("Finish Banner");
        banner.AddComponent(new UIRect { SizeDelta = new Vec2(560f, 140f) });
        banner.AddComponent(new UIPanel { Color = new Color(1f, 0.52f, 0.47f, 0.92f), Roundness = 0.5f, Outline = Color.White });
        banner.AddComponent(new UIText { Text = "Finish!", FontSize = 64f });
        // Needed before the run's Start, which hides the banner; set later, it would stay in view
        // from the beginning.
        run.FinishBanner = banner;
    }
}
