using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Bots;
using Skyhop.Levels.Kit.Characters;

namespace Skyhop.Levels.Island;

/// <summary>Builds an island worker: a small mover, the runner that steers it, a model in work colours and the crate it carries.</summary>
public static class WorkerBuilder
{
    private static readonly CharacterLook Look = CharacterLook.Man with
    {
        Name = "Worker",
        Shirt = new Color(1f, 0.58f, 0.2f),
        Trousers = new Color(0.3f, 0.45f, 0.75f),
        // A yellow hard hat where the hair would be.
        Hair = new Color(1f, 0.86f, 0.25f),
    };

    public static readonly Color CrateColour = new(0.78f, 0.56f, 0.33f);

    /// <summary>Worker <paramref name="number"/> of <paramref name="building"/>, standing at its spot by the store.</summary>
    public static WorkerTrip Build(Scene scene, IslandCourse island, int building, int number)
    {
        SceneObject pile = scene.CreateObject($"Pile Spot {building}.{number}");
        pile.Position = island.PlotPoint(building, island.PickupSlot(number));
        SceneObject store = scene.CreateObject($"Store Spot {building}.{number}");
        store.Position = island.DropSlot(building, number);

        SceneObject root = scene.CreateObject($"Worker {building}.{number}");
        root.Position = store.Position;
        root.Yaw = island.PlotYaw(building) + 180f;
        root.AddComponent(new CharacterMover { Radius = 0.4f, Height = 2f, Center = new Vec3(0f, 1f, 0f) });
        var worker = root.AddComponent(new WorKerRunerController());
        SceneObject models = root.CreateChild("Models");
        CharacterModel model = CharacterModelBuilder.Build(models, Look);
        root.AddComponent(new WorkerAnimation { Worker = worker, Rig = model.Rig });
        SceneObject crate = root.CreateChild("Crate");
        crate.LocalPosition = new Vec3(0f, 1.35f, 0.5f);
        crate.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = new Vec3(0.62f, 0.5f, 0.5f), Color = CrateColour, CastsShadow = true });
        return new WorkerTrip(worker, building, pile, store, crate);
    }
}
