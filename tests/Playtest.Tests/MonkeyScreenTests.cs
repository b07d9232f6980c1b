/*
 * Places objects in a small world, steps it once and asks the monkey's position check for a fault.
 * Null means none, and otherwise the text must name the object and the kind of fault.
 */
using Marrowby.Engine;
using Marrowby.Playtest.Monkey;

namespace Marrowby.Playtest.Tests;

/// <summary>The monkey's checks on a small world: each fault it must report is found and named.</summary>
public sealed class MonkeyScreenTests : IDisposable
{
    private readonly World _world = new();
    private readonly IDisposable _scope;

    public MonkeyScreenTests() => _scope = _world.Enter();

    public void Dispose()
    {
        // The scope is left before the world it entered is disposed, in the reverse of the order
        // they were made.
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void A_sound_world_has_no_position_fault()
    {
        new SceneObject("crate").Transform.Position = new Vector3(3f, 0f, -4f);
        new SceneObject("walker").AddComponent<NavAgent>().Transform.Position = new Vector3(10f, 2f, 10f);
        _world.Step(1f / 30f);
        Assert.Null(MonkeyScreen.PositionFault());
    }

    /// <summary>
    /// Coordinates that are not finite are faults even for a plain crate, while the rows for
    /// leaving the level use objects with a NavAgent, which marks them as characters.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f, 0f, "crate", false, "not a position")]
    [InlineData(0f, float.PositiveInfinity, 0f, "crate", false, "not a position")]
    [InlineData(0f, -40f, 0f, "walker", true, "out of the level")]
    [InlineData(400f, 0f, 0f, "walker", true, "out of the level")]
    public void A_bad_position_or_a_character_out_of_the_level_is_named(float x, float y, float z, string name, bool character, string fault)
    {
        var o = new SceneObject(name);
        if (character)
        {
            o.AddComponent<NavAgent>();
        }

        o.Transform.Position = new Vector3(x, y, z);
        _world.Step(1f / 30f);
        var found = MonkeyScreen.PositionFault();
        Assert.NotNull(found);
        Assert.Contains(name, found);
        Assert.Contains(fault, found);
    }
}
