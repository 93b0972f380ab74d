namespace Skyhop.Engine.Audio;

/// <summary>One sound the game asked for: its event name, where it was played (null for flat UI sounds) and its group.</summary>
public readonly record struct SoundEvent(string Name, Vec3? Position, string Group);
