namespace Skyhop.Engine.Core;

/// <summary>One key of a <see cref="FloatCurve"/>: a value at a time with the slopes arriving and leaving.</summary>
[Serializable]
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
