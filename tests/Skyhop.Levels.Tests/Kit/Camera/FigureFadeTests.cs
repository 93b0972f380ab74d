/*
 * Steps a headless world with the camera first close to a figure and then far from it, and checks
 * that FigureFade drives the alpha of the shapes under Figure each time. One opaque and one
 * half-transparent shape are used, because the fade has to scale a shape's own alpha and later
 * restore exactly that.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Levels.Kit.Camera;

using EngineCamera = Skyhop.Engine.Rendering.Camera;

namespace Skyhop.Levels.Tests.Kit.Camera;

public sealed class FigureFadeTests
{
    [Fact]
    public void The_figure_fades_while_the_camera_is_inside_its_radius_and_comes_back_whole()
    {
        using World world = HeadlessWorld.Create();
        Scene scene = world.Scenes.ActiveScene;
        SceneObject eye = scene.CreateObject("Main Camera");
        eye.Tag = EngineCamera.MainCameraTag;
        eye.AddComponent(new EngineCamera());
        SceneObject player = scene.CreateObject("Player");
        SceneObject models = player.CreateChild("Models");
        var body = models.AddComponent(new ShapeRenderer { Color = new Color(1f, 0.5f, 0.2f) });
        var glow = models.CreateChild("Glow").AddComponent(new ShapeRenderer { Color = new Color(1f, 1f, 0.5f, 0.5f) });
        var fade = player.AddComponent(new FigureFade { Figure = models });

        eye.Position = new Vec3(0f, 1.6f, -0.6f);
        world.Step(1f / 60f);
        Assert.True(body.Color.A < 0.5f, $"body alpha {body.Color.A} with the camera 0.6 m off");
        // Glow starts at alpha 0.5, so dividing by it gives the fade's factor, which must match
        // the opaque body's alpha.
        Assert.Equal(glow.Color.A / 0.5f, body.Color.A, 0.01f);

        eye.Position = new Vec3(0f, 3f, -6f);
        world.Step(1f / 60f);
        Assert.Equal(1f, body.Color.A);
        Assert.Equal(0.5f, glow.Color.A);
        Assert.Equal(1f, fade.Opacity);
    }
}
