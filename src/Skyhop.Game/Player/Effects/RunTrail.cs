using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Player.Animation;

namespace Skyhop.Game.Player.Effects;

/// <summary>
/// A trail worn as an effect: particles left where the figure has been, a few per metre it runs, so a
/// standing figure leaves none and a fast one a long streak. Inside a model view (a shop or hub preview)
/// the figure never runs, so there the particles stream backward from it at a steady rate instead.
/// </summary>
public sealed class RunTrail : Component
{
    /// <summary>The particles laid down; they keep still where they were left.</summary>
    public ParticleEmitter[] Emitters = [];

    /// <summary>Particles of each emitter per metre run.</summary>
    public float PerMetre = 6f;

    /// <summary>Particles a second of each emitter in a preview, and how fast they stream back there.</summary>
    public float PreviewRate = 24f;
    public float PreviewDrift = 2.5f;

    /// <summary>A step longer than this in one frame is a respawn or a teleport, not a run.</summary>
    public float MaxStep = 2f;

    private AnimParams? rig;
    private bool? inPreview;
    private Vec3 last;
    private bool hasLast;

    protected override void LateFrameTick()
    {
        rig ??= Object.GetComponentInParent<AnimParams>();
        inPreview ??= Object.GetComponentInParent<UIModelView>() is not null;
        float dt = World.Time.FrameDeltaTime;
        Vec3 at = Object.Position;
        float metres = hasLast ? Vec3.Distance(at, last) : 0f;
        if (metres > MaxStep)
        {
            metres = 0f;
        }
        last = at;
        hasLast = true;
        if (inPreview == true)
        {
            Emit(PreviewRate, new Vec3(0f, 0f, -PreviewDrift));
            return;
        }
        bool running = rig?.GetBool(AnimControllerPlayer.Run) ?? false;
        Emit(running && dt > 0f ? PerMetre * metres / dt : 0f, Vec3.Zero);
    }

    private void Emit(float rate, Vec3 drift)
    {
        foreach (ParticleEmitter emitter in Emitters)
        {
            emitter.RateOverTime = rate;
            emitter.StartVelocity = drift;
        }
    }
}
