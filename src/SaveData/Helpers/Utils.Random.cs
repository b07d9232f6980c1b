using Marrowby.Engine;

namespace Halvard;

public static partial class Utils
{
    /// <summary>
    /// A normally distributed value around the middle of [<paramref name="min"/>, <paramref name="max"/>],
    /// clamped to it. Throws when <paramref name="min"/> is greater than <paramref name="max"/>.
    /// </summary>
    public static double RandomGaussian(double min, double max, double stdDev = 2.0, Random? rand = null)
    {
        rand ??= new Random();
        var u1 = rand.NextDouble();
        var u2 = rand.NextDouble();
        var normal = Math.Sqrt(-2d * Math.Log(1d - u1)) * Math.Sin(2d * Math.PI * (1d - u2));
        return Math.Clamp((min + max) / 2d + normal * stdDev, min, max);
    }

    /// <summary>A normally distributed integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    public static int RandomGaussian(int minInclusive, int maxExclusive, double stdDev = 1.0, Random? rand = null)
    {
        var value = (int)Math.Floor(RandomGaussian((double)minInclusive, maxExclusive, stdDev, rand));
        return Math.Min(value, maxExclusive - 1);
    }

    /// <summary>An element drawn uniformly by the engine's random source; an empty list throws.</summary>
    public static T GetRandom<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentOutOfRangeException.ThrowIfZero(list.Count, nameof(list));
        return list[Rng.Range(0, list.Count)];
    }

    /// <summary>One of the enumeration's declared values, drawn uniformly by the engine's random source.</summary>
    public static T GetRandom<T>()
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[Rng.Range(0, values.Length)];
    }
}
