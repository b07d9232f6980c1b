namespace Tessel;

/// <summary>Types shared by every <see cref="WeightedList{T}"/>.</summary>
public static class WeightedList
{
    /// <summary>One item and its weight.</summary>
    public readonly record struct Entry<T>(float weight, T obj);
}
