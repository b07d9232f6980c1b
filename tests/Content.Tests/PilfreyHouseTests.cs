/*
 * Builds the Pilfrey houses in a bare world and checks them as level data: loot against target,
 * clear spawn spots, layers, prices and the edge of the yard. The checks of a single house run
 * once per map id, and Site turns that id back into the house's data. The placement and yard
 * checks put questions to the physics engine, so they step the world after building and before the
 * first query. The price check instead compares neighbouring maps and so depends on their order in
 * Maps.All.
 */
using Marrowby.Content.Houses;
using Marrowby.Content.Modes;
using Marrowby.Content.Pilfrey;

namespace Marrowby.Content.Tests;

/// <summary>Every Pilfrey house builds whole: enough loot for the target, none of it in furniture, and a yard that holds.</summary>
public sealed class PilfreyHouseTests : IDisposable
{
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;

    public PilfreyHouseTests() => _scope = _world.Enter();

    /// <summary>
    /// The scope is left before the world it entered is disposed.
    /// </summary>
    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    /// <summary>The Pilfrey maps, in menu order.</summary>
    private static IEnumerable<MapDefinition> PilfreyMaps => Maps.All.Where(static m => m.Site is not null);

    public static TheoryData<string> Sites => [.. PilfreyMaps.Select(static m => m.Id)];

    private static PilfreySite Site(string id) => Maps.Get(id).Site ?? throw new ArgumentException($"{id} is no Pilfrey map", nameof(id));

    [Theory]
    [MemberData(nameof(Sites))]
    public void The_arrow_points_at_the_car_and_piles_and_loot_together_exceed_the_target(string id)
    {
        var house = PilfreyHouse.Build(Site(id));
        var m = house.Manager;
        Assert.Same(house.Car.storagePoint, m.movingArrowLine!.endTransform);
        Assert.Single(house.Money.MoneyPrefab);
        Assert.True(house.Money.ListSpawnMoney.Count >= 2 * 7);
        // Counts objects, not their worth, and the comparison is strict: for a target of 20, seven
        // piles need at least 14 loot objects, as 13 would only equal it.
        Assert.True(7 + house.Loot.Count > house.Money.MoneyMax, $"{house.Loot.Count} loot objects for a target of {house.Money.MoneyMax}");
        Assert.True(house.Loot.Select(l => l.SceneObject.Name).Distinct().Count() >= 5, "several kinds of loot");
    }

    [Theory]
    [MemberData(nameof(Sites))]
    public void No_pile_or_loot_starts_inside_furniture_or_over_the_hatch(string id)
    {
        var site = Site(id);
        var house = PilfreyHouse.Build(site);
        _world.Step(1, 1f / 30f);
        // The probe ball has radius 0.25 and its centre 0.3 above the spot, so it spans heights
        // 0.05 to 0.55 and starts just clear of the surface beneath. The hatch is a rectangle in
        // plan, compared with x and z, and it only rules out spots higher than 1, so things on the
        // floor below it pass.
        var blocked = house.Money.ListSpawnMoney.Select(p => (p.SceneObject.Name, p.Position))
            .Concat(house.Loot.Select(l => (l.SceneObject.Name, l.Transform.Position)))
            .Where(p => Physics.OverlapSphere(p.Position + new Vector3(0f, 0.3f, 0f), 0.25f, 1 << HouseLayers.Wall).Length > 0
                || (p.Position.y > 1f && site.Plan.Hatch.Contains(new Vector2(p.Position.x, p.Position.z))))
            .Select(p => $"{p.Name} at {p.Position}")
            .ToList();
        Assert.True(blocked.Count == 0, string.Join(Environment.NewLine, blocked));
    }

    [Fact]
    public void Loot_has_a_layer_of_its_own_that_no_probe_of_the_player_but_its_reach_sees()
    {
        var layers = Maps.HouseLayersForPlayer;
        var loot = 1 << LootProps.LootLayer;
        // The masks are merged first, so one shared bit in any of them makes the result non-zero.
        Assert.Equal(0, (layers.Ladders | layers.Ground | layers.Obstacles | layers.CameraBlockers | HouseLayers.SightBlockers) & loot);
        Assert.NotEqual(HouseLayers.Player, LootProps.LootLayer);
    }

    [Fact]
    public void Each_house_has_its_mode_and_opens_after_about_three_wins_of_the_one_before()
    {
        var maps = PilfreyMaps.ToList();
        Assert.All(maps, m => Assert.Equal(GamePlayType.StealThief, m.PlayType));
        Assert.Equal([ModeType.Marrowby, ModeType.Suburban, ModeType.Mansion, ModeType.Marrowby2], maps.Select(m => m.ModeType));
        Assert.Equal(0, maps[0].Price);
        // The reward is read from a newly added panel, so the sum follows the component's own
        // default.
        var pay = new SceneObject("Win").AddComponent<WinPanel>().candyReward;
        for (var i = 1; i < maps.Count; i++)
        {
            // Wins needed are the price step divided by what one win on the earlier map brings,
            // its target plus the reward. A step of 300 with a target of 80 and a reward of 20
            // gives 3. The float cast keeps the fraction that the range check needs.
            var wins = (maps[i].Price - maps[i - 1].Price) / (float)(maps[i - 1].Site!.Target + pay);
            Assert.InRange(wins, 2.5f, 3.5f);
            Assert.True(maps[i].Site!.Target > maps[i - 1].Site!.Target, maps[i].Id);
        }
    }

    [Theory]
    [MemberData(nameof(Sites))]
    public void The_yard_ends_in_something_solid_where_the_lawn_does(string id)
    {
        var site = Site(id);
        PilfreyHouse.Build(site);
        _world.Step(1f / 30f);
        // The plan runs from 0 to width and from 0 to depth. Each probe starts 5.5 outside it and
        // reaches 1.5 further, so something solid must stand within 7 of the plan: at width 10 the
        // right-hand probe covers x 15.5 to 17.
        var (width, depth) = (site.Plan.Width, site.Plan.Depth);
        (float X, float Z, float Dx, float Dz)[] edges =
        [
            (site.FrontDoorX, -5.5f, 0f, -1f), // down the drive, through the gap in the fence
            (2f, -5.5f, 0f, -1f),
            (-5.5f, 5f, -1f, 0f),
            (width + 5.5f, 5f, 1f, 0f),
            (width / 2f, depth + 5.5f, 0f, 1f),
        ];
        foreach (var (x, z, dx, dz) in edges)
        {
            var from = new Vector3(x, 1f, z);
            Assert.True(Physics.Raycast(from, new Vector3(dx, 0f, dz), 1.5f, triggers: QueryTriggerInteraction.Ignore), $"open edge at {from}");
            // Two higher than the first ray, at height 3, so a low fence alone does not pass.
            Assert.True(Physics.Raycast(from + new Vector3(0f, 2f, 0f), new Vector3(dx, 0f, dz), 1.5f, triggers: QueryTriggerInteraction.Ignore), $"jumpable at {from}");
            Assert.True(Physics.Raycast(from, Vector3.Down, 2f, triggers: QueryTriggerInteraction.Ignore), $"no lawn underfoot at {from}");
        }
    }
}
