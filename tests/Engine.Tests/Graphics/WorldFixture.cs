/*
 * Gives the graphics tests a current world and tolerant comparisons; xUnit creates the test class
 * anew for each case, so no world is carried over.
 */
namespace Marrowby.Engine.Tests.Graphics;

/// <summary>A fresh world entered for one test, thrown away after it.</summary>
public abstract class WorldTest : IDisposable
{
    private readonly IDisposable _scope;

    protected WorldTest()
    {
        World = new World();
        _scope = World.Enter();
    }

    protected World World { get; }

    public void Dispose()
    {
        // The scope is left before the world is disposed, so a disposed world is never the current
        // one.
        _scope.Dispose();
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Compares by straight-line distance, not per component. A NaN fails, as it is never within
    /// the tolerance.
    /// </summary>
    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True((expected - actual).Length <= tolerance, $"Expected {expected:F4}, got {actual:F4}.");

    protected static void Near(float expected, float actual, float tolerance = 1e-3f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
