namespace Tessel.PipeMesh;

/// <summary>Bit tests on <see cref="ChangeFlags"/>.</summary>
public static class ChangeFlagsExt
{
    /// <summary>Whether the two sets share a bit.</summary>
    public static bool Contains(this ChangeFlags prop, ChangeFlags prop2) => (prop & prop2) != 0;

    /// <summary>Whether any of <paramref name="bs"/> shares a bit with <paramref name="a"/>.</summary>
    public static bool ContainsAny(this ChangeFlags a, IEnumerable<ChangeFlags> bs) => bs.Any(b => a.Contains(b));
}
