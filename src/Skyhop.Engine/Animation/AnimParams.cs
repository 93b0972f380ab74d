namespace Skyhop.Engine;

/// <summary>The named bool and float parameters of a character rig's animation state machine.</summary>
public sealed class AnimParams : Component
{
    private readonly Dictionary<string, bool> bools = new();
    private readonly Dictionary<string, float> floats = new();

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public bool HasParameter(string name) => bools.ContainsKey(name) || floats.ContainsKey(name);
}
