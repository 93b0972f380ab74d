/*
 * Builds a headless world around one player character, so that tests can set inputs and fields,
 * advance time and read the result. The constructor lays out the scene and attaches the components
 * without running a tick; time passes through Tick or Land. The fixture owns the world, so it must
 * be disposed when a test ends.
 */
using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Input;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Game.Tests.Player;

/// <summary>A headless world with a main camera and a character: mover, controller, and a man and a woman model under "Models".</summary>
internal sealed class PlayerFixture : IDisposable
{
    public PlayerFixture(float cameraYaw = 0f, bool floor = false, Action<PlayerController>? configure = null)
    {
        World = HeadlessWorld.Create(seed: 7);
        Scene = World.Scenes.ActiveScene;
        SceneObject camera = Scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Yaw = cameraYaw;
        camera.AddComponent(new Camera());
        if (floor)
        {
            SceneObject ground = Scene.CreateObject("Floor");
            // One metre thick and centred at -0.5, so its top surface lies at height 0.
            ground.LocalPosition = new Vec3(0f, -0.5f, 0f);
            ground.AddComponent(new BoxCollider { Size = new Vec3(200f, 1f, 200f) });
        }
        Character = Scene.CreateObject("Player");
        Character.Tag = "Player";
        Mover = Character.AddComponent(new CharacterMover());
        Models = Character.CreateChild("Models");
        Man = Models.CreateChild("Man").AddComponent(new AnimParams());
        Woman = Models.CreateChild("Woman").AddComponent(new AnimParams());
        // The initializer sets Models before the component is attached, and the man and woman
        // models already exist under it by then.
        Controller = Character.AddComponent(new PlayerController { Models = Models });
        // Runs once the controller is attached and before the first tick, so that tick already
        // sees the settings.
        configure?.Invoke(Controller);
    }

    public World World { get; }

    public Scene Scene { get; }

    public SceneObject Character { get; }

    public CharacterMover Mover { get; }

    public SceneObject Models { get; }

    public AnimParams Man { get; }

    public AnimParams Woman { get; }

    public PlayerController Controller { get; }

    public InputAxes Input => World.Input;

    /// <summary>Runs one frame of exactly one fixed tick.</summary>
    public void Tick(int ticks = 1) => World.AdvanceFixedTicks(ticks);

    /// <summary>Lets the character settle on the floor.</summary>
    public void Land()
    {
        // Looks for ground before ticking, so a grounded character uses no tick. The limit of 100
        // keeps a fixture without a floor from looping forever; the assertion below then fails.
        for (int i = 0; i < 100 && !Controller.isGrounded; i++)
        {
            Tick();
        }
        Assert.True(Controller.isGrounded, "the character never landed");
    }

    public void Dispose() => World.Dispose();
}
