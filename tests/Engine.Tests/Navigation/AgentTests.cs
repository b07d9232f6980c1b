/*
 * Drives navigation agents through the fixture's two-storey house and checks where they end up,
 * what gets logged and which paths they report. The constructor builds the geometry before it adds
 * the navigation surface; a test then places its agents, steps a frame and only after that
 * commands them. Frames last 1/30 s, so a frame limit is also a time limit. Several tests set the
 * same destination again in every frame, so an agent has to make progress although its order is
 * repeated.
 */
namespace Marrowby.Engine.Tests;

public sealed class AgentTests : HouseFixture
{
    public AgentTests()
    {
        BuildHouse();
        // Settings is assigned after the component is added and no bake is called here, so the
        // tests step a frame before they rely on the surface.
        new SceneObject("surface").AddComponent<NavSurface>().Settings = Settings;
    }

    private MemoryLogSink Logs => World.LogMemory!;

    [Theory]
    [InlineData(1f)]
    [InlineData(30f)]
    public void AnAgentCrossesTwoFloorsThroughDoorwaysWithoutCuttingAWallAndStopsDead(float timeScale)
    {
        var agent = Agent("grandmother", new Vector3(-6f, 0.6f, 2f));
        World.Time.Scale = timeScale;
        Frames(1);
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(0f, agent.Transform.Position.y, 3);
        var goal = new Vector3(-6f, 3f, -3f);
        var previous = agent.Transform.Position;
        var mask = 1 << WallLayer;
        var lift = new Vector3(0f, 1f, 0f);
        var frames = 0;
        for (; frames < 900; frames++)
        {
            agent.SetDestination(goal);
            Frames(1);
            var now = agent.Transform.Position;
            // At scale 30 a 1/30 s frame covers a second, about 3.5 m of walking, so the line from
            // the last position is what reveals a jump through a wall.
            Assert.False(Physics.Linecast(previous + lift, now + lift, out var hit, mask), $"walked through {hit.Collider?.Name} at {now}");
            previous = now;
            if (agent.RemainingDistance < 0.01f && agent.Velocity == Vector3.Zero)
            {
                break;
            }
        }
        // Arrival leaves the loop with frames below 900; exactly 900 means the agent never
        // settled.
        Assert.True(frames < 900, $"still walking at {agent.Transform.Position}");
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.05f, $"stopped at {agent.Transform.Position}");
        Assert.True(agent.Velocity.Equals(Vector3.Zero), "velocity is exactly zero on arrival");
        Assert.False(agent.PathPending);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void ADestinationThatBarelyMovesKeepsThePathAndOneOffTheSurfaceIsReachedAtItsNearestPoint()
    {
        var agent = Agent("bot", new Vector3(-6f, 0f, 2f));
        Frames(1);
        Assert.True(agent.SetDestination(new Vector3(-6f, 1.5f, -4f)));
        // At y 1.5 the target is equally far from the floors at 0 and 3, and the lower one is
        // expected.
        Assert.Equal(0f, agent.Destination.y, 2);
        var corners = agent.Corners.ToArray();
        Assert.True(agent.SetDestination(new Vector3(-6.05f, 1.5f, -4f)));
        // The goal moved by 0.05 m, and the corners must still equal the array copied before the
        // move.
        Assert.Equal(corners, agent.Corners);
        agent.SetDestination(new Vector3(-6f, 0f, 30f));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        // The ground ends at z 6 and the surface stops one agent radius short of it, at 6 - 0.4 =
        // 5.6. The path counts as complete because it reaches this substituted point.
        Assert.InRange(agent.Destination.z, 5.5f, 5.65f);
    }

    [Fact]
    public void MisuseIsHarmlessAndLoggedOnceNamingTheAgent()
    {
        var off = Agent("far bot", new Vector3(50f, 0f, 50f));
        var idle = Agent("idle bot", new Vector3(-6f, 0f, 2f));
        Frames(3);
        Assert.False(off.IsOnNavMesh);
        // Three frames off the surface must give one message, not one per frame.
        Assert.Equal(1, Logs.Entries.Count(e => e.Message.Contains("far bot", StringComparison.Ordinal)));

        idle.Enabled = false;
        Assert.False(idle.SetDestination(Vector3.Zero));
        idle.ResetPath();
        Assert.False(idle.Warp(Vector3.Zero));
        // Three calls on the disabled agent share a single message.
        Assert.Equal(1, Logs.Entries.Count(e => e.Message.Contains("idle bot", StringComparison.Ordinal)));

        idle.Enabled = true;
        idle.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        Frames(3);
        idle.Transform.Position = new Vector3(-6f, 0f, 2f);
        Frames(1);
        // The second message belongs to the NaN position, again once for three frames. Back on the
        // floor, the agent must accept orders as before.
        Assert.Equal(2, Logs.Entries.Count(e => e.Message.Contains("idle bot", StringComparison.Ordinal)));
        Assert.True(idle.SetDestination(new Vector3(-5f, 0f, 2f)));
    }

