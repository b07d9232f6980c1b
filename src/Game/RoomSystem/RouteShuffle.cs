using Marrowby.Engine;

namespace _Marrowby.Scripts.RoomSystem;

/// <summary>Fisher-Yates shuffle on the engine's shared random generator.</summary>
public static class RouteShuffle
{
    /// <summary>A shuffled copy of the list.</summary>
    public static List<T> Shuffled<T>(IReadOnlyList<T> source)
    {
        var copy = new List<T>(source);
        for (var i = copy.Count; i > 1; i--)
        {
            var j = Rng.Range(0, i);
            (copy[j], copy[i - 1]) = (copy[i - 1], copy[j]);
        }

        return copy;
    }
}
