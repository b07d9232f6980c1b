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

    /// <summary>One key per whole group of numbers (time, value[, in, out[, in weight, out weight]]); a trailing partial group is ignored.</summary>
    public static Curve MakeCurve(MakeCurveMode mode = MakeCurveMode.Simple, params float[] vs)
    {
        var size = (int)mode;
        var keys = new List<CurveKey>();
        for (var i = 0; size > 0 && i + size <= vs.Length; i += size)
        {
            keys.Add(mode switch
            {
                MakeCurveMode.WithTangents => new CurveKey(vs[i], vs[i + 1], vs[i + 2], vs[i + 3]),
                MakeCurveMode.WithWeights => new CurveKey(vs[i], vs[i + 1], vs[i + 2], vs[i + 3], vs[i + 4], vs[i + 5]),
                _ => new CurveKey(vs[i], vs[i + 1]),
            });
        }
        return new Curve([.. keys]);
    }
}
