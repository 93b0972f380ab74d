using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Ui;

/// <summary>Screens and dialogs fade in from clear as they show, over real time, and again each time they show.</summary>
public sealed class FadeInTests
{
    private const float Frame = 1f / 60f;

    /// <summary>How opaque <paramref name="o"/> draws frame after frame for <paramref name="seconds"/>.</summary>
    private static List<float> Opacities(World world, SceneObject o, float seconds)
    {
        var seen = new List<float>();
        for (int frame = 0; frame < (int)MathF.Round(seconds / Frame); frame++)
        {
            world.Step(Frame);
            seen.Add(o.GetComponent<UIRect>()!.EffectiveOpacity);
        }
        return seen;
    }

    /// <summary>Asserts a fade that rose from part clear, never dipped, and is fully opaque by a quarter second.</summary>
    private static void AssertFadedIn(float first, List<float> after)
    {
        Assert.InRange(first, 0.05f, 0.5f);
        float last = first;
        foreach (float opacity in after)
        {
            Assert.True(opacity >= last, $"the fade dipped from {last} to {opacity}");
            last = opacity;
        }
        Assert.Equal(1f, after[^1]);
        Assert.True(after[(int)(0.1f / Frame)] < 1f, "the fade was over in a tenth of a second");
    }

    /// <summary>Asserts <paramref name="o"/> fades in from its next frame on, as <see cref="AssertFadedIn"/> tells.</summary>
    private static void AssertFadesIn(World world, SceneObject o) => AssertFadedIn(Opacities(world, o, Frame)[0], Opacities(world, o, 0.3f));

    // The whole screen fades (its backdrop, its card and the card's contents with it), from its first frame.
    [Theory]
    [InlineData(ShopScreen.Name, "Shop Screen")]
    [InlineData(DailyTasksScreen.Name, "Daily Tasks Screen")]
    [InlineData(SettingsScreen.Name, "Settings Screen")]
    [InlineData(LocationSelectScreen.Name, "Location Select")]
    public void A_menu_screen_fades_in_from_clear_over_a_quarter_second_as_it_opens(string screen, string root)
    {
        using var menu = new MenuScreen(screen);
        SceneObject title = menu.Object(root).SelfAndDescendants().First(o => o.Name == "Title");
        Assert.Equal(root, menu.Find<FadeIn>().Object.Name);

        float first = title.GetComponent<UIRect>()!.EffectiveOpacity;
        AssertFadedIn(first, Opacities(menu.World, title, 0.3f));
    }

    [Fact]
    public void A_screen_opened_over_a_paused_world_fades_in_all_the_same()
    {
        using var menu = new MenuScreen(SettingsScreen.Name, prepare: world => world.Time.TimeScale = 0f);
        SceneObject root = menu.Object("Settings Screen");

        AssertFadedIn(root.GetComponent<UIRect>()!.EffectiveOpacity, Opacities(menu.World, root, 0.3f));
    }

    // A frame held up for half a second (the screen being built, the machine busy) counts as a short one, so the fade still shows.
    [Fact]
    public void A_long_frame_does_not_use_up_the_fade()
    {
        using var menu = new MenuScreen(ShopScreen.Name);
        UIRect root = menu.Object("Shop Screen").GetComponent<UIRect>()!;

        menu.World.Step(0.5f);
        Assert.InRange(root.Opacity, 0.3f, 0.8f);
        menu.World.AdvanceSeconds(0.25f, Frame);
        Assert.Equal(1f, root.Opacity);
    }

    [Fact]
    public void The_pause_panel_fades_in_over_the_stopped_run_each_time_it_opens_and_so_does_the_quit_question()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        SceneObject panel = c.Find("Pause Panel");
        IPauseOwner owner = c.World.FindObjectOfType<IPauseOwner>()!;

        owner.TogglePause();
        Assert.Equal(0f, c.World.Time.TimeScale);
        AssertFadesIn(c.World, panel);

        // Shown again, it starts from clear again rather than where the last showing ended.
        owner.TogglePause();
        c.World.AdvanceSeconds(0.5f, Frame);
        owner.TogglePause();
        AssertFadesIn(c.World, panel);

        Assert.True(new ScriptedRun(c.World).Then("quit", p => p.Press("Quit")).Run(maxFrames: 10));
        SceneObject question = c.Find("Quit Question");
        AssertFadesIn(c.World, question);
    }

    [Fact]
    public void The_finish_card_fades_in_as_the_run_ends()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        c.World.AdvanceSeconds(1f, Frame);
        SceneObject card = c.Find("Finish Banner");
        Assert.Equal(1f, card.GetComponent<UIRect>()!.Opacity);

        c.Run.Finish();
        AssertFadesIn(c.World, card);
    }

    [Fact]
    public void The_panel_before_a_run_fades_in_each_time_a_location_is_chosen()
    {
        using var menu = new MenuScreen(LocationSelectScreen.Name, before: save => Array.Fill(save.LOpenLocation, true));
        var flow = menu.Find<LocationSelectFlow>();
        LocationDescriptor entry = LocationBook.For(menu.World).All.First(e => e.Listed);
        SceneObject panel = menu.Object("Before Run");

        for (int choice = 0; choice < 2; choice++)
        {
            flow.Choose(entry);
            AssertFadesIn(menu.World, panel);
            flow.BackToCards();
            menu.World.Step(Frame);
        }
    }
}
