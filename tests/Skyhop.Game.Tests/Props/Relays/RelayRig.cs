using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Game.Tests.Props.Relays;

/// <summary>A headless world where characters walk at a steady velocity.</summary>
internal sealed class RelayRig : IDisposable
{
    /// <summary>Walks its object's mover at a steady velocity on every fixed tick.</summary>
    public sealed class Walker : Component
    {
        public Vec3 Velocity;

        protected override void FixedTick() => GetComponent<CharacterMover>()!.Move(Velocity * World.Time.DeltaTime);
    }

    public World World { get; } = HeadlessWorld.Create(seed: 5);

    public Scene Scene => World.Scenes.ActiveScene;

    public SceneObject Character(string name, string tag, Vec3 at, Vec3 velocity)
    {
        SceneObject character = Scene.CreateObject(name);
        character.Tag = tag;
        character.Position = at;
        character.AddComponent(new CharacterMover());
        character.AddComponent(new Walker { Velocity = velocity });
        return character;
    }

    public SceneObject Box(string name, string tag, Vec3 at, Vec3 size, bool trigger = false)
    {
        SceneObject box = Scene.CreateObject(name);
        box.Tag = tag;
        box.Position = at;
        box.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return box;
    }

    /// <summary>Runs <paramref name="ticks"/> frames of one fixed tick each.</summary>
    public void Tick(int ticks) => World.AdvanceFixedTicks(ticks);

    public void Dispose() => World.Dispose();
}
