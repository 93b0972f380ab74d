using Skyhop.Engine.Core;
using Skyhop.Game.Bots;
using Skyhop.Platform.Navigation;

namespace Skyhop.Levels.FloorBots;

/// <summary>
/// The floor-bot ground's level flow. Floor bots walk a loop of targets: each OnReachedTarget sets the next
/// target and asks for a path again. Agent bots are sent between the ground and the deck, switching between
/// full speed (outward) and slow speed (back). Workers run to a target and are turned to the other one once
/// within <see cref="WorkerTurnDistance"/>, since a worker never decides it has arrived.
/// </summary>
public sealed class FloorBotsFlow : Component
{
    public BotFloorMovement[] FloorBots = [];
    public SceneObject[] FloorTargets = [];
    public CharBotAgent[] AgentBots = [];
    public SceneObject[] AgentTargets = [];
    public WorKerRunerController[] Workers = [];
    public SceneObject[] WorkerTargets = [];
    public float WorkerTurnDistance = 1.5f;

    private readonly Dictionary<object, int> legs = new();

    /// <summary>Targets each bot or worker has reached so far.</summary>
    public int Reached(object bot) => legs.GetValueOrDefault(bot);

    protected override void Start()
    {
        for (int i = 0; i < FloorBots.Length; i++)
        {
            BotFloorMovement bot = FloorBots[i];
            int first = i;
            bot.targetPosition = Target(FloorTargets, first);
            bot.OnReachedTarget.AddListener(() => NextFloorTarget(bot, first));
            bot.StartPathfinding();
        }
        foreach (CharBotAgent agent in AgentBots)
        {
            SendAgent(agent);
        }
        for (int i = 0; i < Workers.Length; i++)
        {
            Workers[i].Target = Target(WorkerTargets, i);
        }
    }

    protected override void FixedTick()
    {
        foreach (CharBotAgent agent in AgentBots)
        {
            if (agent.Agent is { HasArrived: true })
            {
                legs[agent] = Reached(agent) + 1;
                SendAgent(agent);
            }
        }
        for (int i = 0; i < Workers.Length; i++)
        {
            WorKerRunerController worker = Workers[i];
            if (worker.Target is { } target && VectorMath.Horizontal(target.Position - worker.Object.Position).Length() < WorkerTurnDistance)
            {
                legs[worker] = Reached(worker) + 1;
                worker.Target = Target(WorkerTargets, i + Reached(worker));
            }
        }
    }

    private void NextFloorTarget(BotFloorMovement bot, int first)
    {
        legs[bot] = Reached(bot) + 1;
        bot.targetPosition = Target(FloorTargets, first + Reached(bot));
        bot.StartPathfinding();
    }

    private void SendAgent(CharBotAgent bot)
    {
        int leg = Reached(bot);
        if (leg % 2 == 0)
        {
            bot.SetSpeedMax();
        }
        else
        {
            bot.SetSpeedSlow();
        }
        if (Target(AgentTargets, leg) is { } target)
        {
            bot.Agent?.SetDestination(target.Position);
        }
    }

    private static SceneObject? Target(SceneObject[] targets, int index) =>
        targets.Length == 0 ? null : targets[index % targets.Length];
}
