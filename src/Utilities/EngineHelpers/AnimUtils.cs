using Marrowby.Engine;

namespace Tessel;

/// <summary>Animation curves from plain numbers.</summary>
public static class AnimUtils
{
    /// <summary>How many numbers make one key, and what they are.</summary>
    public enum MakeCurveMode
    {
        Simple = 2,
        WithTangents = 4,
        WithWeights = 6,
    }

    /// <summary>
    /// One key per whole group of numbers (time, value[, in, out[, in weight, out weight]]); a trailing partial group
    /// is ignored. The engine's curve is plain Hermite, so tangent weights are read past and do not shape it.
    /// </summary>
    public static Curve MakeCurve(MakeCurveMode mode = MakeCurveMode.Simple, params float[] vs)
    {
        var size = (int)mode;
        var curve = new Curve();
        for (var i = 0; size > 0 && i + size <= vs.Length; i += size)
        {
            curve.AddKey(mode == MakeCurveMode.Simple
                ? new Keyframe(vs[i], vs[i + 1])
                : new Keyframe(vs[i], vs[i + 1], vs[i + 2], vs[i + 3]));
        }
        return curve;
    }
}
