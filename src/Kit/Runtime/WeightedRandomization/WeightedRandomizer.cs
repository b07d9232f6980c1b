using Marrowby.Engine;

namespace Korvane.Core.Runtime.WeightedRandomization;

/// <summary>
/// Picks one of its values with probability proportional to its integer weight, by running sums and
/// one draw from the world's shared random generator. Values stay in insertion order.
/// </summary>
public class WeightedRandomizer<T>
{
    // Kept for callers that set a seed per picker; the shared generator is what draws.
#pragma warning disable CS0169, IDE0051
    private readonly int seed;
#pragma warning restore CS0169, IDE0051
    private readonly List<WeightedChance<T>> elementList;
    private int totalWeight;

    /// <summary>Makes an empty picker; a non-zero seed re-seeds the shared generator, for every user of it.</summary>
    public WeightedRandomizer(int maxValue, int _seed)
    {
        elementList = new List<WeightedChance<T>>(maxValue);
        if (_seed != 0)
        {
            Rng.Source.Reseed(_seed);
        }
    }

    public List<WeightedChance<T>> ElementList => elementList;

    /// <summary>Does nothing: the shared generator's seed is set at construction only.</summary>
    public void SetSeed(int seed)
    {
    }

    /// <summary>Sets the weight of an equal value already held, or appends the value.</summary>
    public void AddOrUpdateValue(T value, int weight)
    {
        var entry = Find(value);
        if (entry is null)
        {
            elementList.Add(new WeightedChance<T>(value, weight));
        }
        else
        {
            entry.Weight = weight;
        }
        Recompute();
    }

    public int GetWeight(T value) => Find(value)?.Weight ?? 0;

    /// <summary>One value drawn by weight; the default of T when nothing can be drawn.</summary>
    public T? GetRandom()
    {
        var r = totalWeight > 0 ? Rng.Range(0, totalWeight) : 0;
        foreach (var entry in elementList)
        {
            if (r < entry.AdjustedWeight)
            {
                return entry.Value;
            }
        }
        return default;
    }

    /// <summary>Empties the list; the total stays until the next add.</summary>
    public void ClearElementList() => elementList.Clear();

    private WeightedChance<T>? Find(T value)
    {
        var comparer = EqualityComparer<T>.Default;
        foreach (var entry in elementList)
        {
            if (comparer.Equals(entry.Value, value))
            {
                return entry;
            }
        }
        return null;
    }

    private void Recompute()
    {
        totalWeight = 0;
        foreach (var entry in elementList)
        {
            totalWeight += entry.Weight;
            entry.AdjustedWeight = totalWeight;
        }
    }
}
