namespace Skyhop.Engine.CameraRig;

/// <summary>
/// One axis of an orbit rig. Its input is a per-frame amount (a pointer delta or a stick deflection),
/// so the value moves by input × <see cref="MaxSpeed"/> × <see cref="InputScale"/> each frame.
/// </summary>
[Serializable]
public sealed class OrbitAxis
{
    public float Value;

    /// <summary>Change of the value per unit of input; 0 stops the axis from turning by input.</summary>
    public float MaxSpeed;

    /// <summary>Scene tuning of how large one unit of the device's input is.</summary>
    public float InputScale = 1f;

    public float MinValue;

    public float MaxValue;

    /// <summary>The value wraps around its range (a full circle) instead of stopping at its ends.</summary>
    public bool Wrap;

    public bool InvertInput;

    public OrbitAxis()
    {
    }

    public OrbitAxis(float value, float maxSpeed, float minValue, float maxValue, bool wrap)
    {
        Value = value;
        MaxSpeed = maxSpeed;
        MinValue = minValue;
        MaxValue = maxValue;
        Wrap = wrap;
    }

    /// <summary>Moves the value by one frame of <paramref name="input"/>.</summary>
    public void Apply(float input)
    {
        float signed = InvertInput ? -input : input;
        Set(Value + signed * MaxSpeed * InputScale);
    }

    /// <summary>Sets the value, wrapped or clamped into the axis's range.</summary>
    public void Set(float value)
    {
        float span = MaxValue - MinValue;
        if (Wrap && span > 0f)
        {
            value = MinValue + (value - MinValue) % span;
            if (value < MinValue)
            {
                value += span;
            }
            Value = value;
            return;
        }
        Value = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
    }
}
