/*
 * Builds the shop's object tree once and wires it to the two components that run it afterwards.
 * Buttons call the ShopFlow, which checks its state, acts on the save through its keeper and tells
 * the ShopView what to show; nothing here reads a balance or decides what is owned. Build hands
 * the view the parts it must update, and these have to be in place before the flow's Start, which
 * shows the first shelf. Tile is separate, making one item's tile for the shelf content kept in
 * view.Shelf.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.Save;
using Skyhop.Game.UI;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Characters;
using Skyhop.Levels.Kit.Progress;

namespace Skyhop.Levels.Menus.Shop;

/// <summary>
/// The shop: the balances, a tab per shelf, the character turning on the left in what is worn with the
/// chosen item tried on, and the shelf's tiles on the right in two rows stepped a column at a time.
/// </summary>
public static class ShopScreen
{
    public const string Name = "Shop";

    /// <summary>The room under the title row: the tabs over the preview's column and the shelf's.</summary>
    private static readonly UIPadding BodyRoom = new(24f, 94f, 8f, 24f);

    /// <summary>
    /// A tile's full size. The shelf's grid starts its cells at two thirds of it and gives the
    /// whole of it to AutoFitGridLayout as the target.
    /// </summary>
    private static readonly Vec2 TileAtReference = new(240f, 276f);

    public static void Build(Scene scene)
    {
        // The flow's Start makes its keeper from the world's save owner and uses it straight away,
        // so a scene without an owner would fail there on a null keeper.
        TotalSave.Ensure(scene);
        SceneObject card = MenuFrame.Build(scene, "Shop Screen", "shop.title");
        MenuFrame.Balances(card);
        // Made before the flow, which takes it as a reference, and filled in piece by piece below.
        var view = card.AddComponent(new ShopView());
        // The analytics component is added while the flow's initialiser runs, so it is on the card
        // before the flow. The flow also passes it to the keeper, which reports purchases through
        // it.
        var flow = card.AddComponent(new ShopFlow { View = view, Analytics = card.AddComponent(new AppAnalyticsManager()) });
        SceneObject body = card.CreateChild("Body");
        body.AddComponent(new UIRect()).Inset(BodyRoom);
        body.AddComponent(new UIStack { Spacing = 18f, Align = LayoutAlign.Stretch });
        Tabs(body, flow, view);
        SceneObject columns = body.CreateChild("Columns");
        columns.AddComponent(new UIRect());
        // Takes the height the 56-high tabs leave.
        columns.AddComponent(new UILayoutItem { Grow = 1f });
        columns.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 26f, Align = LayoutAlign.Stretch });
        ItemColumn(columns, flow, view);
        SceneObject shelfColumn = Column(columns, "Shelf Column", 20f);
        // The item column has a fixed width, so what remains of the row goes to the shelf.
        shelfColumn.AddComponent(new UILayoutItem { Grow = 1f });
        view.Shelf = ShelfRow(shelfColumn);
        view.Colours = ColourRow(shelfColumn, flow);
        (view.Confirm, view.Question) = ConfirmDialog(scene, flow);
        view.Toast = HudWidgets.Toast(card, "Shop Toast", HudSpot.BottomCentre, new Vec2(560f, 64f));
    }

    /// <summary>The tile of item <paramref name="index"/> on the flow's shelf: its figure over its name over its price.</summary>
    public static ShopTile Tile(SceneObject shelf, ShopFlow flow, int index)
    {
        // Read once, so the figure and name belong to the shelf open at this moment. The click
        // below passes just the index, which the flow applies to its category at the time of the
        // click; tiles therefore have to be replaced when the category changes.
        ShopCategory category = flow.Category;
        SceneObject tile = UiWidgets.Element(shelf, $"Tile {index}", Vec2.Zero, Vec2.Zero, TileAtReference, Vec2.Zero);
        UIPanel frame = tile.AddComponent(new UIPanel { Color = Color.White, Roundness = 0.15f, Outline = UiStyle.PaperEdge });
        tile.AddComponent(new UIButton()).OnClick.AddListener(() => flow.ChooseItem(index));
        tile.AddComponent(new UIStack { Spacing = 2f, Align = LayoutAlign.Stretch, Padding = UIPadding.All(6f) });
        SceneObject picture = UiWidgets.Element(tile, "Picture", Vec2.Zero, Vec2.Zero, Vec2.Zero);
        picture.AddComponent(new UILayoutItem { Grow = 1f });
        picture.AddComponent(new UIModelView());
        SceneObject pivot = picture.CreateChild("Pivot");
        // The same starting angle as the preview's pivot, so tile and preview face alike.
        pivot.Yaw = 340f;
        ItemBust.Build(pivot, category, index);
        // The height is asked for by category and so has to agree with the figure ItemBust has
        // just built for that category.
        picture.AddComponent(new PivotFit { Area = picture.GetComponent<UIRect>(), Pivot = pivot, Height = ItemBust.Height(category) });
        // The lock sits in the picture's corner, over the figure's shoulder.
        SceneObject padlock = UiWidgets.Element(picture, "Lock", UIAnchor.TopRight, new Vec2(-2f, 2f), new Vec2(30f, 30f), UIAnchor.TopRight);
        // Put on the tile whether or not the item is owned; the returned ShopTile carries it for
        // the state to be shown later.
        UIImage lockIcon = padlock.AddComponent(new UIImage { Icon = "lock", Color = UiStyle.Ink });
        SceneObject label = UiWidgets.Element(tile, "Name", Vec2.Zero, Vec2.Zero, new Vec2(0f, 30f));
        Labels.Localized(label, ShopItems.NameKey(category, index), UiStyle.SmallText * 0.85f, UiStyle.Ink);
        // The price line: the currency's icon, then the amount (or the item's state) centred in what is left.
        SceneObject line = UiWidgets.Element(tile, "Price", Vec2.Zero, Vec2.Zero, new Vec2(0f, 30f));
        line.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 4f, Align = LayoutAlign.Center });
        SceneObject icon = UiWidgets.Element(line, "Currency", Vec2.Zero, Vec2.Zero, new Vec2(28f, 28f));
        // The coin is a starting icon, whatever the item's currency, just as the amount below
        // starts empty.
        UIImage priceIcon = icon.AddComponent(new UIImage { Icon = "coin" });
        SceneObject amount = UiWidgets.Element(line, "Amount", Vec2.Zero, Vec2.Zero, Vec2.Zero);
        amount.AddComponent(new UILayoutItem { Grow = 1f, Align = LayoutAlign.Stretch });
        UIText priceText = UiWidgets.Label(amount, "", UiStyle.SmallText * 0.85f, UiStyle.Ink);
        // Hands over the parts that change with the item's state, so a refresh can update them
        // without building the tile again.
        return new ShopTile(index, frame, lockIcon, priceIcon, priceText);
    }

    /// <summary>
    /// Makes one tab per category. Each pass of the foreach has its own category variable, so each
    /// click keeps the right one, and the tab's panel is filed under the same category for the view
    /// to find.
    /// </summary>
    private static void Tabs(SceneObject body, ShopFlow flow, ShopView view)
    {
        SceneObject tabs = UiWidgets.Element(body, "Tabs", Vec2.Zero, Vec2.Zero, new Vec2(0f, 56f));
        tabs.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 12f });
        foreach (ShopCategory category in ShopItems.Categories)
        {
            UIButton tab = Labels.Button(tabs, $"Tab {category}", ShopItems.CategoryKey(category), ButtonKind.Calm, Vec2.Zero,
                Vec2.Zero, () => flow.ChooseCategory(category), new Vec2(180f, 56f));
            // Set after the button is made, because Labels.Button is given no text size.
            tab.Object.GetComponent<UIText>()!.FontSize = UiStyle.SmallText;
            view.Tabs[category] = tab.Object.GetComponent<UIPanel>()!;
        }
    }

    /// <summary>
    /// The frame both columns share. It sets no width: the item column then fixes its own and the
    /// shelf column grows.
    /// </summary>
    private static SceneObject Column(SceneObject columns, string name, float spacing)
    {
        SceneObject column = columns.CreateChild(name);
        column.AddComponent(new UIRect());
        column.AddComponent(new UIStack { Spacing = spacing, Align = LayoutAlign.Stretch });
        return column;
    }

    // The chosen item's column: the figure wearing it over its name over the action button.
    private static void ItemColumn(SceneObject columns, ShopFlow flow, ShopView view)
    {
        SceneObject column = Column(columns, "Item Column", 8f);
        // Fixes the width at 380; the height can stay 0 because the row stretches its children.
        column.GetComponent<UIRect>()!.SizeDelta = new Vec2(380f, 0f);
        view.Preview = PreviewPanel(column, view);
        SceneObject name = UiWidgets.Element(column, "Item Name", Vec2.Zero, Vec2.Zero, new Vec2(0f, 44f));
        view.ItemName = UiWidgets.Label(name, "", UiStyle.HeadingText, UiStyle.Ink);
        // One button serves wearing and buying. PressAction decides which when pressed, so the
        // text and icon start as placeholders for the view to set.
        view.Action = UiWidgets.Button(column, "Action", "", ButtonKind.Go, Vec2.Zero, Vec2.Zero, flow.PressAction, new Vec2(340f, 68f));
        // Goes against the column's Stretch, so the button keeps its width of 340 in the 380
        // column.
        view.Action.Object.AddComponent(new UILayoutItem { Align = LayoutAlign.Center });
        view.ActionText = view.Action.Object.GetComponent<UIText>();
        SceneObject icon = UiWidgets.Element(view.Action.Object, "Currency", UIAnchor.Right, new Vec2(-22f, 0f), new Vec2(40f, 40f), UIAnchor.Right);
        view.ActionIcon = icon.AddComponent(new UIImage { Icon = "coin" });
    }

    /// <summary>
    /// Nests the figure in two objects with separate jobs: the pivot is turned and fitted to the
    /// panel, while Models under it carries the offset and the purchase pop. The Wardrobe returned
    /// is what the view dresses.
    /// </summary>
    private static Wardrobe PreviewPanel(SceneObject column, ShopView view)
    {
        SceneObject panel = UiWidgets.Element(column, "Preview", Vec2.Zero, Vec2.Zero, Vec2.Zero);
        panel.AddComponent(new UILayoutItem { Grow = 1f });
        panel.AddComponent(new UIPanel { Color = new Color(0.85f, 0.92f, 1f), Roundness = 0.12f });
        UIRect area = panel.GetComponent<UIRect>()!;
        panel.AddComponent(new UIModelView());
        SceneObject pivot = panel.CreateChild("Pivot");
        pivot.Yaw = 340f;
        SceneObject models = pivot.CreateChild("Models");
        // Puts the point 1.2 above the models' origin on the pivot, so fitting and turning work
        // around the body and not its origin.
        models.LocalPosition = new Vec3(0f, -1.2f, 0f);
        // Both bodies are built under the one parent, which is handed whole to the Wardrobe.
        CharacterModelBuilder.Build(models, CharacterLook.Man);
        CharacterModelBuilder.Build(models, CharacterLook.Woman);
        var viewer = panel.AddComponent(new ModelViewer { pivotTransform = pivot, viewAreaRectTransform = area, targetPivotSize = new Vec3(210f), CanRotation = true });
        panel.AddComponent(new PreviewUnitFit { Viewer = viewer, Area = area });
        panel.AddComponent(new PreviewSpin { Pivot = pivot });
        // The pop overwrites its target's scale and ends at exactly 1, so it gets Models, which
        // rests at 1, and not the pivot that the viewer sizes.
        view.Pop = panel.AddComponent(new PurchasePop { Target = models });
        return panel.AddComponent(new Wardrobe { Models = models });
    }

    // The shelf between its two stepping arrows; returns the scrolled content the tiles go in.
    private static SceneObject ShelfRow(SceneObject column)
    {
        SceneObject row = column.CreateChild("Shelf Row");
        row.AddComponent(new UIRect());
        row.AddComponent(new UILayoutItem { Grow = 1f });
        row.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 4f, Align = LayoutAlign.Center });
        // The arrows step the shelf, which stands between them and so is made after the first.
        ScrollViewScrolling? stepper = null;
        // The lambda holds the variable, not its present null, so it finds the stepper assigned at
        // the end of this method.
        Arrow(row, "Shelf Back", "arrow-left", () => stepper!.Scroll(-1));
        SceneObject panel = UiWidgets.Element(row, "Shelf", Vec2.Zero, Vec2.Zero, Vec2.Zero);
        panel.AddComponent(new UILayoutItem { Grow = 1f, Align = LayoutAlign.Stretch });
        UiWidgets.Panel(panel, new Color(0.85f, 0.92f, 1f), 0.06f);
        Arrow(row, "Shelf Forward", "arrow-right", () => stepper!.Scroll(1));
        SceneObject viewport = UiWidgets.Stretched(panel, "Viewport");
        // Makes the viewport 16 smaller each way than the panel it stretches over, leaving a
        // margin round the tiles.
        viewport.GetComponent<UIRect>()!.SizeDelta = new Vec2(-16f, -16f);
        SceneObject content = UiWidgets.Element(viewport, "Content", Vec2.Zero, Vec2.Zero, new Vec2(654f, 384f), Vec2.Zero);
        // Cells start at 160 by 184, so two rows and their gap take 2 × 184 + 12 = 380 of the
        // content's 384.
        var grid = new UIGridLayout { CellSize = TileAtReference * (2f / 3f), Spacing = new Vec2(12f, 12f) };
        // Before the grid, so a size the fitter has just written is made to fit before the cells are laid out.
        content.AddComponent(new GridContentFit { Grid = grid });
        content.AddComponent(grid);
        panel.AddComponent(new AutoFitGridLayout { gridLayoutGroup = grid, targetCellSizeAtScreen = TileAtReference });
        // Both axes are off, so the shelf moves by the arrows' steps and not by dragging.
        var scroll = panel.AddComponent(new UIScrollView { Content = content, Viewport = viewport, Horizontal = false, Vertical = false });
        stepper = panel.AddComponent(new ScrollViewScrolling { scrollRect = scroll });
        return content;
    }

    /// <summary>
    /// The button's own text is left empty and the picture is a child element, centred on it.
    /// </summary>
    private static void Arrow(SceneObject row, string name, string icon, Action click)
    {
        UIButton button = UiWidgets.Button(row, name, "", ButtonKind.Calm, Vec2.Zero, Vec2.Zero, click, new Vec2(48f, 120f));
        UiWidgets.Element(button.Object, "Icon", UIAnchor.Center, Vec2.Zero, new Vec2(36f, 36f)).AddComponent(new UIImage { Icon = icon });
    }

    // Under the shelf, in room kept for it on every shelf so the tiles do not change size with the tab.
    private static SceneObject ColourRow(SceneObject column, ShopFlow flow)
    {
        SceneObject room = UiWidgets.Element(column, "Colour Room", Vec2.Zero, Vec2.Zero, new Vec2(0f, 64f));
        SceneObject row = room.CreateChild("Head Colours");
        // The inset of 52 is an arrow's 48 plus the shelf row's spacing of 4, which lines the
        // colours up with the shelf panel. Change these together.
        row.AddComponent(new UIRect()).Inset(new UIPadding(52f, 0f, 52f, 0f));
        row.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 8f, Align = LayoutAlign.Center });
        // Caption, eight swatches and eight gaps come to 202 + 8 × 48 + 8 × 8 = 650, and one more
        // colour would add 56.
        SceneObject caption = UiWidgets.Element(row, "Caption", Vec2.Zero, Vec2.Zero, new Vec2(202f, 56f));
        Labels.Localized(caption, "shop.head_colour", UiStyle.SmallText, UiStyle.Ink, TextAlignment.Left);
        for (int i = 0; i < ShopFlow.HeadColours.Length; i++)
        {
            // A for loop shares one i among its lambdas. Without this copy each click would pass
            // the final value, 8, which PickColour turns away as out of range.
            int swatch = i;
            SceneObject o = UiWidgets.Element(row, $"Colour {i}", Vec2.Zero, Vec2.Zero, new Vec2(48f, 48f));
            o.AddComponent(new UIPanel { Color = ShopFlow.HeadColours[i], Roundness = 1f, Outline = UiStyle.Ink });
            o.AddComponent(new UIButton()).OnClick.AddListener(() => flow.PickColour(swatch));
        }
        // Hides the row and leaves its 64-high room active. The row is what the view receives, so
        // showing it later moves nothing else.
        row.SetActive(false);
        return row;
    }

    /// <summary>
    /// Both answers go to the flow, which ignores them unless it is confirming. The root and
    /// question are returned for the view to show and fill.
    /// </summary>
    private static (SceneObject Root, UIText Question) ConfirmDialog(Scene scene, ShopFlow flow)
    {
        // A layer of its own, one above the menu's order, so the dialog is drawn over the shop
        // card.
        SceneObject layer = UiWidgets.Screen(scene, "Shop Dialog", MenuFrame.ScreenOrder + 1);
        (SceneObject root, UIText[] lines) = Dialogs.Build(layer, "Confirm", "shop.buy", 1,
            new DialogButton("Yes", "dialog.yes", ButtonKind.Go, () => flow.Answer(true)),
            new DialogButton("No", "dialog.no", ButtonKind.Stop, () => flow.Answer(false)));
        // One line was asked for above, so index 0 is the question.
        lines[0].FontSize = UiStyle.SmallText;
        return (root, lines[0]);
    }
}
