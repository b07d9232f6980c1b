/*
 * Checks the ballistic helpers against values worked out by hand: the start velocity and flight
 * time for a given peak height, and the length of an arc.
 */
namespace Tessel.Tests.Trajectory;

public class TrajectoryCalculatorTests
{
    /// <summary>
    /// Gravity counts by size, not sign. A peak of 5 needs an upward speed of sqrt(2 * 9.81 * 5) =
    /// 9.905, so the flight lasts 2 * 9.905 / 9.81 = 2.019 and the sideways speed is 10 / 2.019 =
    /// 4.952.
    /// </summary>
    [Theory]
    [InlineData(-9.81f)]
    [InlineData(9.81f)]
    public void Start_velocity_reaches_the_peak_and_lands_on_the_target(float gravity)
    {
        var time = 0f;
        var v = TrajectoryCalculator.CalculateStartVelocity(Vector3.Zero, new Vector3(10f, 0f, 0f), 5f, gravity, ref time);
        Assert.Equal(2.0193f, time, 3);
        Near.Equal(new Vector3(4.952f, 9.905f, 0f), v, 2e-3f);

        // Integrating the flight lands on the target.
        var landing = v * time + 0.5f * new Vector3(0f, -9.81f, 0f) * time * time;
        Near.Equal(new Vector3(10f, 0f, 0f), landing, 1e-3f);
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(-9.81f, -3f)]
    public void Impossible_flights_give_zero_not_nan(float gravity, float height)
    {
        // Starting from 7 proves that a failed calculation overwrites the time with zero.
        var time = 7f;
        var v = TrajectoryCalculator.CalculateStartVelocity(Vector3.Zero, new Vector3(10f, 2f, 0f), height, gravity, ref time);
        Assert.Equal(Vector3.Zero, v);
        Assert.False(v.HasNaN);
        Assert.Equal(0f, time);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(20)]
    public void Arc_length_with_equal_slopes_does_not_depend_on_segments(int iterations)
    {
        var length = TrajectoryCalculator.CalculateArcLength(Vector3.Zero, new Vector3(10f, 0f, 0f), 4f, iterations);
        // The expected length is sqrt(10 * 10 + 4 * 4) = 10.770, even for zero iterations.
        Assert.Equal(MathF.Sqrt(116f), length, 3);
    }
}
