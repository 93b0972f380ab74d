/*
 * Builds a small headless world in which waypoint-bot tests can run an AIController under real
 * physics ticks. The constructor puts the whole scene together, in an order where waypoints and
 * models exist before the controller that refers to them. Tests then advance time with Tick,
 * usually after Land, and read state from the exposed objects. Disposing the fixture disposes the
 * world and ends its use.
 */
using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Bots;

namespace Skyhop.Game.Tests.Bots;

/// <summary>A headless world with a waypoint bot: mover, controller, and a man and a woman model under "Models"; a floor when asked.</summary>
internal sealed class BotFixture : IDisposable
{
    public BotFixture(bool floor = true, Vec3? at = null, Action<AIController>? configure = null, params Vec3[] waypoints)
    {
        World = HeadlessWorld.Create(seed: 5);
        Scene = World.Scenes.ActiveScene;
        if (floor)
        {
            SceneObject ground = Scene.CreateObject("Floor");
            // The box is 1 m high and centred at -0.5, so its top face lies at y = 0, the bot's
            // default height.
            ground.LocalPosition = new Vec3(0f, -0.5f, 0f);
            ground.AddComponent(new BoxCollider { Size = new Vec3(200f, 1f, 200f) });
        }
        Waypoints = waypoints.Select((p, i) => Point($"Waypoint {i}", p)).ToArray();
        Bot = Scene.CreateObject("Bot");
        Bot.Position = at ?? Vec3.Zero;
        Mover = Bot.AddComponent(new CharacterMover());
        Models = Bot.CreateChild("Models");
        Man = Models.CreateChild("Man").AddComponent(new AnimParams());
        Woman = Models.CreateChild("Woman").AddComponent(new AnimParams());
        var controller = new AIController { Models = Models, targetsLocation = Waypoints };
        // Runs before AddComponent, so the settings are in place when the controller joins the
        // world.
        configure?.Invoke(controller);
        Controller = Bot.AddComponent(controller);
    }

    public World World { get; }

    public Scene Scene { get; }

    public SceneObject Bot { get; }

    public CharacterMover Mover { get; }

    public SceneObject Models { get; }

    public AnimParams Man { get; }

    public AnimParams Woman { get; }

    public AIController Controller { get; }

    public SceneObject?[] Waypoints { get; }

    public SceneObject Point(string name, Vec3 position)
    {
        SceneObject o = Scene.CreateObject(name);
        o.Position = position;
        return o;
    }

    /// <summary>Runs frames of exactly one fixed tick each.</summary>
    public void Tick(int ticks = 1) => World.AdvanceFixedTicks(ticks);

    /// <summary>Lets the bot settle on the floor without steering.</summary>
    public void Land()
    {
        // Steering is held off while the bot drops and then put back as it was; the loop gives up
        // after 100 ticks.
        bool steering = Controller.CanGettingInput;
        Controller.CanGettingInput = false;
        for (int i = 0; i < 100 && !Controller.isGround; i++)
        {
            Tick();
        }
        Assert.True(Controller.isGround, "the bot never landed");
        Controller.CanGettingInput = steering;
    }

    public void Dispose() => World.Dispose();
}
