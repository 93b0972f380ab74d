using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Game.Bots;
using Skyhop.Game.Player.Animation;

namespace Skyhop.Levels.Island;

/// <summary>Mirrors a worker's running and falling into its model's rig, so the pose swings its legs while it runs.</summary>
public sealed class WorkerAnimation : Component
{
    public WorKerRunerController? Worker;
    public AnimParams? Rig;

    /// <summary>The stride speed the pose is given while the worker runs.</summary>
    public float RunSpeed = 7.5f;

    protected override void FrameTick()
    {
        if (Worker is not { } worker || Rig is not { } rig)
        {
            return;
        }
        bool running = worker.CanMove && worker.isMoved;
        rig.SetBool(AnimControllerPlayer.Run, running);
        rig.SetFloat(AnimControllerPlayer.SpeedMove, running ? RunSpeed : 0f);
        rig.SetBool(AnimControllerPlayer.Jump, !worker.isGround);
    }
}
