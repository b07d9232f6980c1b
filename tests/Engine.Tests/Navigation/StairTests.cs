namespace Marrowby.Engine.Tests;

/// <summary>
/// A long hall, 2 m wide between walls, with a flight of sixteen 0.2 m by 0.3 m steps from z 1.5 up to a
/// landing at y 3.2 that runs on to z 14. Long straight legs across the flight are where an agent's path
/// height and the steps part company.
/// </summary>
public sealed class StairTests : HouseFixture
{
    private const float Foot = 1.5f;
    private const float Rise = 0.2f;
    private const float Going = 0.3f;
    private const int Steps = 16;

    public StairTests()
    {
        Box("hall", new Vector3(19f, -0.1f, 3f), new Vector3(2.2f, 0.2f, 22f));
        Wall("west wall", new Vector3(18f, 2.4f, 3f), new Vector3(0.2f, 4.8f, 22f));
        Wall("east wall", new Vector3(20f, 2.4f, 3f), new Vector3(0.2f, 4.8f, 22f));
        for (var k = 1; k <= Steps; k++)
        {
            var top = k * Rise;
            Box("step " + k, new Vector3(19f, top / 2f, Foot + (k - 0.5f) * Going), new Vector3(1.8f, top, Going));
        }
        var landing = Foot + Steps * Going;
        Box("landing", new Vector3(19f, Steps * Rise - 0.1f, (landing + 14f) / 2f), new Vector3(2f, 0.2f, 14f - landing));
        Navigation.Bake(Settings);
    }

    /// <summary>Height of the tread (or floor) under a point of the hall.</summary>
    private static float Tread(float z) => Math.Clamp(MathF.Floor((z - Foot) / Going) + 1f, 0f, Steps) * Rise;

    /// <summary>Whether a point stands on its tread; on a riser's edge either tread will do.</summary>
    private static bool OnTread(Vector3 p) => MathF.Abs(Tread(p.z - 0.002f) - p.y) < 1e-3f || MathF.Abs(Tread(p.z + 0.002f) - p.y) < 1e-3f;

    // Legs from just short of the foot to the landing that part from the steps by more than a step's
    // reach first past the tread at 0.8 m, then at 1.6 m; a long climb; and stops on those two treads.
    [Theory]
    [InlineData(1.4f, 11f)]
    [InlineData(0.5f, 9.2f)]
    [InlineData(-6f, 12f)]
    [InlineData(-6f, 2.55f)]
    [InlineData(-6f, 3.75f)]
    public void AnAgentClimbsWithoutStallingOnAStep(float startZ, float goalZ)
    {
        var goal = new Vector3(19f, Tread(goalZ), goalZ);
        var agent = Agent("grandmother", new Vector3(19f, 0f, startZ));
        Frames(1);
        agent.SetDestination(goal);
        var previous = agent.Transform.Position;
        var frames = 0;
        for (; frames < 300 && !(agent.RemainingDistance < 0.01f && agent.Velocity == Vector3.Zero); frames++)
        {
            Frames(1);
            var now = agent.Transform.Position;
            Assert.True(now.z >= previous.z - 1e-4f && now.y >= previous.y - 1e-4f, $"slid back from {previous} to {now}");
            Assert.True(OnTread(now), $"floating at {now}");
            previous = now;
        }
        Assert.True(frames < 300, $"stalled at {agent.Transform.Position}");
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.05f, $"stopped at {agent.Transform.Position}");
        Assert.True(agent.Velocity.Equals(Vector3.Zero));
    }

    [Fact]
    public void TwoAgentsPassOnTheStairsOneGoingUpAndOneComingDown()
    {
        var up = Agent("up", new Vector3(19f, 0f, -6f));
        var down = Agent("down", new Vector3(19f, Steps * Rise, 12f));
        var top = new Vector3(19f, Steps * Rise, 12f);
        var bottom = new Vector3(19f, 0f, -6f);
        Frames(1);
        up.SetDestination(top);
        down.SetDestination(bottom);
        var closest = float.MaxValue;
        for (var frame = 0; frame < 600 && !(up.Velocity == Vector3.Zero && down.Velocity == Vector3.Zero && frame > 0); frame++)
        {
            Frames(1);
            foreach (var agent in new[] { up, down })
            {
                var p = agent.Transform.Position;
                Assert.True(OnTread(p), $"{agent.Name} floating at {p}");
            }
            var a = up.Transform.Position;
            var b = down.Transform.Position;
            closest = MathF.Min(closest, new Vector2(a.x - b.x, a.z - b.z).Length);
        }
        Assert.True(Vector3.Distance(up.Transform.Position, top) < 0.05f, $"the climber stopped at {up.Transform.Position}");
        Assert.True(Vector3.Distance(down.Transform.Position, bottom) < 0.05f, $"the walker coming down stopped at {down.Transform.Position}");
        Assert.True(closest > 0.6f, $"they came within {closest:0.00} m of each other");
    }
}
