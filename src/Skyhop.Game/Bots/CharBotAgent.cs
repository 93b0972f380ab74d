using Skyhop.Engine.Core;
using Skyhop.Platform.Navigation;

namespace Skyhop.Game.Bots;

/// <summary>Switches a navigation agent between its full speed and a slow one, for the level flow.</summary>
public sealed class CharBotAgent : Component
{
    public NavigationAgent? Agent;
    public float SpeedMax = 7f;
    public float SpeedSlow = 3.5f;

    protected override void Start()
    {
        if (Agent is null)
        {
            return;
        }
        float s = Agent.Speed;
        SpeedMax = s;
        SpeedSlow = s * 0.4f;
    }

    public void SetSpeedMax()
    {
        if (Agent is not null)
        {
            Agent.Speed = SpeedMax;
        }
    }

    public void SetSpeedSlow()
    {
        if (Agent is not null)
        {
            Agent.Speed = SpeedSlow;
        }
    }
}
