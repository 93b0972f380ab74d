/*
 * Puts together the scene objects of one plot and of the pads that sell things on the island.
 * Build makes every floor up to the top level in advance and hands them to a PlotView, which from
 * then on only switches parts on and off as the level changes. Purchases are not decided here:
 * each pad carries a callback into the IslandFlow, and PurchasePad runs it when the player steps
 * on. The player has to be spawned before any pad is built, because a pad takes its viewer from
 * the kit at that moment.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Island;

/// <summary>Builds a plot (its ground, the building's floors, scaffolding, its pile and its two pads) and the purchase pads.</summary>
public static class PlotBuilder
{
    /// <summary>Per building: the building's colour, the shape and colour of what its workers carry.</summary>
    private static readonly (Color Walls, ShapeKind Goods, Color GoodsColour)[] Looks =
    [
        (Palette.Coral, ShapeKind.Cylinder, new Color(0.62f, 0.4f, 0.22f)),
        (Palette.Mint, ShapeKind.Sphere, new Color(1f, 0.55f, 0.15f)),
        (Palette.Lilac, ShapeKind.Box, new Color(0.62f, 0.64f, 0.7f)),
        (Palette.Sky, ShapeKind.Sphere, new Color(0.55f, 0.75f, 0.95f)),
    ];

    private static readonly Color GoPad = new(0.35f, 0.85f, 0.45f);
    private static readonly Color LevelPad = new(1f, 0.75f, 0.25f);
    private static readonly Color AdvertPad = new(0.75f, 0.55f, 1f);
    private static readonly Color Window = new(0.2f, 0.3f, 0.5f);

    /// <summary>
    /// Shared by a floor's size, its place in the stack and its cornice, so these follow a change
    /// together; the window height and the scaffold's measures are fixed numbers and do not.
    /// </summary>
    private const float FloorHeight = 0.9f;

    /// <summary>
    /// The building number is zero-based and picks both the look and the plot mark, so it must be
    /// in range for both or the indexing throws.
    /// </summary>
    public static PlotView Build(LevelKit kit, int building, IslandFlow flow, IslandCourse island)
    {
        (Color walls, ShapeKind goods, Color goodsColour) = Looks[building];
        CoursePiece mark = island.Plots[building];
        SceneObject plot = kit.Scene.CreateObject(mark.Name);
        plot.Position = mark.At;
        plot.Yaw = island.PlotYaw(building);
        kit.Decoration("Yard", plot, ShapeKind.Box, new Vec3(0f, 0.07f, 0f), mark.Size, Palette.Darker(IslandGround.Sand));
        var floors = new SceneObject[IslandEconomy.MaxLevel];
        for (int i = 0; i < floors.Length; i++)
        {
            floors[i] = Floor(kit, plot, i, walls);
        }
        SceneObject scaffold = plot.CreateChild("Scaffold");
        // The posts stand on the corners of the floors' footprint: 4 wide gives x of -2 and 2, and
        // 2.8 deep around z -1.8 gives -3.2 and -0.4.
        foreach (Vec3 corner in new[] { new Vec3(-2f, 0f, -3.2f), new Vec3(2f, 0f, -3.2f), new Vec3(-2f, 0f, -0.4f), new Vec3(2f, 0f, -0.4f) })
        {
            kit.Decoration("Post", scaffold, ShapeKind.Cylinder, corner + new Vec3(0f, 1.5f, 0f), new Vec3(0.16f, 3f, 0.16f), IslandGround.Wood);
        }
        kit.Decoration("Beam", scaffold, ShapeKind.Box, new Vec3(0f, 3f, -0.4f), new Vec3(4.2f, 0.16f, 0.16f), IslandGround.Wood);
        SceneObject pile = plot.CreateChild("Pile");
        for (int i = 0; i < 4; i++)
        {
            // Integer division and remainder lay rows of three: goods 0 to 2 sit at x -0.9, 0 and
            // 0.9, and number 3 starts a second row at x -0.9, 0.6 higher.
            kit.Decoration("Goods", pile, goods, new Vec3(-0.9f + i % 3 * 0.9f, 0.35f + i / 3 * 0.6f, 0.9f), new Vec3(0.7f), goodsColour);
        }
        var view = plot.AddComponent(new PlotView
        {
            Building = building,
            Floors = floors,
            Scaffold = scaffold,
            Pile = pile,
            HirePad = Pad(kit, $"Hire Pad {building + 1}", island.PlotPoint(building, island.LeftPad), GoPad, () => flow.HireWorker(building)),
            UpgradePad = Pad(kit, $"Upgrade Pad {building + 1}", island.PlotPoint(building, island.RightPad), LevelPad, () => flow.Upgrade(building)),
        });
        // Has to follow the assignments above, since it switches those very parts: level 0 leaves
        // the scaffold up and hides floors, pile and both pads.
        view.Show(0);
        return view;
    }

    /// <summary>The pads of the extra build on offer; the flow moves them to the plot it offers.</summary>
    public static (PurchasePad Buy, PurchasePad Advert) BuildPads(LevelKit kit, IslandFlow flow) =>
        (Pad(kit, "Buy Build Pad", Vec3.Zero, GoPad, flow.BuyBuild), Pad(kit, "Advert Build Pad", Vec3.Zero, AdvertPad, flow.WatchAdvertForBuild));

    /// <summary>A pad on the ground with a tag over it that faces the screen.</summary>
    public static PurchasePad Pad(LevelKit kit, string name, Vec3 ground, Color colour, Action buy)
    {
        // Centred at Lift and twice as tall, the trigger reaches from the ground to 1.2 above it.
        // With no player yet, Viewer stays null and the tag is never hidden by distance.
        var pad = kit.Zone(name, ground + new Vec3(0f, PurchasePad.Lift, 0f), new Vec3(2.2f, 2f * PurchasePad.Lift, 2.2f), new PurchasePad { Buy = buy, Viewer = kit.Player?.Root });
        SceneObject disc = kit.Decoration("Disc", pad.Object, ShapeKind.Cylinder, new Vec3(0f, -0.5f, 0f), new Vec3(2f, 0.08f, 2f), colour);
        kit.Decoration("Ring", pad.Object, ShapeKind.Cylinder, new Vec3(0f, -0.52f, 0f), new Vec3(2.3f, 0.06f, 2.3f), Color.White);
        SceneObject tag = disc.CreateChild("Tag");
        tag.LocalPosition = new Vec3(0f, 2.1f, 0f);
        tag.AddComponent(new UIRect { SizeDelta = new Vec2(250f, 50f) });
        UiWidgets.Panel(tag, UiStyle.Shade);
        SceneObject icon = UiWidgets.Element(tag, "Icon", new Vec2(0f, 0.5f), new Vec2(8f, 0f), new Vec2(36f, 36f), new Vec2(0f, 0.5f));
        pad.Icon = icon.AddComponent(new UIImage { Icon = "coin" });
        SceneObject text = UiWidgets.Element(tag, "Text", new Vec2(0.5f, 0.5f), new Vec2(20f, 0f), new Vec2(200f, 50f));
        pad.Tag = UiWidgets.Label(text, "", UiStyle.SmallText);
        // Only the tag is switched by distance, not the pad's own object, so the pad goes on
        // working while its tag is hidden.
        pad.TagRoot = tag;
        return pad;
    }

    private static SceneObject Floor(LevelKit kit, SceneObject plot, int storey, Color walls)
    {
        var size = new Vec3(4f, FloorHeight, 2.8f);
        SceneObject floor = plot.CreateChild($"Floor {storey + 1}");
        // The half centres each box on its storey: storey 0 sits at 0.45 and storey 1 at 1.35, so
        // they stack without a gap.
        floor.LocalPosition = new Vec3(0f, FloorHeight * (storey + 0.5f), -1.8f);
        floor.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = size, Color = walls, CastsShadow = storey == 0 });
        floor.AddComponent(new BoxCollider { Size = size });
        // Centred at 0.4 and 0.1 thick, its top is flush with the floor's top at 0.45.
        kit.Decoration("Cornice", floor, ShapeKind.Box, new Vec3(0f, FloorHeight * 0.5f - 0.05f, 0f), new Vec3(4.2f, 0.1f, 3f), Palette.Darker(walls));
        foreach (float x in new[] { -1.1f, 1.1f })
        {
            kit.Decoration("Window", floor, ShapeKind.Box, new Vec3(x, 0f, 1.42f), new Vec3(0.7f, 0.45f, 0.05f), Window);
        }
        return floor;
    }
}