    [Fact]
    public void EnablingSnapsToTheSurfaceAndWarpMovesThere()
    {
        var agent = Agent("bot", new Vector3(-6f, 0f, 2f));
        Frames(1);
        agent.Enabled = false;
        agent.Transform.Position = new Vector3(-4f, 3.4f, -4f);
        agent.Enabled = true;
        // No frame is stepped after enabling, so the snap from 3.4 to the upper floor has to
        // happen at once.
        Assert.Equal(3f, agent.Transform.Position.y, 3);
        Assert.True(agent.Warp(new Vector3(-4f, 0.3f, 3f)));
        Assert.True(agent.Transform.Position == new Vector3(-4f, 0f, 3f), $"warped to {agent.Transform.Position}");
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void ACarvingObstacleClosesADoorwayUntilItIsSwitchedOff()
    {
        var door = new SceneObject("door");
        // With the size below, the obstacle spans z -0.6 to 0.6 and fills the ground floor
        // doorway, the only way from the agent's side to the stairs.
        door.Transform.Position = new Vector3(0f, 1f, 0f);
        var obstacle = door.AddComponent<NavObstacle>();
        obstacle.Size = new Vector3(0.2f, 2f, 1.2f);
        door.AddComponent<BoxCollider>().Size = obstacle.Size;
        var agent = Agent("bot", new Vector3(-6f, 0f, 2f));
        Frames(1);
        agent.SetDestination(new Vector3(-6f, 3f, -3f));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        obstacle.Enabled = false;
        Frames(1);
        // The collider is still in the doorway and the goal shifts by just 0.02 m, yet the path
        // must become complete once the obstacle is off.
        agent.SetDestination(new Vector3(-6f, 3f, -3.02f));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void AnObstacleThatDoesNotCarveIsWalkedRound()
    {
        var post = new SceneObject("post");
        // The post stands on the straight line from start to goal, so an agent that ignored it
        // would pass through its centre.
        post.Transform.Position = new Vector3(-5f, 0f, 3f);
        var obstacle = post.AddComponent<NavObstacle>();
        obstacle.Shape = NavObstacleShape.Capsule;
        obstacle.Radius = 0.4f;
        obstacle.Carving = false;
        var agent = Agent("bot", new Vector3(-8f, 0f, 3f));
        Frames(1);
        var closest = float.MaxValue;
        for (var i = 0; i < 90; i++)
        {
            agent.SetDestination(new Vector3(-2f, 0f, 3f));
            Frames(1);
            closest = MathF.Min(closest, Vector3.Distance(agent.Transform.Position, post.Transform.Position));
        }
        // The radii add up to 0.4 + 0.4 = 0.8 m; the limit of 0.6 m tolerates a slight overlap.
        Assert.True(closest > 0.6f, $"it came within {closest} m of the post");
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(-2f, 0f, 3f)) < 0.05f, $"ended at {agent.Transform.Position}");
    }

    [Fact]
    public void TwoAgentsWalkingAtEachOtherGiveWayByPriority()
    {
        var a = Agent("a", new Vector3(-8f, 0f, 3f));
        var b = Agent("b", new Vector3(-2f, 0f, 3f));
        a.AvoidancePriority = 10;
        b.AvoidancePriority = 60;
        Frames(1);
        var closest = float.MaxValue;
        for (var i = 0; i < 150; i++)
        {
            a.SetDestination(new Vector3(-2f, 0f, 3f));
            b.SetDestination(new Vector3(-8f, 0f, 3f));
            Frames(1);
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }
        // The two swap places on one line, so without avoidance their distance would fall to
        // nearly zero.
        Assert.True(closest > 0.5f, $"they came within {closest} m");
        Assert.True(Vector3.Distance(a.Transform.Position, new Vector3(-2f, 0f, 3f)) < 0.6f, $"a ended at {a.Transform.Position}");
        Assert.True(Vector3.Distance(b.Transform.Position, new Vector3(-8f, 0f, 3f)) < 0.6f, $"b ended at {b.Transform.Position}");
    }
}
