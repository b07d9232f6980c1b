using Marrowby.Engine;

namespace Tessel;

public static partial class ArrayExtensions
{
    /// <summary>One element drawn from the engine's shared generator; the default (and no draw) for a missing or empty list.</summary>
    public static T? GetRandom<T>(this IList<T>? l)
        => l is null || l.Count == 0 ? default : l[Draw(l.Count)];

    public static T? GetRandom<T>(this T[]? l)
        => l is null || l.Length == 0 ? default : l[Draw(l.Length)];

    /// <summary>Counts the sequence, then always draws once.</summary>
    public static T? GetRandom<T>(this IEnumerable<T> l)
    {
        ArgumentNullException.ThrowIfNull(l);
        return ElementAtOrDefault(l, Draw(l.Count()));
    }

    /// <summary>The first element of the seeded order: the same elements and seeds give the same pick everywhere.</summary>
    public static T? GetRandom<T>(this IEnumerable<T>? l, Func<T, string?>? seedFunc)
    {
        var order = SeededShuffle(l, seedFunc);
        return order is null ? default : order.FirstOrDefault();
    }

    /// <summary>The first element of the positional seeded order (seed text from the element and its position).</summary>
    public static T? GetRandom<T>(this IEnumerable<T>? l, Func<T, int, string?>? seedFunc)
    {
        if (l is null || !l.Any())
        {
            return default;
        }
        return l.Select((item, position) => (item, seed: seedFunc?.Invoke(item, position) ?? HashText(item) + position.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .OrderBy(static p => StringUtils.FastHash(p.seed), StringComparer.Ordinal)
            .Select(static p => p.item)
            .First();
    }

    /// <summary>The first <paramref name="count"/> elements of the seeded order; null for a missing or empty source.</summary>
    public static IEnumerable<T>? GetRandom<T>(this IEnumerable<T>? l, int count, Func<T, string?>? seedFunc)
        => SeededShuffle(l, seedFunc)?.Take(Math.Max(count, 0));

    /// <summary>The elements in random order, drawn anew on every enumeration; null for a missing or empty source.</summary>
    public static IEnumerable<T>? RandomShuffle<T>(this IEnumerable<T>? l)
    {
        if (l is null || !l.Any())
        {
            return null;
        }
        // OrderBy is stable, so equal draws keep source order; keys are drawn in source order.
        return l.OrderBy(static _ => Rng.Value);
    }

    /// <summary>
    /// The elements in ascending order of the SHA-256 of their seed texts (the element's hash code when there
    /// is no seed text); equal seeds keep source order. Null for a missing or empty source.
    /// </summary>
    public static IEnumerable<T>? SeededShuffle<T>(this IEnumerable<T>? l, Func<T, string?>? seedFunc)
    {
        if (l is null || !l.Any())
        {
            return null;
        }
        return l.OrderBy(item => StringUtils.FastHash(seedFunc?.Invoke(item) ?? HashText(item)), StringComparer.Ordinal);
    }

    private static string HashText<T>(T item)
    {
        if (item is null)
        {
            throw new ArgumentNullException(nameof(item), "An absent element has no hash code to seed with.");
        }
        return item.GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
