using Marrowby.Engine;

namespace Tessel;

/// <summary>Launch velocities and arc lengths for thrown or jumping bodies (y is up).</summary>
public static class TrajectoryCalculator
{
    private const int MaxArcDoublings = 10;

    /// <summary>
    /// The velocity that carries a body from <paramref name="from"/> to <paramref name="to"/> over a peak
    /// <paramref name="height"/> above the higher end; <paramref name="time"/> receives the flight time. Input
    /// that no flight can satisfy (no gravity, or a peak below an end) gives a zero velocity and time.
    /// </summary>
    public static Vector3 CalculateStartVelocity(Vector3 from, Vector3 to, float height, float gravity, ref float time)
    {
        var g = gravity > 0f ? -gravity : gravity;
        var d = (to - from).Flat();
        var top = MathF.Max(from.y, to.y) + height;
        var tUp = MathF.Sqrt(2f * (top - from.y) / -g);
        var tDown = MathF.Sqrt(2f * (top - to.y) / -g);
        time = tUp + tDown;
        if (!float.IsFinite(time) || time <= 0f)
        {
            time = 0f;
            return Vector3.Zero;
        }

        return d / time + new Vector3(0f, tUp * -g, 0f);
    }

    /// <summary>
    /// Length of the arc over a straight rise to the peak and a straight fall, summed over 2^(iterations − 1)
    /// segments (1 to 1,024).
    /// </summary>
    public static float CalculateArcLength(Vector3 from, Vector3 to, float height, int iterations)
    {
        var steps = 1 << Math.Clamp(iterations - 1, 0, MaxArcDoublings);
        var top = MathF.Max(from.y, to.y) + height;
        var sum = 0f;
        for (var i = 0; i < steps; i++)
        {
            var t0 = Maths.Clamp01(i / (float)steps);
            var t1 = Maths.Clamp01((i + 1) / (float)steps);
            var (a, b) = t1 < 0.5f ? (from.y, top) : (top, to.y);
            sum += Vector3.Distance(At(from, to, a, b, t0), At(from, to, a, b, t1));
        }

        return sum;
    }

    private static Vector3 At(Vector3 from, Vector3 to, float a, float b, float t) =>
        new(from.x + (to.x - from.x) * t, a + (b - a) * t, from.z + (to.z - from.z) * t);
}
