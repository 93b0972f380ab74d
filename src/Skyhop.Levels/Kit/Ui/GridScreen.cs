using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>A scrolling grid of tiles (shop shelves, location lists, icon sets): a panel, its viewport and the grid's content.</summary>
public static class GridScreen
{
    /// <summary>The panel at <paramref name="spot"/> and the content element tiles go into.</summary>
    public static (SceneObject Panel, SceneObject Content, UIScrollView View) Build(SceneObject root, string name, HudSpot spot, Vec2 size, Vec2 cell, int columns, bool vertical = true, Vec2 offset = default)
    {
        SceneObject panel = Hud.At(root, name, spot, size, offset);
        UiWidgets.Panel(panel, UiStyle.Shade, 0.15f);
        SceneObject viewport = UiWidgets.Stretched(panel, "Viewport");
        viewport.GetComponent<UIRect>()!.SizeDelta = new Vec2(-16f, -16f);
        SceneObject content = UiWidgets.Stretched(viewport, "Content");
        content.AddComponent(new UIGridLayout { CellSize = cell, Spacing = new Vec2(12f, 12f), ColumnCount = columns });
        var view = panel.AddComponent(new UIScrollView { Content = content, Viewport = viewport, Horizontal = !vertical, Vertical = vertical });
        return (panel, content, view);
    }

    /// <summary>A tile with an icon that can be pressed.</summary>
    public static UIButton IconTile(SceneObject content, string name, string icon, Color tint, Vec2 cell, Action? click = null)
    {
        SceneObject tile = UiWidgets.Element(content, name, Vec2.Zero, Vec2.Zero, cell);
        UiWidgets.Panel(tile, new Color(1f, 1f, 1f, 0.9f), 0.25f);
        UIButton button = tile.AddComponent(new UIButton());
        if (click is not null)
        {
            button.OnClick.AddListener(click);
        }
        SceneObject picture = UiWidgets.Element(tile, "Picture", new Vec2(0.5f, 0.5f), Vec2.Zero, cell * (2f / 3f));
        picture.AddComponent(new UIImage { Icon = icon, Color = tint });
        return button;
    }
}
