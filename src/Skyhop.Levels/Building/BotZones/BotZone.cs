using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Game.Bots;

namespace Skyhop.Levels.Building.BotZones;

/// <summary>A trigger volume of the course that tells a racing bot what to do here: the level flow's word to its flags.</summary>
public abstract class BotZone : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.GetComponent<AIController>() is { } bot)
        {
            Entered(bot);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.GetComponent<AIController>() is { } bot)
        {
            Left(bot);
        }
    }

    protected abstract void Entered(AIController bot);

    protected virtual void Left(AIController bot)
    {
    }
}
