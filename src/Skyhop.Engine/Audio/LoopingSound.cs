namespace Skyhop.Engine.Audio;

/// <summary>
/// A sound that repeats until its owner stops it (the jetpack's hiss), at the "sound" level. The device
/// keeps one voice per loop and follows <see cref="Position"/> while it plays.
/// </summary>
public sealed class LoopingSound
{
    internal LoopingSound(object owner, string name, Vec3? position)
    {
        Owner = owner;
        Name = name;
        Position = position;
    }

    /// <summary>Who started it; only the owner's stop ends it.</summary>
    public object Owner { get; }

    /// <summary>The sound event name.</summary>
    public string Name { get; }

    /// <summary>Where it sounds from, or null for a flat loop.</summary>
    public Vec3? Position { get; internal set; }
}
