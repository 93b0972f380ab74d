using System.Globalization;
using Skyhop.Desktop.Tests.Ui;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Courses;

namespace Skyhop.Desktop.Tests.Window;

/// <summary>
/// The finish card drawn in the real window at the end of a scripted run, at three sizes in both languages:
/// its cards side by side with the veil between them, each text and button drawn where the layout puts it.
/// </summary>
public sealed class FinishCardWindowTests : IDisposable
{
    // Two touching decks: held forward from the end of the count, the runner crosses the finish in a second.
    private const string DashCourse = """
        {
          "name": "Dash",
          "floor": "Water",
          "floorTop": -8,
          "decks": [
            { "name": "start", "centre": [0, 0], "top": 0, "size": [8, 1, 10], "colour": "Sky" },
            { "name": "goal", "centre": [0, 9], "top": 0, "size": [8, 1, 8], "colour": "Mint" }
          ],
          "pieces": [
            { "kind": "Checkpoint", "name": "start pad", "deck": "start" },
            { "kind": "Finish", "name": "finish", "deck": "goal" }
          ]
        }
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-finish-tests", Guid.NewGuid().ToString("N"));
    private readonly string course;

    public FinishCardWindowTests()
    {
        Directory.CreateDirectory(folder);
        course = Path.Combine(folder, "dash.json");
        File.WriteAllText(course, DashCourse);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool IsLight(Raylib_cs.Color c) => c.R > 225 && c.G > 225 && c.B > 225;

    private static bool Near(Raylib_cs.Color c, Engine.Rendering.Color want) =>
        Math.Abs(c.R - want.R * 255f) + Math.Abs(c.G - want.G * 255f) + Math.Abs(c.B - want.B * 255f) < 90f;

    private Picture Finish(int width, int height, string language)
    {
        string data = Path.Combine(folder, $"{width}-{language}");
        HeadlessMenu.WriteSave(data, language);
        string shot = Path.Combine(folder, $"finish-{width}x{height}-{language}.png");
        ProgramRun run = ProgramRun.Start(["--course", course, "--frames", "620", "--seed", "3", "--window", $"{width}x{height}",
            "--data-dir", data, "--hold", "Vertical=1@200-500", "--screenshot", shot],
            screen: $"{Math.Max(width, 1280)}x{Math.Max(height, 720)}");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("Tracked level complete", run.Output + run.Errors);
        return Picture.Load(shot);
    }

    // The finish card's row as the layout places it on a window of the given size, built without a window.
    private SceneObject Row(World world, int width, int height)
    {
        world.Device.ScreenWidth = width;
        world.Device.ScreenHeight = height;
        world.Scenes.Load(CourseLocation.Register(world, CourseFile.LoadPlayable(course)));
        world.AdvanceSeconds(0.2f, HeadlessMenu.Frame);
        return world.Scenes.Loaded.SelectMany(s => s.AllObjects()).First(o => o.Name == "Cards" && o.Parent?.Name == "Finish Banner");
    }

    // window width and height
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_finish_cards_stand_apart_with_every_text_and_button_in_its_place_in_either_language(int width, int height)
    {
        Picture english = Finish(width, height, "English");
        Picture russian = Finish(width, height, "Russian");
        Assert.Equal((width, height), (english.Width, english.Height));
        Assert.True(english.DifferenceFrom(russian) > 0.0005, "both languages drew the same frame");

        string headless = Path.Combine(folder, "headless");
        HeadlessMenu.WriteSave(headless, "English");
        using World world = HeadlessWorld.Create(3, dataDirectory: headless);
        SceneObject row = Row(world, width, height);
        var screen = new Vec2(width, height);
        ScreenRect[] cards = row.Children.Select(c => c.GetComponent<UIRect>()!.Layout(screen)).ToArray();
        Assert.Equal(2, cards.Length);
        foreach ((ScreenRect card, Picture picture) in cards.SelectMany(c => new[] { (c, english), (c, russian) }))
        {
            Assert.True(card.X >= 0f && card.Y >= 0f && card.X + card.Width <= width && card.Y + card.Height <= height, $"a card at {card} leaves the window");
            // Drawn whole: the card's light paper around its contents (a strip along its top edge).
            int paper = picture.CountIn((int)card.X + 8, (int)card.Y + 4, (int)card.Width - 16, 8, IsLight);
            Assert.True(paper > card.Width / 8f, $"{paper} light samples along the top of the card at {card}");
        }
        // Between the two cards the veil shows: they neither touch nor cover each other.
        ScreenRect left = cards.MinBy(c => c.X), right = cards.MaxBy(c => c.X);
        Assert.True(left.X + left.Width < right.X, $"the cards at {left} and {right} meet");
        foreach (Picture picture in new[] { english, russian })
        {
            int gap = picture.CountIn((int)(left.X + left.Width) + 1, (int)(right.Y + right.Height / 4f), Math.Max(1, (int)(right.X - left.X - left.Width) - 2), (int)(right.Height / 2f), IsLight);
            Assert.Equal(0, gap);
        }
        // Each button's fill and label, and the result card's texts, are drawn inside their own rectangles.
        var missing = new List<string>();
        foreach (SceneObject o in row.SelfAndDescendants().Where(o => o.GetComponent<UIButton>() is not null || o.Name is "Title" or "Line 1"))
        {
            ScreenRect r = o.GetComponent<UIRect>()!.Layout(screen);
            Engine.Rendering.Color want = o.GetComponent<UIPanel>() is { } fill && o.GetComponent<UIButton>() is not null ? fill.Color : o.GetComponent<UIText>()!.Color;
            foreach ((string language, Picture picture) in new[] { ("English", english), ("Russian", russian) })
            {
                if (picture.CountIn((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height), c => Near(c, want)) < 3)
                {
                    missing.Add($"{o.Name} at {r.ToString()} in {language} on {width.ToString(CultureInfo.InvariantCulture)}x{height.ToString(CultureInfo.InvariantCulture)}");
                }
            }
        }
        Assert.True(missing.Count == 0, "not drawn in place:\n" + string.Join("\n", missing));
    }
}
