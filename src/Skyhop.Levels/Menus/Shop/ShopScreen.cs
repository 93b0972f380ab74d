using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.Save;
using Skyhop.Game.UI;
using Skyhop.Levels.Building.Characters;
using Skyhop.Levels.Building.Ui;
using Skyhop.Levels.Characters;
using Skyhop.Levels.Building.Progress;

namespace Skyhop.Levels.Menus.Shop;

/// <summary>
/// The shop: the balances, a tab per shelf, the character turning on the left in what is worn with the
/// chosen item tried on, and the shelf's tiles on the right in two rows stepped a column at a time.
/// </summary>
public static class ShopScreen
{
    public const string Name = "Shop";

    private static readonly Vec2 TileAtReference = new(240f, 276f);

    public static void Build(Scene scene)
    {
        TotalSave.Ensure(scene);
        SceneObject card = MenuFrame.Build(scene, "Shop Screen", "shop.title");
        var view = card.AddComponent(new ShopView());
        view.Coins = MenuFrame.Balance(card, "Coins", "coin");
        view.Crystals = MenuFrame.Balance(card, "Crystals", "crystal");
        var flow = card.AddComponent(new ShopFlow { View = view, Analytics = card.AddComponent(new AppAnalyticsManager()) });
        Tabs(card, flow, view);
        view.Preview = PreviewPanel(card);
        SceneObject name = MenuFrame.Place(card, "Item Name", new Vec2(32f, 536f), new Vec2(380f, 44f));
        view.ItemName = UiWidgets.Label(name, "", UiStyle.HeadingText, UiStyle.Ink);
        ActionButton(card, flow, view);
        view.Shelf = ShelfGrid(card);
        view.Colours = ColourRow(card, flow);
        (view.Confirm, view.Question) = ConfirmDialog(scene, flow);
        view.Toast = HudWidgets.Toast(card, "Shop Toast", HudSpot.BottomCentre, new Vec2(560f, 64f));
    }

    /// <summary>The tile of item <paramref name="index"/> on the flow's shelf.</summary>
    public static ShopTile Tile(SceneObject shelf, ShopFlow flow, int index)
    {
        ShopCategory category = flow.Category;
        SceneObject tile = UiWidgets.Element(shelf, $"Tile {index}", Vec2.Zero, Vec2.Zero, TileAtReference, Vec2.Zero);
        UIPanel frame = tile.AddComponent(new UIPanel { Color = Color.White, Roundness = 0.15f, Outline = UiStyle.PaperEdge });
        tile.AddComponent(new UIButton()).OnClick.AddListener(() => flow.ChooseItem(index));
        SceneObject picture = UiWidgets.Element(tile, "Picture", new Vec2(0.5f, 0f), new Vec2(0f, 6f), Vec2.Zero, new Vec2(0.5f, 0f));
        UIRect area = picture.GetComponent<UIRect>()!;
        area.AnchorMin = new Vec2(0.05f, 0.04f);
        area.AnchorMax = new Vec2(0.95f, 0.63f);
        area.AnchoredPosition = Vec2.Zero;
        picture.AddComponent(new UIModelView());
        SceneObject pivot = picture.CreateChild("Pivot");
        pivot.Yaw = 340f;
        ItemBust.Build(pivot, category, index);
        picture.AddComponent(new PivotFit { Area = area, Pivot = pivot, Height = ItemBust.Height(category) });
        SceneObject label = UiWidgets.Element(tile, "Name", new Vec2(0.5f, 0.7f), Vec2.Zero, new Vec2(150f, 30f));
        Labels.Localized(label, ShopItems.NameKey(category, index), UiStyle.SmallText * 0.85f, UiStyle.Ink);
        SceneObject price = UiWidgets.Element(tile, "Price", new Vec2(0.5f, 0.88f), new Vec2(14f, 0f), new Vec2(110f, 30f));
        UIText priceText = UiWidgets.Label(price, "", UiStyle.SmallText * 0.85f, UiStyle.Ink);
        SceneObject icon = UiWidgets.Element(tile, "Currency", new Vec2(0.5f, 0.88f), new Vec2(-48f, 0f), new Vec2(28f, 28f));
        UIImage priceIcon = icon.AddComponent(new UIImage { Icon = "coin" });
        SceneObject padlock = UiWidgets.Element(tile, "Lock", new Vec2(1f, 0f), new Vec2(-8f, 8f), new Vec2(30f, 30f), new Vec2(1f, 0f));
        UIImage lockIcon = padlock.AddComponent(new UIImage { Icon = "lock", Color = UiStyle.Ink });
        return new ShopTile(index, frame, lockIcon, priceIcon, priceText);
    }

