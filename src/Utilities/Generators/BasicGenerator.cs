using Marrowby.Engine;

namespace Tessel;

/// <summary>Random and regular sets of values: numbers with a sum, separated positions, weighted picks, proximity groups, sphere points.</summary>
public static class BasicGenerator
{
    /// <summary>At most <paramref name="maxElementCount"/> numbers from the list, the best of several random tries at reaching the sum; null for no count or no numbers.</summary>
    public static List<int>? GenerateNumbersWithSum(int sum, int[] possibleNumbers, int maxElementCount, int maxTries)
    {
        if (maxElementCount <= 0 || possibleNumbers.Length == 0)
        {
            return null;
        }
        var tries = maxTries > 1 ? maxTries : 1;
        var best = new List<int>();
        var bestRemainder = sum;
        for (var attempt = 0; attempt < tries; attempt++)
        {
            var current = new List<int>();
            var remainder = sum;
            for (var n = 0; n < maxElementCount; n++)
            {
                var allowed = possibleNumbers.Where(x => x <= remainder).ToList();
                if (allowed.Count == 0)
                {
                    break;
                }
                var pick = allowed.GetRandom();
                current.Add(pick);
                remainder -= pick;
            }
            if (remainder > bestRemainder || current.Count < best.Count)
            {
                continue;
            }
            best = [.. current];
            if (remainder <= 0 && best.Count >= maxElementCount)
            {
                break;
            }
            bestRemainder = remainder;
        }
        return best;
    }

    /// <summary>
    /// <paramref name="count"/> positions from the generator, each the candidate (of up to <paramref name="maxTries"/>)
    /// farthest from the earlier ones and from <paramref name="extraAvoid"/> by the product of squared distances.
    /// </summary>
    public static List<Vector3> GenerateSeparatedPositions(Func<Vector3> genAPos, int count, float dist, int maxTries, IEnumerable<Vector3>? extraAvoid = null)
    {
        var avoid = extraAvoid?.ToList() ?? [];
        var distSqr = dist * dist;
        var tries = maxTries > 1 ? maxTries : 1;
        var result = new List<Vector3>();
        while (result.Count < count)
        {
            var bestScore = -1f;
            var best = Vector3.Zero;
            for (var attempt = 0; attempt < tries; attempt++)
            {
                var p = genAPos();
                var others = result.Concat(avoid).ToList();
                var score = others.Count == 0 ? 0f : others.Aggregate(1f, (product, o) => product * (p - o).LengthSquared);
                if (bestScore < 0f || bestScore < score)
                {
                    best = p;
                    bestScore = score;
                }
                if (!others.Any(o => (best - o).LengthSquared <= distSqr))
                {
                    break;
                }
            }
            result.Add(best);
        }
        return result;
    }

    /// <summary>One item drawn with probability proportional to its weight; the default when none is drawn.</summary>
    public static T? GetWeightedRandom<T>(IEnumerable<(T Item, float Weight)> ie)
    {
        var total = ie.Sum(static p => p.Weight);
        var r = Rng.Value;
        var running = 0f;
        foreach (var (item, weight) in ie)
        {
            running += weight;
            if (running >= total * r)
            {
                return item;
            }
        }
        return default;
    }

    /// <summary>
    /// Keys grouped in ascending value order, a new group starting at each gap of three standard deviations of the
    /// gaps (times the factor) or more. Groups are never empty.
    /// </summary>
    public static List<List<T>> GroupByProximity<T>(Dictionary<T, float> ts0, float proximityFactor)
        where T : notnull
    {
        var result = new List<List<T>>();
        if (ts0.Count == 0)
        {
            return result;
        }
        var ordered = ts0.OrderBy(static p => p.Value).ToList();
        var gaps = ordered.Select((p, i) => i == 0 ? 0f : p.Value - ordered[i - 1].Value).ToList();
        MathUtils.CalculateBasicStatistics(gaps, out _, out _, out var s);
        var threshold = s * 3f * proximityFactor;
        var open = new List<T>();
        for (var i = 0; i < ordered.Count; i++)
        {
            if (gaps[i] >= threshold && open.Count > 0)
            {
                result.Add(open);
                open = [];
            }
            open.Add(ordered[i].Key);
        }
        result.Add(open);
        return result;
    }

    /// <summary>Unit vectors on a spiral from the +z pole to the −z pole, spread evenly over the sphere.</summary>
    public static IEnumerable<Vector3> GenerateEvenlySpaceSpherePositions(int points)
    {
        const float GoldenTurn = 10.166408f;
        for (var i = 0; i < points; i++)
        {
            var phi = MathF.Acos(1f - (i + 0.5f) * 2f / points);
            var theta = i * GoldenTurn;
            yield return new Vector3(MathF.Cos(theta) * MathF.Sin(phi), MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(phi));
        }
    }
}
