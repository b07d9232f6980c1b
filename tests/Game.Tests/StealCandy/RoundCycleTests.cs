/*
 * Drives StealCandyManager through nights and days and checks what follows from each change: day
 * count, timer, doors and the grandmother's state. Phases are ended early by setting Timer to 0.01
 * and stepping, or by calling StartAwake. BuildLevel runs no frames, so the first step is what
 * starts night one, and anything set before it, such as an open door, is what nightfall finds.
 */
using _Marrowby.Scripts.AI.Core;
using _Marrowby.Scripts.AI.GrandMotherBoss;

namespace Marrowby.Game.Tests.StealCandy;

/// <summary>The night and day cycle, the doors at nightfall, and the grandmother following it.</summary>
public sealed class RoundCycleTests : RoundFixture
{
    [Fact]
    public void First_frame_starts_night_one_and_the_cycle_alternates_with_full_phases()
    {
        BuildLevel(withGrandma: false);
        Doors[0].isOpen = true;
        World.Step(1, Frame);

        Assert.Equal(1, Manager.Day);
        Assert.True(Manager.isSleeping);
        Assert.All(Doors, d => Assert.False(d.isOpen));
        Assert.All(Doors, d => Assert.True(d.canvasHand!.ActiveSelf));

        // One frame that overshoots the end of the night starts the day with its full length.
        Manager.Timer = 0.01f;
        // The frame runs 0.49 s past the end of the night, yet the day still starts at 15 and not
        // 14.51: the overshoot is dropped. Day stays 1, because the count rises at nightfall and
        // not at daybreak.
        World.Step(1, 0.5f);
        Assert.False(Manager.isSleeping);
        Assert.Equal(15f, Manager.Timer, 3);
        Assert.Equal(1, Manager.Day);

        Manager.Timer = 0.01f;
        World.Step(1, Frame);
        Assert.True(Manager.isSleeping);
        Assert.Equal(2, Manager.Day);
        Assert.Equal(30f, Manager.Timer, 3);
    }

    [Fact]
    public void Retry_restarts_at_day_one_and_revive_starts_a_new_night()
    {
        BuildLevel(withGrandma: false);
        World.Step(1, Frame);
        // Night one is ended first, so the revive visibly starts another night and raises Day to
        // 2.
        Manager.StartAwake();
        Manager.RevivePlayer();
        Assert.Equal(2, Manager.Day);
        Assert.True(Manager.isSleeping);

        Manager.RestartGame();
        Assert.Equal(1, Manager.Day);
    }

    [Fact]
    public void Grandmother_hears_the_first_night_walks_to_bed_and_wakes_at_daybreak()
    {
        BuildLevel();
        Step(0.2f);
        Assert.Equal(AiState.Sleep, Grandma.Behavior!.CurrentState);

        Step(8f);
        Assert.True(Grandma.Behavior.SleepAction.IsActuallySleeping);
        // The bed is about 14 m from her start at the origin, so the 8 s step has to cover the
        // whole walk.
        Assert.True(Vector3.Distance(Bed.Position, Grandma.Transform.Position) < 0.01f);

        Manager.Timer = 0.01f;
        Step(0.5f);
        Assert.False(Manager.isSleeping);
        Assert.Equal(AiState.Move, Grandma.Behavior.CurrentState);
        Assert.Equal(2.2f, Grandma.SpeedMove, 3);
    }

    [Fact]
    public void Patrol_speed_stops_rising_at_three()
    {
        BuildLevel();
        Step(0.1f);
        for (var i = 0; i < 7; i++)
        {
            // Each call is one more waking. The first leaves her at 2.2 in the daybreak test, and
            // seven are enough to reach the cap.
            Grandma.GoAwake();
        }

        Assert.InRange(Grandma.SpeedMove, 3f, 3.01f);
    }

    [Fact]
    public void A_prop_stuns_her_for_two_seconds_unless_she_is_going_to_bed_and_a_second_one_does_not_stretch_it()
    {
        BuildLevel();
        Step(0.2f);
        var banana = Prop(GrandMotherController.BananaTag);
        Grandma.OnTriggerEnter(banana);
        World.Step(1, Frame);
        // On her way to bed the banana is neither used up nor able to stun her, which is why the
        // same object can be used again below.
        Assert.False(banana.IsDestroyed);
        Assert.Equal(AiState.Sleep, Grandma.Behavior!.CurrentState);

        Manager.StartAwake();
        Step(0.2f);
        var snare = Prop(GrandMotherController.TrapTag);
        Grandma.OnTriggerEnter(snare);
        Assert.Equal(AiState.Stun, Grandma.Behavior.CurrentState);
        Assert.Equal(GrandMotherController.StunType.Trap, Grandma._StunType);

        Step(1f);
        Grandma.OnTriggerEnter(banana);
        World.Step(1, Frame);
        Assert.True(snare.IsDestroyed);
        Assert.True(banana.IsDestroyed);
        // The second prop replaces the stun type but not the end time. At this point 31 frames
        // have passed; 24 more make 1.83 s, still stunned, and the last 6 make 2.03 s, past the
        // two seconds counted from the snare.
        Assert.Equal(GrandMotherController.StunType.Banana, Grandma._StunType);
        Step(0.8f);
        Assert.Equal(AiState.Stun, Grandma.Behavior.CurrentState);
        Step(0.2f);
        Assert.NotEqual(AiState.Stun, Grandma.Behavior.CurrentState);
    }

    /// <summary>
    /// The tag alone decides which kind of prop she meets; tests hand the collider straight to
    /// OnTriggerEnter, so its position plays no part.
    /// </summary>
    private static Collider Prop(string tag)
    {
        var prop = new SceneObject(tag) { Tag = tag };
        return prop.AddComponent<SphereCollider>();
    }
}
