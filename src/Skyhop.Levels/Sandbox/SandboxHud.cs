/*
 * Fills the HUD of the kit it is given with fixed sample values, so the title, counters and icon
 * grid can be seen without any game state behind them. Build runs once, and nothing here updates
 * the widgets afterwards.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Sandbox;

/// <summary>The sandbox's interface from the UI kit: a title, coin and crystal counters, and a scrolling grid of the icon set.</summary>
public static class SandboxHud
{
    private static readonly string[] Icons = ["star", "coin", "crystal", "lock", "fuel", "heart", "gift", "clock", "video", "check", "play", "plus"];
    private static readonly Color IconBlue = new(0.3f, 0.45f, 0.9f);

    public static void Build(LevelKit kit)
    {
        HudWidgets.Title(kit.Hud, "sandbox.title");
        HudWidgets.Counter(kit.Hud, "Coins", "coin", 0).Show(1250);
        HudWidgets.Counter(kit.Hud, "Crystals", "crystal", 1).Show(37);
        var cell = new Vec2(84f, 84f);
        (_, SceneObject content, var view) = GridScreen.Build(kit.Hud, "Icon Strip", HudSpot.TopRight, new Vec2(196f, 260f), cell, columns: 2, offset: new Vec2(0f, 152f));
        // Twelve icons in two columns make six rows, at least 6 × 84 = 504 high in a 260 window,
        // so the grid has room to scroll.
        view.NormalizedPosition = new Vec2(0f, 0.25f);
        foreach (string icon in Icons)
        {
            GridScreen.IconTile(content, icon, icon, icon is "play" or "plus" or "check" or "video" ? IconBlue : Color.White, cell);
        }
    }
}
