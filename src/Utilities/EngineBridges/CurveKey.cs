namespace Tessel;

/// <summary>One key of a <see cref="Curve"/>: a time, a value, tangents and, when weighted, tangent weights.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f, float InWeight = 1f / 3f, float OutWeight = 1f / 3f, bool Weighted = false)
{
    public CurveKey(float time, float value, float inTangent, float outTangent, float inWeight, float outWeight)
        : this(time, value, inTangent, outTangent, inWeight, outWeight, true)
    {
    }
}
