namespace Tessel;

public static partial class MathUtils
{
    /// <summary>Deals <paramref name="count"/> units one per item in turns, each item capped by <paramref name="getMaxCount"/> when given.</summary>
    public static Dictionary<T, int> OrderedDistribute<T>(IEnumerable<T> ts, int count, Func<T, int>? getMaxCount = null)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(ts);
        var result = new Dictionary<T, int>();
        foreach (var t in ts)
        {
            result.Add(t, 0);
        }
        while (count > 0 && result.Count > 0)
        {
            var added = false;
            foreach (var t in ts)
            {
                if (count < 1)
                {
                    break;
                }
                if (getMaxCount is not null && result[t] >= getMaxCount(t))
                {
                    continue;
                }
                result[t]++;
                count--;
                added = true;
            }
            if (!added)
            {
                break;
            }
        }
        return result;
    }

    /// <summary>Each key's part of <paramref name="amount"/> when the lowest holdings are filled up first, like water poured into vessels.</summary>
    public static Dictionary<T, float> EquityDistribute<T>(float amount, Dictionary<T, float> having)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(having);
        if (amount <= 0f)
        {
            return [];
        }
        // OrderBy is a stable sort, so equal holdings keep the dictionary's order.
        var keys = having.OrderBy(static p => p.Value).Select(static p => p.Key).ToList();
        var levels = new Dictionary<T, float>(having);
        var group = new List<T>();
        for (var i = 0; i < keys.Count; i++)
        {
            group.Add(keys[i]);
            var share = amount / group.Count;
            if (i + 1 < keys.Count)
            {
                share = MathF.Min(share, levels[keys[i + 1]] - levels[keys[i]]);
            }
            foreach (var g in group)
            {
                levels[g] += share;
                amount -= share;
            }
        }
        foreach (var key in keys)
        {
            levels[key] -= having[key];
        }
        return levels;
    }
}
