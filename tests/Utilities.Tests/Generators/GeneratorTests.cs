/*
 * Tests the generators of numbers, positions, groups and hatch lines. Several of them draw at
 * random, so the tests either choose inputs with one possible outcome or assert a property, such
 * as a sum or a count, that holds for any draw. Inputs that cannot work are checked too, since
 * null and an empty result mean different things.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Generators;

public class GeneratorTests : WorldTest
{
    [Fact]
    public void NumbersWithASum()
    {
        Assert.Equal([5, 5], BasicGenerator.GenerateNumbersWithSum(10, [5], 3, 1));
        // No candidate fits under the sum, which gives an empty result. A zero limit or an empty
        // candidate list gives null instead.
        Assert.Empty(BasicGenerator.GenerateNumbersWithSum(10, [20], 3, 1)!);
        Assert.Null(BasicGenerator.GenerateNumbersWithSum(10, [5], 0, 1));
        Assert.Null(BasicGenerator.GenerateNumbersWithSum(10, [], 3, 1));
        // 2 + 5 is the one way to reach 7 from these candidates, though their order may vary, so
        // the sum is what is asserted.
        var seven = BasicGenerator.GenerateNumbersWithSum(7, [2, 5], 2, 50)!;
        Assert.Equal(7, seven.Sum());
    }

    [Fact]
    public void PositionsWeightsAndSpheres()
    {
        var made = 0;
        // The counter makes each candidate different, so getting (1, 0, 0) shows that the first
        // candidate was accepted.
        var first = BasicGenerator.GenerateSeparatedPositions(() => new Vector3(++made, 0, 0), 1, 5, 10);
        Assert.Equal([new Vector3(1, 0, 0)], first);
        var spread = BasicGenerator.GenerateSeparatedPositions(() => Rng.InsideUnitSphere * 10f, 5, 2, 20, [Vector3.Zero]);
        Assert.Equal(5, spread.Count);

        // The pick is random, so it is repeated to show that a weight of 0 is not chosen.
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal("b", BasicGenerator.GetWeightedRandom([("a", 0f), ("b", 1f)]));
        }
        Assert.Null(BasicGenerator.GetWeightedRandom(Array.Empty<(string, float)>()));

        var two = BasicGenerator.GenerateEvenlySpaceSpherePositions(2).ToList();
        // Heights are the middles of equal slices of the range from 1 to -1: two points give 0.5
        // and -0.5, and one point lies on the equator at x = 1.
        Assert.Equal(0.5f, two[0].z, 5);
        Assert.Equal(-0.5f, two[1].z, 5);
        Assert.Equal(1f, BasicGenerator.GenerateEvenlySpaceSpherePositions(1).Single().x, 5);
    }

    [Fact]
    public void ProximityGroupsAreNeverEmpty()
    {
        // Neighbours 0.1 apart join up within the 0.5 limit, and the gap of 9.8 before s starts a
        // new group.
        var groups = BasicGenerator.GroupByProximity(new Dictionary<string, float> { ["p"] = 0, ["q"] = 0.1f, ["r"] = 0.2f, ["s"] = 10 }, 0.5f);
        Assert.Equal([["p", "q", "r"], ["s"]], groups);
        Assert.Equal([["only"]], BasicGenerator.GroupByProximity(new Dictionary<string, float> { ["only"] = 3 }, 1));
        Assert.Equal([["a"], ["b"], ["c"]], BasicGenerator.GroupByProximity(new Dictionary<string, float> { ["a"] = 0, ["b"] = 1, ["c"] = 2 }, 0));
        Assert.Empty(BasicGenerator.GroupByProximity(new Dictionary<string, float>(), 1));
    }

    [Fact]
    public void CrossedRectanglesHatchDiagonally()
    {
        var lines = DrawingGenerator.GenerateCrossedRectLines(Vector2.Zero, new Vector2(2, 1), 1, 0).ToList();
        Vector2 V(float x, float y) => new(x, y);
        Assert.Equal([(V(0, 0), V(0, 1)), (V(0, 1), V(2, 1)), (V(2, 1), V(2, 0)), (V(2, 0), V(0, 0))], lines.Take(4));
        // Along each hatch x - y is constant and steps by the spacing, from -1 to 2. The first and
        // last touch a corner only, so they have zero length but are still returned.
        Assert.Equal([(V(0, 1), V(0, 1)), (V(1, 1), V(0, 0)), (V(2, 1), V(1, 0)), (V(2, 0), V(2, 0))], lines.Skip(4));
        // A spacing of zero or less could not advance, so the outline alone comes back.
        Assert.Equal(4, DrawingGenerator.GenerateCrossedRectLines(Vector2.Zero, new Vector2(2, 1), 0, 0).Count());
        Assert.Equal(4, DrawingGenerator.GenerateCrossedRectLines(Vector2.Zero, new Vector2(2, 1), -3, 0).Count());
    }
}
