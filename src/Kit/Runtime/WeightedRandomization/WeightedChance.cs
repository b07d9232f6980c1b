namespace Korvane.Core.Runtime.WeightedRandomization;

/// <summary>One value of a <see cref="WeightedRandomizer{T}"/> with its weight and the running sum up to it.</summary>
public class WeightedChance<T>(T value, int weight)
{
    public T Value { get; set; } = value;

    public int Weight { get; set; } = weight;

    /// <summary>The sum of the weights up to and including this entry, set by the picker.</summary>
    public float AdjustedWeight { get; set; }
}
