using Marrowby.Content.Pilfrey;

namespace Marrowby.Content.Tests;

/// <summary>The Pilfrey house builds whole: round references set, enough loot for the target, and all of it within walking reach.</summary>
public sealed class PilfreyHouseTests : IDisposable
{
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;

    public PilfreyHouseTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void The_round_is_wired_and_piles_and_loot_together_exceed_the_target()
    {
        var house = PilfreyHouse.Build();
        var m = house.Manager;
        Assert.All(new object?[] { m.moneyManager, m.movingArrowLine, m.roomManager, m.grandMotherBoss, m.containerAbility, m.DaySkyBox, m.NightSkyBox }, Assert.NotNull);
        Assert.NotNull(house.Car.storagePoint);
        Assert.NotNull(house.Car.storeEffect);
        Assert.Same(house.Car.storagePoint, m.movingArrowLine!.endTransform);
        Assert.Single(house.Money.MoneyPrefab);
        Assert.True(house.Money.ListSpawnMoney.Count >= 2 * 7);
        Assert.True(7 + house.Loot.Count > house.Money.MoneyMax, $"{house.Loot.Count} loot objects for a target of {house.Money.MoneyMax}");
        Assert.True(house.Loot.Select(l => l.SceneObject.Name).Distinct().Count() >= 5, "several kinds of loot");
        Assert.All(house.Loot, l => Assert.True(l.rb is not null && l.col is not null && l.outline is not null, l.SceneObject.Name));
    }

    [Fact]
    public void Every_pile_point_loot_object_and_the_car_can_be_walked_to_from_the_spawn()
    {
        var house = PilfreyHouse.Build();
        var start = house.PlayerSpawn.Position;
        var points = house.Money.ListSpawnMoney.Select(p => (Name: p.SceneObject.Name, Position: p.Position))
            .Concat(house.Loot.Select(l => (Name: l.SceneObject.Name, Position: l.Transform.Position)))
            .Append((Name: "car", Position: house.Car.Transform.Position + new Vector3(0f, -1f, 2.8f)));
        var unreachable = points.Where(p => !HouseCheck.Reachable(start, p.Position)).Select(p => $"{p.Name} at {p.Position}").ToList();
        Assert.True(unreachable.Count == 0, string.Join(Environment.NewLine, unreachable));
    }

    [Theory]
    [InlineData(PilfreyHouse.FrontDoorX, -5.5f, 0f, -1f)] // down the drive, through the gap in the fence
    [InlineData(2f, -5.5f, 0f, -1f)]
    [InlineData(-5.5f, 5f, -1f, 0f)]
    [InlineData(25.5f, 5f, 1f, 0f)]
    [InlineData(10f, 19.5f, 0f, 1f)]
    public void The_yard_ends_in_something_solid_where_the_lawn_does(float x, float z, float dx, float dz)
    {
        PilfreyHouse.Build();
        _world.Step(1f / 30f);
        var from = new Vector3(x, 1f, z);
        Assert.True(Physics.Raycast(from, new Vector3(dx, 0f, dz), 1.5f, triggers: QueryTriggerInteraction.Ignore), $"open edge at {from}");
        Assert.True(Physics.Raycast(from + new Vector3(0f, 2f, 0f), new Vector3(dx, 0f, dz), 1.5f, triggers: QueryTriggerInteraction.Ignore), "jumpable");
        Assert.True(Physics.Raycast(from, Vector3.Down, 2f, triggers: QueryTriggerInteraction.Ignore), "no lawn underfoot");
    }
}
