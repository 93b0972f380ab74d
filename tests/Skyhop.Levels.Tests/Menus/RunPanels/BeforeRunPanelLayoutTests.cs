/*
 * Opens the panel shown before a run for one location of each fast-buy mode and checks its item
 * tiles and its layout. The save opens every location first, so the one picked for a mode can be
 * chosen whatever its place in the buying order. Choose is called on the flow directly, and after
 * a short settling time the visible tiles are compared with the slots that FastBuyStock gives for
 * the mode. LayoutCheck then measures the panel against the window.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Levels.Kit.Items;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Menus.RunPanels;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Menus.RunPanels;

public sealed class BeforeRunPanelLayoutTests
{
    /// <summary>
    /// Modes 0 to 4, with 2 languages and 3 windows, make 30 rows. A new mode needs the loop's
    /// upper bound raised to be covered.
    /// </summary>
    public static TheoryData<int, string, int, int> ModesLanguagesAndWindows()
    {
        var data = new TheoryData<int, string, int, int>();
        for (int mode = 0; mode <= 4; mode++)
        {
            foreach (string language in new[] { "English", "Russian" })
            {
                foreach ((int width, int height) in new[] { (800, 600), (1280, 720), (1920, 1080) })
                {
                    data.Add(mode, language, width, height);
                }
            }
        }
        return data;
    }

    // The panel of a location of each fast-buy mode: each slot's item in its own frame, nothing poking out or covering its neighbour.
    [Theory]
    [MemberData(nameof(ModesLanguagesAndWindows))]
    public void Each_slot_shows_its_item_in_its_frame_and_nothing_overlaps(int mode, string language, int width, int height)
    {
        using var menu = new MenuScreen(LocationSelectScreen.Name, before: save =>
        {
            Array.Fill(save.LOpenLocation, true);
            save.LTotalCoin = 123456;
        }, language: language, prepare: world =>
        {
            world.Device.ScreenWidth = width;
            world.Device.ScreenHeight = height;
        });
        // First throws when no listed location has the mode, so each mode in the rows needs at
        // least one.
        LocationDescriptor entry = LocationBook.For(menu.World).All.First(e => e.Listed && e.FastBuyMode == mode);
        menu.Find<LocationSelectFlow>().Choose(entry);
        menu.World.AdvanceSeconds(0.2f, MenuScreen.Frame);

        SceneObject panel = menu.Object("Before Run");
        Assert.True(panel.ActiveSelf, $"no panel for {entry.Scene}");
        // Tiles hidden by themselves or by a parent are dropped, and OfType removes the nulls from
        // objects that have no ItemTile.
        ItemTile[] shown = panel.SelfAndDescendants().Where(o => o.ActiveInScene).Select(o => o.GetComponent<ItemTile>()).OfType<ItemTile>().ToArray();
        Assert.Equal(FastBuyStock.Slots(mode).Length, shown.Length);
        // As many distinct parents as tiles means that no two tiles share a frame; the next check
        // makes sure those parents are slots.
        Assert.Equal(shown.Length, shown.Select(t => t.Object.Parent).Distinct().Count());
        Assert.All(shown, t => Assert.StartsWith("Slot ", t.Object.Parent!.Name, StringComparison.Ordinal));
        // The notice must show exactly when the mode has no slots: its absence fails an empty
        // panel, its presence a filled one.
        Assert.Equal(shown.Length == 0, menu.Object("No Items").ActiveInScene);
        List<string> problems = LayoutCheck.Problems(panel, new Vec2(width, height));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
