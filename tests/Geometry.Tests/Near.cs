/*
 * Fails when two points lie farther apart than the tolerance; a NaN distance fails too.
 */
namespace Tessel.Tests;

/// <summary>Vector comparisons within float rounding.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected:F4}, got {actual:F4}");
}
