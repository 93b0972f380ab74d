/*
 * Changes the language by pressing the buttons of the pause panel in a running practice level,
 * then compares every visible text with the English entries of TextTable.
 */
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Texts;

/// <summary>A change of language from the pause panel's settings shows on every text of the run at once.</summary>
public sealed class LanguageSwitchTests
{
    [Fact]
    public void Switching_to_Russian_mid_run_leaves_no_English_text_on_the_HUD_or_the_pause_panel()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        c.World.AdvanceSeconds(6f, Location.Frame);

        // Each press relies on the panel that the press before it brought up, so the order
        // matters. Run gives false if the steps are not done within 60 frames.
        bool done = new ScriptedRun(c.World)
            .Then("pause", p => p.Press("Pause Button"))
            .Then("settings", p => p.Press("Settings"))
            .Then("switch the language", p => p.Press("Language Switch"))
            .Then("back", p => p.Press("menu.back"))
            .Then("look", p => p.WaitUntil(() => true))
            .Run(60);
        c.World.Step(Location.Frame);

        Assert.True(done);
        Assert.Equal(Language.Russian, GameTexts.For(c.World).Language);
        // Entries that read the same in both languages are left out, since seeing one would not
        // prove that a text is stale.
        string[] english = TextTable.Keys
            .Select(k => (English: TextTable.Get(k, Language.English), Russian: TextTable.Get(k, Language.Russian)))
            .Where(t => t.English != t.Russian)
            .Select(t => t.English).ToArray();
        // Looks through all loaded scenes, but only at active objects with some text, and matches
        // whole texts rather than parts.
        string[] stale = c.World.Scenes.Loaded.SelectMany(s => s.AllObjects())
            .Where(o => o.ActiveInScene && o.GetComponent<UIText>() is { Text.Length: > 0 })
            .Select(o => o.GetComponent<UIText>()!.Text)
            .Where(english.Contains).ToArray();
        Assert.Empty(stale);
    }
}
