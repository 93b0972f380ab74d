namespace Skyhop.Engine.Audio;

/// <summary>
/// The world's sound events and music. The game names what happened; a device (the desktop program's)
/// listens to <see cref="Played"/>, the loop events and <see cref="MusicChanged"/> and makes them audible.
/// Headless worlds play nothing, but every event is kept in <see cref="Recent"/> and every running loop in
/// <see cref="Loops"/>, so tests can assert them. Main thread only.
/// </summary>
public sealed class AudioEvents
{
    public const string SoundGroup = "sound";
    public const string MusicGroup = "music";

    /// <summary>How many of the latest events <see cref="Recent"/> keeps.</summary>
    public const int RecentCapacity = 256;

    private readonly Queue<SoundEvent> recent = new();
    private readonly List<LoopingSound> loops = new();
    private float soundVolume = 1f;
    private float musicVolume = 1f;
    private float musicFadeSeconds = 1.5f;

    /// <summary>Level of the "sound" group, 0 to 1 (the save record's sound volume); values outside are clamped, a non-number is ignored.</summary>
    public float SoundVolume
    {
        get => soundVolume;
        set => soundVolume = Level(value, soundVolume);
    }

    /// <summary>Level of the "music" group, 0 to 1 (the save record's music volume); values outside are clamped, a non-number is ignored.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Level(value, musicVolume);
    }

    /// <summary>How long one track fades out and the next fades in, in seconds; a negative or non-number value is ignored.</summary>
    public float MusicFadeSeconds
    {
        get => musicFadeSeconds;
        set => musicFadeSeconds = float.IsFinite(value) && value >= 0f ? value : musicFadeSeconds;
    }

    /// <summary>The looping music track now playing, or null.</summary>
    public string? MusicTrack { get; private set; }

    /// <summary>Raised for every sound event, after it is recorded.</summary>
    public event Action<SoundEvent>? Played;

    /// <summary>Raised when the music track changes (null: fade out to silence).</summary>
    public event Action<string?>? MusicChanged;

    /// <summary>Raised when a loop starts.</summary>
    public event Action<LoopingSound>? LoopStarted;

    /// <summary>Raised when a loop stops.</summary>
    public event Action<LoopingSound>? LoopStopped;

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyCollection<SoundEvent> Recent => recent;

    /// <summary>The loops sounding now, oldest first.</summary>
    public IReadOnlyList<LoopingSound> Loops => loops;

    /// <summary>Level of a group by name: "sound" or "music"; 0 for any other.</summary>
    public float Volume(string group) => group switch
    {
        SoundGroup => soundVolume,
        MusicGroup => musicVolume,
        _ => 0f,
    };

    /// <summary>Plays <paramref name="name"/> flat, as an interface sound.</summary>
    public void Play(string name) => Record(new SoundEvent(name, null, SoundGroup));

    /// <summary>Plays <paramref name="name"/> at a point of the world.</summary>
    public void PlayAt(string name, Vec3 position) => Record(new SoundEvent(name, position, SoundGroup));

    /// <summary>Loops <paramref name="track"/> as the music, fading from the previous one; null fades to silence.</summary>
    public void PlayMusic(string? track)
    {
        if (track == MusicTrack)
        {
            return;
        }
        MusicTrack = track;
        MusicChanged?.Invoke(track);
    }

    /// <summary>
    /// Starts looping <paramref name="name"/> for <paramref name="owner"/>, at <paramref name="position"/> or
    /// flat; while the owner's loop of that name already sounds, only its position follows.
    /// </summary>
    public LoopingSound StartLoop(object owner, string name, Vec3? position = null)
    {
        if (Find(owner, name) is { } running)
        {
            running.Position = position;
            return running;
        }
        var loop = new LoopingSound(owner, name, position);
        loops.Add(loop);
        LoopStarted?.Invoke(loop);
        return loop;
    }

    /// <summary>Stops the owner's loop of that name; nothing when it does not sound.</summary>
    public void StopLoop(object owner, string name)
    {
        if (Find(owner, name) is { } running)
        {
            Stop(running);
        }
    }

    /// <summary>Stops every loop of <paramref name="owner"/> (an owner going away leaves no sound behind).</summary>
    public void StopLoopsOf(object owner)
    {
        foreach (LoopingSound loop in loops.Where(l => l.Owner == owner).ToArray())
        {
            Stop(loop);
        }
    }

    /// <summary>Whether the owner's loop of that name sounds now.</summary>
    public bool IsLooping(object owner, string name) => Find(owner, name) is not null;

    private LoopingSound? Find(object owner, string name) => loops.Find(l => l.Owner == owner && l.Name == name);

    private void Stop(LoopingSound loop)
    {
        loops.Remove(loop);
        LoopStopped?.Invoke(loop);
    }

    private static float Level(float value, float previous) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : previous;

    private void Record(SoundEvent played)
    {
        if (recent.Count == RecentCapacity)
        {
            recent.Dequeue();
        }
        recent.Enqueue(played);
        Played?.Invoke(played);
    }
}
