using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Items;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Kit.Items;

/// <summary>
/// The fast-buy items at work in a run: when the run begins, one held item per slot of the location's mode
/// is taken from the stock into the run's <see cref="HeldItems"/> (<see cref="FastBuyStock.ChosenForRun"/>),
/// and each does its part until the run ends. The magnet draws coins in; the jetpack comes with a full
/// reserve; simple boots run faster, hiking boots climb faster; the shield stays in the store until the
/// first fatal touch spends it: a fall returns to the last firm footing (a location may spend it on its
/// own hazard first, as lava does).
/// </summary>
public sealed class RunItems : Component
{
    public LocationRun? Run;
    public PlayerCharacter? Player;
    public RespawnFlow? Respawn;
    public HeldItems? Held;

    /// <summary>The location's fast-buy mode.</summary>
    public int Mode;

    public float MagnetRadius = 6f;
    public float MagnetSpeed = 14f;
    public float JetpackFuel = 400f;
    public float SimpleBootsSpeed = 1.15f;
    public float HikeBootsClimb = 1.5f;

    /// <summary>Seconds on the ground that make a footing firm enough for the shield to return to.</summary>
    public float FirmSeconds = 0.3f;

    private readonly List<CoinPickup> coins = new();
    private float groundedSeconds;
    private Vec3 firmFooting;
    private bool hasFooting;

    /// <summary>The items this run took from the stock.</summary>
    public List<int> InUse { get; } = new();

    protected override void Awake()
    {
        Run?.OnRunning.AddListener(Begin);
        Respawn?.OnRespawn.AddListener(Respawned);
    }

    protected override void OnDestroy()
    {
        Run?.OnRunning.RemoveListener(Begin);
        Respawn?.OnRespawn.RemoveListener(Respawned);
    }

    private void Begin()
    {
        if (InUse.Count > 0 || Held is null || TotalSave.Instance(World) is not { } save)
        {
            return;
        }
        InUse.AddRange(Held.TakeForRun(FastBuyStock.ChosenForRun(save.saveData, Mode)).Select(i => (int)i));
        foreach (int item in InUse)
        {
            Apply(item);
        }
    }

    private void Apply(int item)
    {
        if (Player is null)
        {
            return;
        }
        var controller = Player.Controller;
        switch (item)
        {
            case FastBuyStock.Magnet:
                coins.AddRange(World.FindObjectsOfType<CoinPickup>());
                break;
            case FastBuyStock.Jetpack:
                controller.CanUsedJatpack = true;
                controller.TotalFuel = JetpackFuel;
                Player.JetpackItem.SetActive(true);
                break;
            case FastBuyStock.SimpleBoots:
                controller.factorMoveSpeed *= SimpleBootsSpeed;
                Player.Boots.ActivateObjects(0, 1, 2, 3);
                break;
            case FastBuyStock.HikeBoots:
                controller.climbSpeed *= HikeBootsClimb;
                Player.Boots.ActivateObjects(0, 1, 2, 3);
                break;
        }
    }

    protected override void FixedTick()
    {
        if (Player is null || Run is not { State: RunState.Running })
        {
            return;
        }
        SceneObject body = Player.Root;
        TrackFooting(body);
        float step = MagnetSpeed * World.Time.FixedDeltaTime;
        foreach (CoinPickup coin in coins)
        {
            if (!coin.Object.ActiveInScene)
            {
                continue;
            }
            Vec3 to = body.Position + new Vec3(0f, 1f, 0f) - coin.Object.Position;
            float distance = to.Length();
            if (distance <= MagnetRadius && distance > 1e-3f)
            {
                coin.Object.Position += to * (Math.Min(step, distance) / distance);
            }
        }
    }

    private void TrackFooting(SceneObject body)
    {
        var controller = Player!.Controller;
        bool steady = controller.isGrounded && !controller.CharOnPlatformMovement && !controller.CharOnPlatformRotation;
        groundedSeconds = steady ? groundedSeconds + World.Time.FixedDeltaTime : 0f;
        if (groundedSeconds >= FirmSeconds)
        {
            firmFooting = body.Position;
            hasFooting = true;
        }
    }

    // The flow has already put the character on the checkpoint; the shield moves it back to where it stood.
    private void Respawned()
    {
        if (!hasFooting || Player is null || Held?.Spend(TemporaryItem.Shield) != true)
        {
            return;
        }
        Player.Root.Position = firmFooting;
        groundedSeconds = 0f;
    }
}
