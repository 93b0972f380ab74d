/*
 * Checks that the two model previews size themselves to the window and turn by the same amount
 * under one pointer drag.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.UI;
using Skyhop.Levels.Preview;

namespace Skyhop.Levels.Tests.Preview;

public sealed class PreviewSceneTests
{
    [Fact]
    public void Both_previews_scale_to_the_window_and_turn_together_as_the_pointer_drags()
    {
        using World world = HeadlessWorld.Create();
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(PreviewScene.Name);
        world.Step(1f / 60f);
        ModelViewer[] viewers = world.FindObjectsOfType<ModelViewer>().ToArray();
        // Yaws are taken after the first step, so only the drag is measured.
        float[] before = viewers.Select(v => v.pivotTransform!.Yaw).ToArray();

        for (int frame = 0; frame < 10; frame++)
        {
            world.Input.SetPointerAxis("Mouse X", 1.5f);
            world.Step(1f / 60f);
        }

        Assert.Equal(2, viewers.Length);
        for (int i = 0; i < viewers.Length; i++)
        {
            // 230 units at a height of 1080 become about 153.33 at 720.
            Assert.Equal(230f * 720f / 1080f, viewers[i].pivotTransform!.LocalScale.X, 3);
            // Ten frames of 1.5 make 15 degrees, wrapped like the viewer's yaw.
            Assert.Equal(Rotation.WrapDegrees(before[i] + 15f), viewers[i].pivotTransform!.Yaw, 2);
        }
    }
}