    private static void Tabs(SceneObject card, ShopFlow flow, ShopView view)
    {
        SceneObject tabs = MenuFrame.Place(card, "Tabs", new Vec2(16f, 94f), new Vec2(0f, 56f));
        tabs.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 12f, FitContent = true });
        foreach (ShopCategory category in ShopItems.Categories)
        {
            UIButton tab = Labels.Button(tabs, $"Tab {category}", ShopItems.CategoryKey(category), ButtonKind.Calm, Vec2.Zero,
                Vec2.Zero, () => flow.ChooseCategory(category), new Vec2(188f, 56f));
            tab.Object.GetComponent<UIText>()!.FontSize = UiStyle.SmallText;
            view.Tabs[category] = tab.Object.GetComponent<UIPanel>()!;
        }
    }

    private static Wardrobe PreviewPanel(SceneObject card)
    {
        SceneObject panel = MenuFrame.Place(card, "Preview", new Vec2(32f, 168f), new Vec2(380f, 360f));
        panel.AddComponent(new UIPanel { Color = new Color(0.85f, 0.92f, 1f), Roundness = 0.12f });
        UIRect area = panel.GetComponent<UIRect>()!;
        panel.AddComponent(new UIModelView());
        SceneObject pivot = panel.CreateChild("Pivot");
        pivot.Yaw = 340f;
        SceneObject models = pivot.CreateChild("Models");
        models.LocalPosition = new Vec3(0f, -1.2f, 0f);
        CharacterModelBuilder.Build(models, CharacterLook.Man);
        CharacterModelBuilder.Build(models, CharacterLook.Woman);
        var viewer = panel.AddComponent(new ModelViewer { pivotTransform = pivot, viewAreaRectTransform = area, targetPivotSize = new Vec3(210f), CanRotation = true });
        panel.AddComponent(new PreviewUnitFit { Viewer = viewer, Area = area });
        panel.AddComponent(new PreviewSpin { Pivot = pivot });
        return panel.AddComponent(new Wardrobe { Models = models });
    }

    private static void ActionButton(SceneObject card, ShopFlow flow, ShopView view)
    {
        view.Action = UiWidgets.Button(card, "Action", "", ButtonKind.Go, Vec2.Zero, new Vec2(222f, 622f), flow.PressAction, new Vec2(340f, 68f));
        view.ActionText = view.Action.Object.GetComponent<UIText>();
        SceneObject icon = UiWidgets.Element(view.Action.Object, "Currency", new Vec2(1f, 0.5f), new Vec2(-22f, 0f), new Vec2(40f, 40f), new Vec2(1f, 0.5f));
        view.ActionIcon = icon.AddComponent(new UIImage { Icon = "coin" });
    }

    private static SceneObject ShelfGrid(SceneObject card)
    {
        SceneObject panel = MenuFrame.Place(card, "Shelf", new Vec2(490f, 168f), new Vec2(670f, 400f));
        UiWidgets.Panel(panel, new Color(0.85f, 0.92f, 1f), 0.06f);
        SceneObject viewport = UiWidgets.Stretched(panel, "Viewport");
        viewport.GetComponent<UIRect>()!.SizeDelta = new Vec2(-16f, -16f);
        SceneObject content = UiWidgets.Element(viewport, "Content", Vec2.Zero, Vec2.Zero, new Vec2(654f, 384f), Vec2.Zero);
        var grid = new UIGridLayout { CellSize = TileAtReference * (2f / 3f), Spacing = new Vec2(12f, 12f) };
        // Before the grid, so a size the fitter has just written is made to fit before the cells are laid out.
        content.AddComponent(new GridContentFit { Grid = grid });
        content.AddComponent(grid);
        panel.AddComponent(new AutoFitGridLayout { gridLayoutGroup = grid, targetCellSizeAtScreen = TileAtReference });
        var scroll = panel.AddComponent(new UIScrollView { Content = content, Viewport = viewport, Horizontal = false, Vertical = false });
        var stepper = panel.AddComponent(new ScrollViewScrolling { scrollRect = scroll });
        Arrow(card, "Shelf Back", "arrow-left", new Vec2(462f, 368f), () => stepper.Scroll(-1));
        Arrow(card, "Shelf Forward", "arrow-right", new Vec2(1188f, 368f), () => stepper.Scroll(1));
        return content;
    }

    private static void Arrow(SceneObject card, string name, string icon, Vec2 at, Action click)
    {
        UIButton button = UiWidgets.Button(card, name, "", ButtonKind.Calm, Vec2.Zero, at, click, new Vec2(48f, 120f));
        UiWidgets.Element(button.Object, "Icon", new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(36f, 36f)).AddComponent(new UIImage { Icon = icon });
    }

    private static SceneObject ColourRow(SceneObject card, ShopFlow flow)
    {
        SceneObject row = MenuFrame.Place(card, "Head Colours", new Vec2(490f, 590f), new Vec2(670f, 64f));
        row.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 8f, Align = LayoutAlign.Center });
        SceneObject caption = UiWidgets.Element(row, "Caption", Vec2.Zero, Vec2.Zero, new Vec2(202f, 56f));
        Labels.Localized(caption, "shop.head_colour", UiStyle.SmallText, UiStyle.Ink, TextAlignment.Left);
        for (int i = 0; i < ShopFlow.HeadColours.Length; i++)
        {
            int swatch = i;
            SceneObject o = UiWidgets.Element(row, $"Colour {i}", Vec2.Zero, Vec2.Zero, new Vec2(48f, 48f));
            o.AddComponent(new UIPanel { Color = ShopFlow.HeadColours[i], Roundness = 1f, Outline = UiStyle.Ink });
            o.AddComponent(new UIButton()).OnClick.AddListener(() => flow.PickColour(swatch));
        }
        row.SetActive(false);
        return row;
    }

    private static (SceneObject Root, UIText Question) ConfirmDialog(Scene scene, ShopFlow flow)
    {
        SceneObject layer = UiWidgets.Screen(scene, "Shop Dialog", MenuFrame.ScreenOrder + 1);
        (SceneObject root, UIText[] lines) = Dialogs.Build(layer, "Confirm", "shop.buy", 1,
            new DialogButton("Yes", "dialog.yes", ButtonKind.Go, () => flow.Answer(true)),
            new DialogButton("No", "dialog.no", ButtonKind.Stop, () => flow.Answer(false)));
        lines[0].FontSize = UiStyle.SmallText;
        return (root, lines[0]);
    }
}
