/*
 * Checks the launch velocity by flying it: position is start plus velocity times t plus half of
 * gravity times t squared, sampled in small steps and compared with the aimed point. One overload
 * of Launch aims at a fixed point and the other at a function from seconds to a place. No world is
 * needed, as this is pure arithmetic.
 */
namespace Marrowby.Game.Tests.HomeAlone;

/// <summary>The launch that carries a prop onto the aimed point.</summary>
public sealed class ThrowArcTests
{
    /// <summary>
    /// A positive size. Launch takes it so, and the tests turn it downwards when they follow the
    /// flight.
    /// </summary>
    private const float Gravity = 9.81f;

    /// <summary>
    /// Offsets from the hand, not places in the world. The last row is close to the limit: 2.5 m
    /// out and 0.4 m down needs at least about 4.6 m/s, and 5 are allowed.
    /// </summary>
    public static TheoryData<Vector3, float> Reachable => new()
    {
        // Level, below (the floor ahead), above (a face on a shelf), far and strong, and straight ahead at the limit.
        { new Vector3(0f, 0f, 5f), 20f },
        { new Vector3(2f, -1.1f, 3f), 20f },
        { new Vector3(-1f, 1.5f, 4f), 12f },
        { new Vector3(10f, 0.5f, 25f), 20f },
        { new Vector3(0f, -0.4f, 2.5f), 5f },
    };

    [Theory]
    [MemberData(nameof(Reachable))]
    public void A_point_in_reach_lies_on_the_flight(Vector3 to, float strength)
    {
        var from = new Vector3(0f, 1f, 0f);
        var velocity = ThrowArc.Launch(from, from + to, strength, Gravity);

        Assert.True(velocity.Length <= strength + 1e-3f, $"{velocity.Length} is more than the strength {strength}");
        Assert.True(Closest(from, velocity, from + to) < 0.02f, $"the flight at {velocity} passes {Closest(from, velocity, from + to):0.000} m from the point");
    }

    [Fact]
    public void A_point_out_of_reach_is_thrown_at_with_the_whole_strength_on_the_farthest_arc()
    {
        // At 10 m/s the level range is 100 / 9.81, about 10.2 m, so 40 m cannot be reached. The
        // farthest level throw leaves at 45 degrees.
        var velocity = ThrowArc.Launch(Vector3.Zero, new Vector3(0f, 0f, 40f), 10f, Gravity);

        Assert.Equal(10f, velocity.Length, 3);
        Assert.Equal(45f, MathF.Atan2(velocity.y, velocity.z) * 180f / MathF.PI, 1);
    }

    [Fact]
    public void A_near_point_is_not_thrown_at_full_strength()
    {
        var velocity = ThrowArc.Launch(Vector3.Zero, new Vector3(0f, -1f, 2f), 20f, Gravity);

        // The slowest throw that reaches this point takes about 3.5 m/s, and a level one about
        // 4.4: a fall of 1 m lasts 0.45 s, in which 2 m must be covered. Both lie well below the
        // 20 allowed.
        Assert.InRange(velocity.Length, 3f, 8f);
    }

    public static TheoryData<Vector3, Vector3, float> Walking => new()
    {
        // Across the view, walking away, coming closer and across a point below the hand, at a thief's pace, and a run.
        { new Vector3(0f, -0.2f, 6f), new Vector3(2.6f, 0f, 0f), 20f },
        { new Vector3(1f, 0f, 5f), new Vector3(0.5f, 0f, 2.5f), 15f },
        { new Vector3(-2f, -0.3f, 7f), new Vector3(1.2f, 0f, -2.3f), 20f },
        { new Vector3(0f, -0.6f, 3f), new Vector3(-2.6f, 0f, 0f), 12f },
        { new Vector3(3f, 0f, 9f), new Vector3(-4f, 0f, 1f), 20f },
    };

    [Theory]
    [MemberData(nameof(Walking))]
    public void A_walking_point_is_met_where_it_has_got_to(Vector3 to, Vector3 pace, float strength)
    {
        var from = new Vector3(0f, 1f, 0f);
        // The function tells where the point will be after the given seconds, so Launch has to
        // find a flight that arrives there at that same time.
        var velocity = ThrowArc.Launch(from, seconds => from + to + (pace * seconds), strength, Gravity);

        var miss = float.PositiveInfinity;
        for (var t = 0f; t < 5f; t += 0.0005f)
        {
            var prop = from + (velocity * t) + (new Vector3(0f, -Gravity, 0f) * (0.5f * t * t));
            // Prop and point are compared at the same t. Crossing the point's path too early or
            // too late does not count as a hit.
            miss = MathF.Min(miss, Vector3.Distance(prop, from + to + (pace * t)));
        }

        Assert.True(velocity.Length <= strength + 1e-3f, $"{velocity.Length} is more than the strength {strength}");
        Assert.True(miss < 0.03f, $"the flight at {velocity} passes {miss:0.000} m from the walking point");
    }

    [Fact]
    public void A_still_point_is_thrown_at_as_without_a_pace()
    {
        var from = new Vector3(0.3f, 1.1f, 0.2f);
        var to = new Vector3(2f, 0.4f, 6f);

        // Compared without a tolerance, so a point that stays put must give the same velocity
        // through either overload.
        Assert.Equal(ThrowArc.Launch(from, to, 14f, Gravity), ThrowArc.Launch(from, _ => to, 14f, Gravity));
    }

    // Metres between the point and the nearest place of the flight, sampled finely.
    private static float Closest(Vector3 from, Vector3 velocity, Vector3 point)
    {
        var best = float.PositiveInfinity;
        // At 20 m/s the prop moves 1 cm between samples, so the sampling error stays below the 2
        // cm that the caller allows. Flights longer than 5 s are not followed to their end.
        for (var t = 0f; t < 5f; t += 0.0005f)
        {
            var at = from + (velocity * t) + (new Vector3(0f, -Gravity, 0f) * (0.5f * t * t));
            best = MathF.Min(best, Vector3.Distance(at, point));
        }

        return best;
    }
}
