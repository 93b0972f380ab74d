using Skyhop.Engine.Core;

namespace Skyhop.Levels.Kit.Scripting;

public sealed partial class ScriptedRun
{
    /// <summary>Steers toward a point that moves (a ball, a bot, a spot beside them), asked again every frame, until <paramref name="condition"/> holds.</summary>
    public Func<bool> Chase(Func<Vec3> point, Func<bool> condition) => () =>
    {
        Steer(point() - Position);
        return condition();
    };
}
