using Marrowby.Engine;

namespace Tessel;

/// <summary>Items with float weights and a random pick in proportion to them.</summary>
public sealed class WeightedList<T>
    where T : notnull
{
    private readonly Dictionary<T, float> weights;
    private List<WeightedList.Entry<T>>? cachedWeights;

    public WeightedList() => weights = [];

    /// <summary>From pairs; a repeated item throws as a repeated key does.</summary>
    public WeightedList(IEnumerable<(T Item, float Weight)> entries)
        : this()
    {
        foreach (var (item, weight) in entries)
        {
            weights.Add(item, weight);
        }
        RefreshSum();
    }

    /// <summary>Uses <paramref name="map"/> itself, not a copy.</summary>
    public WeightedList(Dictionary<T, float> map)
    {
        weights = map;
        RefreshSum();
    }

    public float Sum { get; private set; }

    public IReadOnlyDictionary<T, float> Weights => weights;

    public void SetEntry(T e, float w)
    {
        Sum += w - weights.GetValueOrDefault(e);
        weights[e] = w;
        cachedWeights?.Clear();
    }

    public void RemoveEntry(T e)
    {
        if (weights.Remove(e, out var w))
        {
            Sum -= w;
            cachedWeights?.Clear();
        }
    }

    public void Clear()
    {
        weights.Clear();
        Sum = 0f;
        cachedWeights?.Clear();
    }

    public float GetChance(T e) => weights.GetValueOrDefault(e) / Sum;

    public void RefreshSum() => Sum = CalculatedWeightSum();

    public float CalculatedWeightSum() => weights.Values.Sum();

    public T? GetRandom() => Pick(weights.Select(static p => (p.Key, p.Value)), Rng.Value);

    /// <summary>The same pick over a kept list of the entries, rebuilt when the items changed.</summary>
    public T? GetRandomOptimized()
    {
        cachedWeights ??= [];
        if (cachedWeights.Count != weights.Count)
        {
            cachedWeights.Clear();
            cachedWeights.AddRange(weights.Select(static p => new WeightedList.Entry<T>(p.Value, p.Key)));
        }
        return Pick(cachedWeights.Select(static e => (e.obj, e.weight)), Rng.Value);
    }

    public void ClearLastGetRandomOptimized() => cachedWeights?.Clear();

    /// <summary>The first item at which the running total reaches Sum × <paramref name="r"/>.</summary>
    internal T? Pick(IEnumerable<(T Item, float Weight)> entries, float r)
    {
        if (Sum < 0f)
        {
            return default;
        }
        var target = Sum * r;
        var total = 0f;
        foreach (var (item, weight) in entries)
        {
            total += weight;
            if (total >= target)
            {
                return item;
            }
        }
        return default;
    }
}
