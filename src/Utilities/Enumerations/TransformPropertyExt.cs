/*
 * Tests sets of transform parts by masking, so bits beyond the three named ones do not change what
 * IsAll finds.
 */
namespace Tessel;

/// <summary><see cref="TransformProperty"/> tests; Contains asks for every flag.</summary>
public static class TransformPropertyExt
{
    private const TransformProperty All = TransformProperty.Position | TransformProperty.Rotation | TransformProperty.Scale;

    public static bool IsAll(this TransformProperty p) => (int)p == -1 || (p & All) == All;

    /// <summary>
    /// An empty b (0) is contained in any a.
    /// </summary>
    public static bool Contains(this TransformProperty a, TransformProperty b) => (a & b) == b;
}
