using Skyhop.Engine.Core;

namespace Skyhop.Engine.Animation;

/// <summary>The named bool and float parameters of a character rig's animation state machine.</summary>
public sealed class AnimParams : Component
{
    private readonly Dictionary<string, bool> bools = new();
    private readonly Dictionary<string, float> floats = new();

    /// <summary>Sets a bool parameter, creating it if needed.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter; false for one never set.</summary>
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Sets a float parameter, creating it if needed.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>A float parameter; 0 for one never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>Whether a bool or float parameter of that name has been set.</summary>
    public bool HasParameter(string name) => bools.ContainsKey(name) || floats.ContainsKey(name);
}
