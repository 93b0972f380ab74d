/*
 * Loads the pier scene without a window, steps it once and checks each racer's number tag at three
 * screen sizes. The test repeats the placing by hand: it lays the number panel out in screen
 * space, moves it by the shift the world anchor gives for the tag's frame, and compares the result
 * with the projected pennant.
 */
using Skyhop.Desktop.Rendering;
using Skyhop.Desktop.Ui;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels;
using Skyhop.Levels.Pier;

namespace Skyhop.Desktop.Tests.Ui;

/// <summary>The racers' number tags on the pier: over each racer's head, and as small beside the window as the HUD is.</summary>
public sealed class PierNumberTagTests
{
    [Theory]
    [InlineData(640, 360, 0.5f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1f)]
    public void A_number_tag_shows_over_its_racer_and_shrinks_with_the_hud_on_a_small_window(int width, int height, float scale)
    {
        using World world = HeadlessWorld.Create(3);
        world.Device.ScreenWidth = width;
        world.Device.ScreenHeight = height;
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(PierScene.Name);
        world.Step(1f / 60f);
        var screen = new Vec2(width, height);
        CameraView view = CameraView.Of(world.MainCamera!, screen);
        PierFlow flow = world.FindObjectOfType<PierFlow>()!;

        foreach (var racer in flow.Racers)
        {
            SceneObject pennant = racer.Object.FindChild("Pennant")!;
            UIRect frame = pennant.FindChild("Number Tag")!.GetComponent<UIRect>()!;
            UIRect panel = frame.Object.FindChild("Number")!.GetComponent<UIRect>()!;
            // The shift is null for a tag that is not drawn, so a hidden tag makes Value throw and
            // fails the test.
            Vec2 shift = WorldAnchor.Shift(frame, view)!.Value;
            ScreenRect tag = ScrollLayout.Shift(panel.Layout(screen), shift);

            Assert.Equal(56f * scale, tag.Width, 2);
            Assert.True(view.TryProject(pennant.Position, out Vec2 head));
            Assert.Equal(head.X, tag.Center.X, 1);
            // Screen Y grows downward, so the tag's lower edge has to be at or above the pennant's
            // point, give or take half a pixel.
            Assert.True(tag.Y + tag.Height <= head.Y + 0.5f, $"the tag at {tag} hangs below the pennant at {head}");
        }
    }
}
