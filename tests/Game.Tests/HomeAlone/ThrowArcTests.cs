namespace Marrowby.Game.Tests.HomeAlone;

/// <summary>The launch that carries a prop onto the aimed point.</summary>
public sealed class ThrowArcTests
{
    private const float Gravity = 9.81f;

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
        var velocity = ThrowArc.Launch(Vector3.Zero, new Vector3(0f, 0f, 40f), 10f, Gravity);

        Assert.Equal(10f, velocity.Length, 3);
        Assert.Equal(45f, MathF.Atan2(velocity.y, velocity.z) * 180f / MathF.PI, 1);
    }

    [Fact]
    public void A_near_point_is_not_thrown_at_full_strength()
    {
        var velocity = ThrowArc.Launch(Vector3.Zero, new Vector3(0f, -1f, 2f), 20f, Gravity);

        Assert.InRange(velocity.Length, 3f, 8f);
    }

    // Metres between the point and the nearest place of the flight, sampled finely.
    private static float Closest(Vector3 from, Vector3 velocity, Vector3 point)
    {
        var best = float.PositiveInfinity;
        for (var t = 0f; t < 5f; t += 0.0005f)
        {
            var at = from + (velocity * t) + (new Vector3(0f, -Gravity, 0f) * (0.5f * t * t));
            best = MathF.Min(best, Vector3.Distance(at, point));
        }

        return best;
    }
}
