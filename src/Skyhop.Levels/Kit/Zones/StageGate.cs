using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Flow;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>The way into a stage of the run.</summary>
public sealed class StageGate : PlayerZone
{
    public RunStages? Stages;
    public int Stage;

    protected override void Entered(PlayerController player) => Stages?.EnterStage(Stage);
}
