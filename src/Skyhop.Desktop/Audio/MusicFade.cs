namespace Skyhop.Desktop.Audio;

/// <summary>
/// The cross-fade between the music track that was playing and the one that replaces it: the old one falls
/// to silence while the new one rises, both over the fade length, in real (unscaled) seconds, so a paused
/// game still finishes its fade.
/// </summary>
public sealed class MusicFade
{
    private float elapsed;
    private float length;

    /// <summary>A fade that is already over: the current track at full level, nothing fading out.</summary>
    public MusicFade() => length = 0f;

    /// <summary>Starts a fade of <paramref name="seconds"/> (0: a cut).</summary>
    public void Begin(float seconds)
    {
        elapsed = 0f;
        length = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
    }

    /// <summary>Moves the fade on by one frame.</summary>
    public void Advance(float seconds)
    {
        if (float.IsFinite(seconds) && seconds > 0f)
        {
            elapsed += seconds;
        }
    }

    /// <summary>Whether the outgoing track is still heard.</summary>
    public bool IsFading => elapsed < length;

    /// <summary>Level of the incoming track, 0 to 1.</summary>
    public float Incoming => length <= 0f ? 1f : Math.Clamp(elapsed / length, 0f, 1f);

    /// <summary>Level of the outgoing track, 1 to 0.</summary>
    public float Outgoing => 1f - Incoming;
}
