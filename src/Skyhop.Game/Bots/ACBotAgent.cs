using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Platform.Navigation;

namespace Skyhop.Game.Bots;

/// <summary>Shows a navigation agent's motion as the "Jump" and "Run" parameters of the character's man or woman rig.</summary>
public sealed class ACBotAgent : Component
{
    public const string Jump = "Jump";
    public const string Run = "Run";

    public NavigationAgent? Agent;
    public AnimParams? animatorMan;
    public AnimParams? animatorWoman;
    public float VelosityMagnitude;
    public int IDModel;

    protected override void FrameTick()
    {
        if (Agent is null || !Agent.IsActiveAndEnabled)
        {
            return;
        }
        VelosityMagnitude = Agent.Velocity.Length();
        AnimParams? rig = IDModel == 1 ? animatorWoman : animatorMan;
        rig?.SetBool(Jump, Agent.IsOnOffMeshLink);
        rig?.SetBool(Run, VelosityMagnitude > 0.01f);
    }
}
