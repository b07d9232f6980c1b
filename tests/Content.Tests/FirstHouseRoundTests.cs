/*
 * Plays one minute of a round in the first house to show that the grandmother sleeps, wakes and
 * tours both floors without sticking on the stairs. The test steps its own world at 30 frames a
 * second and gathers evidence as it goes: floors touched, destinations reached, stalls and a
 * trace. The asserts come after the loop, so a failure can show the whole walk.
 */
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.TickManager;
using Marrowby.Content.Houses;

namespace Marrowby.Content.Tests;

/// <summary>A round in the first house, stepped by hand: the grandmother finds her bed and walks her tours among the bots.</summary>
public sealed class FirstHouseRoundTests : IDisposable
{
    private const float Frame = 1f / 30f;
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;

    public FirstHouseRoundTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Grandmother_sleeps_in_her_bed_then_patrols_across_both_floors()
    {
        new SceneObject("Ticks").AddComponent<TickManager>();
        var house = FirstHouse.Build();
        var gm = house.Grandmother;

        // One second lets her get to real sleep and the candy fill up to CandyMax before the round
        // is hurried on.
        _world.Step(30, Frame);
        Assert.Equal(AiState.Sleep, gm.Behavior!.CurrentState);
        Assert.True(gm.Behavior.SleepAction.IsActuallySleeping);
        Assert.Equal(house.Candies.CandyMax, house.Candies.CandyList.Count);

        house.Manager.Timer = 0.01f;
        var storeys = new HashSet<int>();
        var visited = new HashSet<Vector3>();
        var trace = new List<string>();
        var stalls = new List<string>();
        var last = gm.Transform.Position;
        // 30 frames times 60 gives 1800 steps, one minute.
        for (var i = 0; i < 30 * 60; i++)
        {
            _world.Step(1, Frame);
            // Wakes the house whenever it is asleep, so the minute is spent on patrol.
            if (house.Manager.isSleeping)
            {
                house.Manager.StartAwake();
            }

            // One line every two seconds, printed only if too few waypoints are reached.
            if (i % 60 == 0)
            {
                trace.Add($"{i / 30}s {gm.Transform.Position} -> {gm.agent!.Destination} {gm.Behavior.CurrentState} {gm.agent.PathStatus} rem {gm.agent.RemainingDistance:0.0}");
            }

            // Walking yet standing still between the floors of the stair hall is a stall on the steps.
            var p = gm.Transform.Position;
            // Exact equality with the last position is meant: a walker moves at least a little
            // each frame. The 0.1 m margins leave out the two floors, where standing is normal.
            if (p.x > FirstHousePlan.HallX && p.y > 0.1f && p.y < HouseKit.StoreyHeight - 0.1f && gm.agent!.Velocity != Vector3.Zero && p == last)
            {
                stalls.Add($"{i / 30}s {p}");
            }

            last = p;
            // Within half a metre of the upper floor counts as upstairs, so both values in the set
            // mean she climbed.
            storeys.Add(gm.Transform.Position.y > HouseKit.StoreyHeight - 0.5f ? 1 : 0);
            // A destination counts once she is under 0.5 m from it, and the set keeps repeats from
            // raising the count.
            if (gm.agent!.HasPath && gm.agent.RemainingDistance < 0.5f)
            {
                visited.Add(gm.agent.Destination);
            }
        }

        Assert.Empty(stalls);
        Assert.Equal(2, storeys.Count);
        Assert.True(visited.Count >= 6, $"reached {visited.Count} waypoints\n" + string.Join("\n", trace));
    }
}
