/*
 * Queries a baked navigation surface directly, without agents: nearest-point sampling first, then
 * path calculation. The constructor builds the house and bakes it, so a test that adds geometry
 * has to bake again before its queries can take account of it.
 */
namespace Marrowby.Engine.Tests;

public sealed class SurfaceTests : HouseFixture
{
    public SurfaceTests()
    {
        BuildHouse();
        Navigation.Bake(Settings);
    }

    /// <summary>
    /// The third point is 1.5 m from both floors and resolves to the lower. The fourth lies in the
    /// middle of the ground wall and moves out by half the wall's 0.2 m plus the 0.4 m radius, to x
    /// -0.5.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0.5f, 0f, -5f, 0f, 0f)]
    [InlineData(-5f, 3.5f, -4f, -5f, 3f, -4f)]
    [InlineData(-5f, 1.5f, -4f, -5f, 0f, -4f)]
    [InlineData(0f, 0.5f, -4f, -0.5f, 0f, -4f)]
    public void SamplingFindsTheNearestWalkablePoint(float x, float y, float z, float ex, float ey, float ez)
    {
        Assert.True(Navigation.SamplePosition(new Vector3(x, y, z), 2f, out var hit));
        Assert.True(Vector3.Distance(hit.Position, new Vector3(ex, ey, ez)) < 0.05f, $"got {hit.Position}");
        Assert.Equal(Vector3.Distance(new Vector3(x, y, z), hit.Position), hit.Distance, 3);
    }

    [Fact]
    public void NothingIsFoundBeyondTheSearchDistanceOrInsideTheWallClearance()
    {
        Assert.False(Navigation.SamplePosition(new Vector3(30f, 0f, 0f), 5f, out _));
        // A point 0.2 m from a wall is pulled out to the agent radius.
        Assert.True(Navigation.SamplePosition(new Vector3(-0.3f, 0f, -4f), 1f, out var hit));
        // The wall's face is at x -0.1, so the clearance of 0.4 m puts the point at -0.5.
        Assert.InRange(hit.Position.x, -0.55f, -0.45f);
    }

    [Fact]
    public void APathClimbsTheStairsAndKeepsClearOfWalls()
    {
        var corners = new List<Vector3>();
        var status = Navigation.CalculatePath(new Vector3(-6f, 0f, 2f), new Vector3(-6f, 3f, -3f), corners);
        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal(3f, corners[^1].y, 2);
        var mask = 1 << WallLayer;
        for (var i = 1; i < corners.Count; i++)
        {
            var lift = new Vector3(0f, 1f, 0f);
            Assert.False(Physics.Linecast(corners[i - 1] + lift, corners[i] + lift, out var hit, mask), $"segment {i} cuts {hit.Collider?.Name}");
        }
        // The stairs fill x 6 to 8, so a corner there between the two floor heights shows that the
        // path climbs them.
        Assert.Contains(corners, c => c.x > 5.5f && c.x < 8.5f && c.y > 0.2f && c.y < 2.8f);
    }

    [Fact]
    public void AnUnreachableDestinationGivesAPartialPathToTheNearestReachablePoint()
    {
        var corners = new List<Vector3>();
        // A sealed box room on the ground floor of room A.
        Wall("cell a", new Vector3(-8f, 1f, -4f), new Vector3(0.2f, 2f, 3f));
        Wall("cell b", new Vector3(-5f, 1f, -4f), new Vector3(0.2f, 2f, 3f));
        Wall("cell c", new Vector3(-6.5f, 1f, -5.5f), new Vector3(3f, 2f, 0.2f));
        Wall("cell d", new Vector3(-6.5f, 1f, -2.5f), new Vector3(3f, 2f, 0.2f));
        // The cell walls were added after the constructor's bake, so without this one the path
        // would run straight into the room.
        Navigation.Bake(Settings);
        var status = Navigation.CalculatePath(new Vector3(5f, 0f, 0f), new Vector3(-6.5f, 0f, -4f), corners);
        Assert.Equal(NavPathStatus.Partial, status);
        // The room's inside is walkable but cut off. The closest ground outside is 1.5 + 0.1 + 0.4
        // = 2 m from its centre, which the 2.5 m limit allows for.
        Assert.True(Vector3.Distance(corners[^1], new Vector3(-6.5f, 0f, -4f)) < 2.5f, $"ended at {corners[^1]}");
    }
}
