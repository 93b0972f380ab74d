namespace Skyhop.Desktop.Audio;

/// <summary>How loud a sound plays: its group's level, and for a sound placed in the world, how far it is from the listener.</summary>
public static class SoundMix
{
    /// <summary>Distance within which a placed sound plays at full level.</summary>
    public const float NearDistance = 4f;

    /// <summary>Distance beyond which a placed sound is silent.</summary>
    public const float FarDistance = 60f;

    /// <summary>The level of a sound at <paramref name="position"/> (null: flat) heard from <paramref name="listener"/>, in [0, 1].</summary>
    public static float Level(float groupLevel, Vec3? position, Vec3 listener)
    {
        float level = float.IsFinite(groupLevel) ? Math.Clamp(groupLevel, 0f, 1f) : 0f;
        if (position is not { } at)
        {
            return level;
        }
        float distance = Vec3.Distance(at, listener);
        if (!float.IsFinite(distance) || distance >= FarDistance)
        {
            return 0f;
        }
        float fall = Math.Clamp((distance - NearDistance) / (FarDistance - NearDistance), 0f, 1f);
        return level * (1f - fall) * (1f - fall);
    }
}
