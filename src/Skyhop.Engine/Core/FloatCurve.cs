namespace Skyhop.Engine.Core;

/// <summary>
/// A designer-authored keyframed curve. Between keys it interpolates by cubic Hermite using the
/// keys' tangents; before the first key and after the last it holds their values.
/// </summary>
[Serializable]
public sealed class FloatCurve
{
    private CurveKey[] keys;

    /// <summary>A curve through <paramref name="keys"/>, in any order.</summary>
    public FloatCurve(params CurveKey[] keys)
    {
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>A curve that is <paramref name="value"/> everywhere.</summary>
    public static FloatCurve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>A straight line from (t0, v0) to (t1, v1), clamped outside.</summary>
    public static FloatCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new FloatCurve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>Adds a key in its place by time.</summary>
    public void AddKey(CurveKey key) => keys = keys.Append(key).OrderBy(k => k.Time).ToArray();

    /// <summary>The curve's value at <paramref name="t"/>.</summary>
    public float Evaluate(float t)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }
        if (t <= keys[0].Time)
        {
            return keys[0].Value;
        }
        CurveKey last = keys[^1];
        if (t >= last.Time)
        {
            return last.Value;
        }
        int i = 1;
        while (keys[i].Time < t)
        {
            i++;
        }
        CurveKey a = keys[i - 1];
        CurveKey b = keys[i];
        float span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }
        float s = (t - a.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
