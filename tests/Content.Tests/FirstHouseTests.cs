/*
 * Builds the first house in its own world, without stepping it, and checks the result. One test
 * hands the house to HouseCheck and prints the problems found; the other holds the plan and the
 * built parts to minimum numbers.
 */
using Marrowby.Content.Houses;

namespace Marrowby.Content.Tests;

/// <summary>The first house builds whole: references set, tags, bones and parameters present, every point reachable.</summary>
public sealed class FirstHouseTests : IDisposable
{
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;

    public FirstHouseTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void The_first_house_has_no_unset_reference_and_every_point_is_reachable()
    {
        var house = FirstHouse.Build();
        var problems = HouseCheck.Problems(house);
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void The_first_house_has_the_rooms_floors_and_points_a_round_needs()
    {
        var house = FirstHouse.Build();
        Assert.True(FirstHousePlan.Rooms.Length >= 8);
        Assert.Equal(2, FirstHousePlan.Rooms.Select(r => r.Storey).Distinct().Count());
        // Counts distinct kinds, so ten chairs in a room would count as one.
        Assert.All(FirstHousePlan.Rooms, r => Assert.True(r.Items.Select(i => i.Kind).Distinct().Count() >= 10, r.Name));
        // No two rooms may share the same trio of floor colours and wall colour; sharing one or
        // two of them is allowed.
        Assert.Equal(FirstHousePlan.Rooms.Length, FirstHousePlan.Rooms.Select(r => (r.FloorA, r.FloorB, r.WallColor)).Distinct().Count());
        // At least two points per candy, so the places taken can vary between rounds.
        Assert.True(house.Candies.ListSpawnCandy.Count >= 2 * house.Candies.CandyMax);
        Assert.Contains(house.Doors, d => d.IsNotDoor);
        Assert.Contains(house.Doors, d => !d.IsNotDoor);
    }
}
