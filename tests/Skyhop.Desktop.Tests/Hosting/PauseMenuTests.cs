/*
 * Checks the program's own pause menu in an empty headless world. A PauseMenu puts its panel in
 * the persistent scene when it is made, so the tests find the buttons there by name, click them,
 * and read IsPaused, QuitChosen and the time scale. Pausing sets the scale to 0 and resuming puts
 * the old one back, while the panel's fade goes on during the pause.
 */
using Skyhop.Desktop.Hosting;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Tests.Hosting;

public sealed class PauseMenuTests
{
    /// <summary>
    /// Finds hidden buttons too, which lets a test fetch Quit before the first pause. Single throws
    /// when a name is missing or used twice, so button names must stay unique in the persistent
    /// scene.
    /// </summary>
    private static UIButton ButtonNamed(World world, string name) =>
        world.Scenes.PersistentScene.AllObjects().Single(o => o.Name == name).GetComponent<UIButton>()!;

    [Fact]
    public void Pausing_stops_game_time_and_resuming_brings_back_the_scale_it_had()
    {
        using World world = HeadlessWorld.Create();
        // A scale other than 1 tells restoring the earlier value apart from simply writing 1.
        world.Time.TimeScale = 0.5f;
        var menu = new PauseMenu(world);

        menu.Toggle();
        world.Step(0.1f);
        Assert.True(menu.IsPaused);
        Assert.Equal(0f, world.Time.TimeScale);
        // The 0.1 s step ran at scale 0, so game time has not moved from its start.
        Assert.Equal(0.0, world.Time.Time);

        menu.Toggle();
        Assert.False(menu.IsPaused);
        Assert.Equal(0.5f, world.Time.TimeScale);
    }

    [Fact]
    public void The_panel_buttons_resume_and_quit_and_answer_only_while_it_shows()
    {
        using World world = HeadlessWorld.Create();
        var menu = new PauseMenu(world);
        UIButton quit = ButtonNamed(world, "Quit");

        // Nothing is paused yet, so a click on the hidden button must have no effect.
        quit.Click();
        Assert.False(menu.QuitChosen);

        menu.Pause();
        ButtonNamed(world, "Resume").Click();
        Assert.False(menu.IsPaused);
        Assert.Equal(1f, world.Time.TimeScale);

        // Quit asks first; No goes back to the buttons, Yes quits.
        menu.Pause();
        quit.Click();
        Assert.False(menu.QuitChosen);
        ButtonNamed(world, "No").Click();
        Assert.False(menu.QuitChosen);
        Assert.True(quit.Object.ActiveInScene);
        quit.Click();
        ButtonNamed(world, "Yes").Click();
        Assert.True(menu.QuitChosen);
    }

    [Fact]
    public void The_panel_offers_resume_settings_and_quit_and_opens_at_its_buttons_again_after_a_question()
    {
        using World world = HeadlessWorld.Create();
        var menu = new PauseMenu(world);
        menu.Pause();
        ButtonNamed(world, "Quit").Click();
        Assert.False(ButtonNamed(world, "Resume").Object.ActiveInScene);

        // Resumes while the quit question is still open; the next pause must show the three
        // buttons and not the question.
        menu.Resume();
        menu.Pause();

        string[] shown = world.Scenes.PersistentScene.AllObjects().Where(o => o.ActiveInScene && o.GetComponent<UIButton>() is not null).Select(o => o.Name).ToArray();
        Assert.Equal(["Resume", "Settings", "Quit"], shown);
    }

    [Fact]
    public void The_panel_is_drawn_above_every_other_interface_and_its_buttons_sit_on_screen()
    {
        using World world = HeadlessWorld.Create();
        var menu = new PauseMenu(world);
        menu.Pause();

        UIRect root = world.Scenes.PersistentScene.Roots.Single().GetComponent<UIRect>()!;
        ScreenRect resume = ButtonNamed(world, "Resume").GetComponent<UIRect>()!.Layout(new Vec2(1280f, 720f));

        Assert.True(root.Order >= 10000);
        Assert.True(new ScreenRect(0f, 0f, 1280f, 720f).Contains(resume.Center));
        Assert.True(resume.Width > 100f);
    }

    // The hub's pause stops game time, yet its panel fades in over real time, and again at the next pause.
    [Fact]
    public void The_panel_fades_in_each_time_the_game_pauses()
    {
        using World world = HeadlessWorld.Create();
        var menu = new PauseMenu(world);
        UIRect resume = ButtonNamed(world, "Resume").GetComponent<UIRect>()!;

        for (int pause = 0; pause < 2; pause++)
        {
            menu.Pause();
            world.Step(1f / 60f);
            // One frame into the fade the panel must be neither invisible nor complete. In the
            // second round this also fails if the opacity was left at 1 by the first.
            Assert.InRange(resume.EffectiveOpacity, 0.05f, 0.5f);
            world.AdvanceSeconds(0.3f, 1f / 60f);
            Assert.Equal(1f, resume.EffectiveOpacity);
            menu.Resume();
            world.Step(1f / 60f);
        }
    }
}
