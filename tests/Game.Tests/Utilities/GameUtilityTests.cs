/*
 * Checks the shared helpers for angles, grid cells, paths, reflection and bounds against values
 * worked out by hand. Most tests call pure functions and need no setup; those that create scene
 * objects first make a World and enter it, and leave it when the test ends. The small shape types
 * at the bottom exist to be found and built by the reflection test.
 */
using Tessel;

namespace Marrowby.Game.Tests.Utilities;

public sealed class GameUtilityTests
{
    /// <summary>
    /// A unit vector at the given angle, counted from the x axis towards y.
    /// </summary>
    private static Vector2 At(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    /// <summary>
    /// The arc is what remains after the widest gap is left out. For 10, 20 and 350 the widest gap
    /// is 20 to 350, so the arc starts at 350, written as -10, and ends at 20. A single position
    /// has no gap between neighbours and gives the full 0 to 360.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 20f, 350f }, -10f, 20f)]
    [InlineData(new[] { 0f, 10f, 200f }, -160f, 10f)]
    [InlineData(new[] { 0f, 10f, 170f }, 0f, 170f)]
    [InlineData(new[] { 45f }, 0f, 360f)]
    public void The_range_angle_is_the_narrowest_arc_holding_every_position(float[] degrees, float start, float end)
    {
        // The points lie 3 units from a centre that is not the origin, so the angles must be
        // measured from that centre.
        var (from, to) = Vector2.One.GetRangeAngle([.. degrees.Select(d => Vector2.One + (At(d) * 3f))]);
        Assert.Equal(start, from, 2);
        Assert.Equal(end, to, 2);
    }

    [Fact]
    public void Positions_on_the_four_axes_give_the_wrap_around_arc()
    {
        var (from, to) = Vector2.Zero.GetRangeAngle([new(1f, 0f), new(0f, 1f), new(-1f, 0f), new(0f, -1f)]);
        // The four gaps are all 90 degrees, so this pins which one a tie leaves out: 180 to 270,
        // giving an arc of 270 degrees.
        Assert.Equal((-90f, 180f), (from, to));
    }

    /// <summary>
    /// Several turns are removed at once: -400 + 720 = 320 and 725 - 720 = 5. Exactly 360 stays 360
    /// and does not become 0.
    /// </summary>
    [Theory]
    [InlineData(370f, 10f)]
    [InlineData(-30f, 330f)]
    [InlineData(-400f, 320f)]
    [InlineData(360f, 360f)]
    [InlineData(725f, 5f)]
    public void Angles_come_into_one_turn(float angle, float limited) => Assert.Equal(limited, VectorExtension.LimitAngleTo360(angle), 3);

    [Fact]
    public void Grid_cells_truncate_toward_zero_and_paths_measure_their_polyline()
    {
        // The cell comes from x and z. Truncating takes -0.5 to 0, where rounding down would give
        // -1.
        Assert.Equal(new Vector2Int(0, 1), new Vector3(-0.5f, 0f, 1.5f).ToCoord(Vector3.One));
        Vector3[] path = [Vector3.Zero, new(3f, 0f, 0f), new(3f, 0f, 4f)];
        // The legs are 3 and 4 long, so 7 at speed 2 takes 3.5.
        Assert.Equal(3.5f, path.GetDuration(2f), 4);
        Assert.Equal(0f, new[] { Vector3.One }.GetDuration(2f));
        // With a starting position, the way to the first point counts too: (1 + 7) / 2 = 4.
        Assert.Equal(4f, path.ToList().GetDuration(new Vector3(-1f, 0f, 0f), 2f), 4);
        Assert.Equal(0f, new List<Vector3>().GetDuration(Vector3.One, 2f));
    }

    [Fact]
    public void Looped_paths_repeat_their_first_point_and_an_empty_path_stays_empty()
    {
        Vector3[] path = [Vector3.One, new(2f, 0f, 0f)];
        // GetPointPath subtracts the given origin and GetTransformPath adds it; the true flag
        // repeats the first point at the end.
        Assert.Equal([Vector3.Zero, new(1f, -1f, -1f), Vector3.Zero], path.GetPointPath(Vector3.One, true));
        Assert.Equal([new(2f, 2f, 2f), new(3f, 1f, 1f)], path.GetTransformPath(Vector3.One, false));
        // Looping an empty path has no first point to repeat, so it must return empty instead of
        // failing.
        Assert.Empty(Array.Empty<Vector3>().GetPointPath(Vector3.One, true));
        Assert.Empty(Array.Empty<Vector3>().GetTransformPath(Vector3.One, true));
        Assert.Empty(new List<Vector3>().GetTransformPath(Vector3.One, true));
        using var world = new World();
        using var scope = world.Enter();
        var node = new SceneObject("Node").Transform;
        node.Position = new Vector3(0f, 10f, 0f);
        Assert.Empty(Array.Empty<Vector3>().GetTransformPath(node, true));
        Assert.Equal([new(1f, 11f, 1f), new(2f, 10f, 0f), new(1f, 11f, 1f)], path.GetTransformPath(node, true));
    }

    [Fact]
    public void Reflection_finds_the_subclasses_and_makes_them_in_their_own_order()
    {
        // The argument 2 goes to each constructor. Small keeps 2 and Large doubles it to 4, so
        // sorting through CompareTo puts Small first.
        var made = ReflectiveEnumerator.GetEnumerableOfType<Shape>(2);
        Assert.Equal(["Small", "Large"], made.Select(s => s.Name));
        Assert.Equal(4, made[1].Size);
        // The base class itself is in the result when it is a class, though an interface asked for
        // the same way is left out; GetClassesByType does return the interface.
        Assert.Contains(typeof(Shape), ReflectiveEnumerator.GetAllSubclasses<Shape>());
        Assert.Contains(typeof(Large), ReflectiveEnumerator.GetAllSubclasses<Shape>());
        Assert.Contains(typeof(IShape), ReflectiveEnumerator.GetClassesByType<IShape>());
        Assert.DoesNotContain(typeof(IShape), ReflectiveEnumerator.GetAllSubclasses<IShape>());
        Assert.Contains(typeof(Small), ReflectiveEnumerator.GetAllSubclasses<IShape>());
    }

    [Fact]
    public void Total_bounds_grow_over_every_active_renderer_and_start_as_a_point()
    {
        using var world = new World();
        using var scope = world.Enter();
        var root = new SceneObject("Root");
        root.Transform.Position = new Vector3(5f, 0f, 0f);
        // With no renderer below it, the root gives a box of zero size at its own position.
        Assert.Equal(new Bounds(new Vector3(5f, 0f, 0f), Vector3.Zero), root.GetTotalBounds());
        // Unit boxes at x = 4 and x = 8 span 3.5 to 8.5. The one at 20 is inactive and would
        // stretch the box to 20.5 if it were counted.
        foreach (var (x, active) in new[] { (4f, true), (8f, true), (20f, false) })
        {
            var part = new SceneObject("Part");
            part.Transform.SetParent(root.Transform, false);
            // The world position is set after parenting, so x is not shifted by the root's 5.
            part.Transform.Position = new Vector3(x, 0f, 0f);
            MeshRenderer.Attach(part, MeshBuilder.Box(Vector3.One, Color.White));
            part.SetActive(active);
        }
        var total = root.GetTotalBounds();
        Assert.Equal(new Vector3(3.5f, -0.5f, -0.5f), total.Min);
        Assert.Equal(new Vector3(8.5f, 0.5f, 0.5f), total.Max);
        Assert.Equal((5f, 5f), (total.GetMaxDimension(), total.GetHorizontalSize()));
    }

    public interface IShape;

    public abstract class Shape(int size) : IShape, IComparable<Shape>
    {
        public int Size { get; } = size;

        public abstract string Name { get; }

        /// <summary>
        /// A null other is compared as a null value, which sorts before any shape.
        /// </summary>
        public int CompareTo(Shape? other) => Size.CompareTo(other?.Size);
    }

    public sealed class Small(int size) : Shape(size)
    {
        public override string Name => "Small";
    }

    public sealed class Large(int size) : Shape(size * 2)
    {
        public override string Name => "Large";
    }
}
