/*
 * Checks the thief's carry reach by stepping a small level and moving the player or pressing carry
 * between steps. The search runs inside Step, so a test reads NearestCarryable or the detection
 * events after stepping, while TryCarryObject and DropCarriedObject are checked right after the
 * call. Positions are set against the fixture's wall, which spans x 4.8 to 5.2 and z -3 to 3.
 */
using _Marrowby.Scripts.StealThief;

namespace Marrowby.Game.Tests.StealThief;

/// <summary>The carry reach: what it offers, when it tells, and what carrying and the drop change.</summary>
public sealed class CarryTests : ThiefFixture
{
    [Fact]
    public void The_nearest_loot_with_a_clear_line_is_offered_and_each_change_is_told_once()
    {
        var (player, carry) = SpawnCarrier(new Vector3(4f, 0f, 0f));
        // From x = 4 this lies 1.8 away, closer than "far" at about 1.84, so distance alone would
        // not keep it out; the wall between does.
        var behindWall = Loot("behind", new Vector3(5.8f, 0.2f, 0f));
        var near = Loot("near", new Vector3(3f, 0.2f, 0f));
        var far = Loot("far", new Vector3(2.6f, 0.2f, 1.2f));
        var told = new List<string>();
        carry.OnCarryableDetected += c => told.Add(((CarryableObjectThief)c).SceneObject.Name);
        carry.OnCarryableOutOfRange += () => told.Add("none");

        Step(0.2f);
        Assert.Same(near, carry.NearestCarryable);

        // Walking over makes the other one nearer; the one behind the wall stays hidden until the wall is passed.
        player.Transform.Position = new Vector3(2.4f, 0f, 1.4f);
        Step(0.2f);
        player.Transform.Position = new Vector3(6.4f, 0f, 0f);
        Step(0.2f);
        player.Transform.Position = new Vector3(20f, 0f, 0f);
        Step(0.5f);

        // The list is exact, so an offer repeated on a later search, or a "none" between two
        // offers, would fail here.
        Assert.Equal(["near", "far", "behind", "none"], told);
        Assert.False(behindWall.IsDestroyed || far.IsDestroyed);
    }

    [Fact]
    public void Carrying_holds_the_object_at_the_carry_point_offers_nothing_and_a_drop_lets_the_search_resume_without_it()
    {
        var (_, carry) = SpawnCarrier(new Vector3(0f, 0f, 0f));
        var loot = Loot("vase", new Vector3(1f, 0.2f, 0f));
        var other = Loot("radio", new Vector3(-1.5f, 0.2f, 0f));
        var started = 0;
        var ended = 0;
        carry.OnCarryStarted += _ => started++;
        carry.OnCarryEnded += () => ended++;
        Step(0.2f);

        carry.TryCarryObject();
        Assert.True(carry.IsCarrying);
        Assert.Same(loot, carry.CarriedObject);
        Assert.Same(carry.carryPoint, loot.Transform.Parent);
        // The local position equals the carryOffset set by Loot, so the object sits relative to
        // the carry point.
        Assert.Equal(new Vector3(0f, -0.1f, 0.1f), loot.Transform.LocalPosition);
        Assert.True(loot.rb!.IsKinematic);
        Assert.False(loot.col!.Enabled);
        Step(0.2f);
        Assert.Null(carry.NearestCarryable);

        // A second press while carrying takes nothing more.
        carry.TryCarryObject();
        Assert.Same(loot, carry.CarriedObject);

        carry.DropCarriedObject();
        // The second drop has nothing in hand and must not raise OnCarryEnded again, which is why
        // ended stays at 1.
        carry.DropCarriedObject();
        Assert.Equal((1, 1), (started, ended));
        Assert.Null(loot.Transform.Parent);
        Assert.False(loot.rb.IsKinematic);
        Assert.True(loot.col.Enabled);
        // The dropped vase refuses to be carried for now, so the search passes over it at 1 m and
        // offers the radio at 1.5 m.
        Assert.False(loot.CanBeCarried());
        Step(0.2f);
        Assert.Same(other, carry.NearestCarryable);
    }

    [Fact]
    public void Without_a_carry_point_the_error_is_logged_and_nothing_is_ever_offered()
    {
        var (_, carry) = SpawnCarrier(Vector3.Zero);
        carry.carryPoint = null;
        Loot("vase", new Vector3(1f, 0.2f, 0f));
        Step(0.3f);
        carry.TryCarryObject();
        Assert.Contains(Logs.Entries, e => e.Level == LogLevel.Error && e.Message == "Carry point is not assigned.");
        Assert.Null(carry.NearestCarryable);
        Assert.False(carry.IsCarrying);
    }
}
