/*
 * Builds doors, walls and whole candy houses in a private world and probes them with rays, overlap
 * spheres and moving bodies. The constructor enters that world and Dispose leaves it, so test
 * cases share no scene objects. Tests either assemble a few HouseKit parts or hand a map's
 * blueprint to HouseBuilder, and those that depend on motion or physics step the world before they
 * measure. The last two tests compare the maps' own difficulty and price data, in the order in
 * which Maps.All lists them.
 */
using _Marrowby.Scripts.AI.GrandMotherBoss;
using Marrowby.Content.Houses;
using Marrowby.Content.Modes;

namespace Marrowby.Content.Tests;

/// <summary>Every steal-candy house builds whole: doors, walls, yard and lid hold, and every point is clear.</summary>
public sealed class HouseTests : IDisposable
{
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;

    /// <summary>
    /// Scene objects and physics queries below are given no world argument, so the scope entered
    /// here must stay open for the whole test.
    /// </summary>
    public HouseTests() => _scope = _world.Enter();

    /// <summary>The steal-candy houses, in menu order.</summary>
    private static IEnumerable<MapDefinition> CandyHouses => Maps.All.Where(static m => m.PlayType == GamePlayType.StealCandy);

    /// <summary>
    /// Passes only ids, so a failing case is named by its map; the tests turn an id back into a
    /// blueprint through Plan.
    /// </summary>
    public static TheoryData<string> Houses => [.. CandyHouses.Select(static m => m.Id)];

    public void Dispose()
    {
        // The scope is left before the world it belongs to is disposed.
        _scope.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// A map without a house plan fails here with its id in the message, rather than later as a
    /// null reference.
    /// </summary>
    private static HouseBlueprint Plan(string id) => Maps.Get(id).House ?? throw new ArgumentException($"{id} is played in no house plan", nameof(id));

    [Fact]
    public void Nothing_passes_through_a_window_but_a_doorway_stays_open()
    {
        var root = new SceneObject("Walls").Transform;
        // The opening tuples give centre along the wall, width, bottom and top. The first spans
        // 0.7 to 2.3 along the wall and 1 to 2.2 in height, so the ray at 1.5, 1.6 meets its
        // middle.
        HouseKit.Wall(root, "Wall", new Vector2(0f, 0f), new Vector2(6f, 0f), 0f, Palette.Cream, Palette.Wood, (1.5f, 1.6f, 1f, 2.2f), (4.5f, HouseKit.DoorWidth, 0f, HouseKit.DoorHeight));
        _world.Step(1f / 30f);

        // The ray runs from z -1 to z 1, straight through the wall at z 0, so a hit means the
        // window is solid although it is an opening.
        Assert.True(Physics.Raycast(new Vector3(1.5f, 1.6f, -1f), Vector3.Forward, 2f), "window");
        Assert.False(Physics.Raycast(new Vector3(4.5f, 1f, -1f), Vector3.Forward, 2f), "doorway");
    }

    /// <summary>
    /// Yaw picks a wall along x or along z, and side puts the opener in front of or behind the
    /// door, so the four cases cover both walls from both sides.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(-90f, 1f)]
    [InlineData(-90f, -1f)]
    public void A_hinged_door_in_either_wall_swings_clear_of_its_doorway_and_back_across_it(float yaw, float side)
    {
        var door = HouseKit.HingedDoor(new SceneObject("Walls").Transform, "Door", Vector3.Zero, yaw, Palette.Wood);
        _world.Step(2, 1f / 30f);
        var shut = door.boxCollider!.Bounds.Center;
        var opener = new SceneObject("Opener").Transform;
        // Turning the offset by the door's yaw keeps the opener 1.5 straight out from the leaf; at
        // yaw -90 the offset lies along x instead of z.
        opener.Position = shut + (Quaternion.Euler(0f, yaw, 0f) * new Vector3(0f, 0f, side * 1.5f));

        door.OpenDoor(opener);
        // Thirty steps of 1/30 give the swing one second to finish before the collider is
        // measured.
        _world.Step(30, 1f / 30f);
        var open = door.boxCollider.Bounds.Center;
        // The same call on an open door shuts it.
        door.OpenDoor(opener);
        _world.Step(30, 1f / 30f);

        // The collider's centre shifts because the leaf turns about an edge; a leaf spinning about
        // its own middle would leave the centre in place and fail.
        Assert.True(Vector3.Distance(open, shut) > 0.7f, $"yaw {yaw}: the open door still stands at {open} across its doorway at {shut}");
        Assert.True(Vector3.Distance(door.boxCollider.Bounds.Center, shut) < 0.05f, $"yaw {yaw}: the shut door stands at {door.boxCollider.Bounds.Center}, not across its doorway at {shut}");
    }

    [Fact]
    public void The_house_players_candy_sight_is_stopped_by_a_closed_door_and_passes_an_open_one()
    {
        var door = HouseKit.HingedDoor(new SceneObject("Walls").Transform, "Door", Vector3.Zero, 0f, Palette.Wood);
        var player = Marrowby.Content.Player.PlayerTemplate.Build(Maps.HouseLayersForPlayer);
        var detector = player.SceneObject.GetComponent<_Marrowby.Scripts.CandySystem.CandyDetector>()!;
        // A bare camera replaces the player's view, so the test alone decides where the eye
        // stands.
        detector.viewCamera = new SceneObject("Eye").AddComponent<Camera>();
        _world.Step(2, 1f / 30f);
        var middle = door.boxCollider!.Bounds.Center;
        detector.viewCamera.Transform.Position = middle + new Vector3(0f, 0f, -1.5f);
        // Eye and candy lie 1.5 on either side of the door's centre, so the line between them goes
        // through the closed leaf.
        var candy = middle + new Vector3(0f, 0f, 1.5f);

        Assert.False(detector.HasLineOfSight(candy), "a candy behind a closed door");
        var opener = new SceneObject("Opener").Transform;
        opener.Position = detector.viewCamera.Transform.Position;
        door.OpenDoor(opener);
        _world.Step(30, 1f / 30f);
        Assert.True(detector.HasLineOfSight(candy), "a candy past an open door");
    }

    [Fact]
    public void A_door_under_a_floor_cannot_be_tapped_through_it()
    {
        var level = Maps.Get(FirstHouse.MapId).BuildLevel()!;
        var player = level.GetComponentInChildren<_Marrowby.Scripts.Player.PlayerControllerView>(true)!.Player!;
        var taps = EngineObject.Instantiate(player).SceneObject.GetComponent<_Marrowby.Scripts.Components.DoorClickHandler>()!;
        var door = HouseKit.HingedDoor(new SceneObject("Walls").Transform, "Door", Vector3.Zero, 0f, Palette.Wood);
        var floor = new SceneObject("Upper floor") { Layer = HouseLayers.Floor };
        // The slab fills heights 2.9 to 3.1, between the door below and the camera, which is
        // placed 5 above the door's middle.
        floor.Transform.Position = new Vector3(0f, 3f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.2f, 10f);
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        _world.Step(2, 1f / 30f);
        // Assigned after the steps, so nothing that runs during them can replace the test's
        // camera.
        taps.cam = eye;
        var middle = door.boxCollider!.Bounds.Center;
        taps.cam.Transform.Position = middle + new Vector3(0f, 5f, -2f);
        taps.cam.Transform.LookAt(middle);
        // Both taps use this one screen point, so the floor is the only thing that differs between
        // them.
        var onDoor = taps.cam.WorldToScreenPoint(middle);

        taps.CheckClickOrTouch(new Vector3(onDoor.x, onDoor.y, 0f));
        Assert.False(door.isOpen, "a door tapped through the floor above it");
        EngineObject.Destroy(floor);
        // The step lets the destruction take effect before the second tap.
        _world.Step(1, 1f / 30f);
        taps.CheckClickOrTouch(new Vector3(onDoor.x, onDoor.y, 0f));
        Assert.True(door.isOpen, "the same door in plain view");
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void A_body_flung_upward_in_a_house_stays_under_its_lid(string id)
    {
        var plan = Plan(id);
        HouseBuilder.BuildCandyHouse(plan);
        var ball = new SceneObject("Ball") { Layer = HouseLayers.Player };
        // One storey plus 1 above the spawn puts the ball in the upper storey, with only the lid
        // to stop it.
        ball.Transform.Position = plan.PlayerSpawn + new Vector3(0f, HouseKit.StoreyHeight + 1f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = ball.AddComponent<Rigidbody>();
        _world.Step(1f / 50f);
        body.Velocity = new Vector3(0f, 25f, 0f);
        // Sixty steps of 1/50 are 1.2 seconds. At 25 upward, under Earth-like gravity, an escaped
        // ball would be about 23 higher and still climbing, so the final height is enough to judge
        // by.
        _world.Step(60, 1f / 50f);

        Assert.True(ball.Transform.Position.y < 2f * HouseKit.StoreyHeight, $"{id}: the ball left the house at {ball.Transform.Position}");
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void A_house_has_the_rooms_floors_and_points_a_round_needs(string id)
    {
        var plan = Plan(id);
        var house = HouseBuilder.BuildCandyHouse(plan);
        Assert.True(plan.Rooms.Length >= 8);
        Assert.Equal(2, plan.Rooms.Select(r => r.Storey).Distinct().Count());
        Assert.All(plan.Rooms, r => Assert.True(r.Items.Select(i => i.Kind).Distinct().Count() >= 10, r.Name));
        // Rooms may share a floor or wall colour; only the whole triple must be unique.
        Assert.Equal(plan.Rooms.Length, plan.Rooms.Select(r => (r.FloorA, r.FloorB, r.WallColor)).Distinct().Count());
        // Twice as many points as candies leaves room for the placement to differ between rounds.
        Assert.True(house.Candies.ListSpawnCandy.Count >= 2 * house.Candies.CandyMax);
        Assert.Contains(house.Doors, d => d.IsNotDoor);
        Assert.Contains(house.Doors, d => !d.IsNotDoor);
        Assert.Contains(plan.Walls, w => w.Crawl.Length > 0);
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void No_candy_point_or_waypoint_sits_inside_furniture_or_over_the_hatch(string id)
    {
        var plan = Plan(id);
        var house = HouseBuilder.BuildCandyHouse(plan);
        _world.Step(1, 1f / 30f);
        // Points under openable pieces that are not doors are meant to lie inside furniture, so
        // they are left out of the overlap test.
        var inDrawers = house.Doors.Where(d => d.IsNotDoor).SelectMany(d => d.SceneObject.SelfAndDescendants()).ToHashSet();

        // Candies and pickups are seen, so they keep their size clear; a waypoint is only a point to walk to.
        var points = house.Candies.ListSpawnCandy.Where(p => !inDrawers.Contains(p.SceneObject)).Select(p => (p, 0.25f))
            .Concat(house.Rooms.dictSpawnabilyti.Values.SelectMany(v => v).Select(p => (p, 0.25f)))
            .Concat(house.Rooms.rooms.SelectMany(r => r.waypoints).Select(p => (p, 0.02f)));
        // The sphere sits 0.3 above the point, so radius 0.25 covers 0.05 to 0.55 and clears the
        // floor beneath. The hatch test applies only above height 1, so a ground-floor point below
        // the hatch is allowed.
        var blocked = points
            .Where(e => Physics.OverlapSphere(e.p.Position + new Vector3(0f, 0.3f, 0f), e.Item2, 1 << HouseLayers.Wall).Length > 0
                || (e.p.Position.y > 1f && plan.Hatch.Contains(new Vector2(e.p.Position.x, e.p.Position.z))))
            .Select(e => e.p)
            .Select(p => $"{p.SceneObject.Name} at {p.Position}")
            .ToList();
        Assert.True(blocked.Count == 0, string.Join(Environment.NewLine, blocked));
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void The_yard_is_closed_all_round_above_any_jump(string id)
    {
        var plan = Plan(id);
        HouseBuilder.BuildCandyHouse(plan);
        _world.Step(1, 1f / 30f);

        // From the lawn a metre inside each fence line, outward at head height and at the top of a jump.
        var (x1, z1) = (plan.Width + HouseGrounds.Garden, plan.Depth + HouseGrounds.Garden);
        var (midX, midZ) = (plan.Width / 2f, plan.Depth / 2f);
        var outward = new (Vector3 From, Vector3 Way)[]
        {
            (new(midX, 0f, 1f - HouseGrounds.Garden), new(0f, 0f, -1f)),
            (new(midX, 0f, z1 - 1f), new(0f, 0f, 1f)),
            (new(1f - HouseGrounds.Garden, 0f, midZ), new(-1f, 0f, 0f)),
            (new(x1 - 1f, 0f, midZ), new(1f, 0f, 0f)),
        };
        // Four sides at two heights make eight rays. Each starts 1 inside the fence line and is 2
        // long, so it ends 1 beyond it, and only the wall layer counts as closed.
        var open = outward.SelectMany(o => new[] { 1f, 2.5f }.Select(h => (o.From + new Vector3(0f, h, 0f), o.Way)))
            .Where(o => !Physics.Raycast(o.Item1, o.Way, 2f, 1 << HouseLayers.Wall, QueryTriggerInteraction.Ignore))
            .Select(o => $"open from {o.Item1} toward {o.Way}")
            .ToList();
        Assert.True(open.Count == 0, string.Join(Environment.NewLine, open));
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void A_house_s_grandmother_keeps_its_chase_and_sight_and_starts_at_her_own_pace(string id)
    {
        var challenge = Plan(id).Challenge;
        var grandmother = HouseBuilder.BuildCandyHouse(Plan(id)).Grandmother;
        _world.Step(1, 1f / 30f);

        Assert.NotNull(grandmother.Behavior);
        // The starting pace is one constant shared by the houses, while chase and sight must match
        // the house's own blueprint.
        Assert.Equal(GrandMotherController.InitialPatrolSpeed, grandmother.SpeedMove);
        Assert.Equal(challenge.Chase, grandmother.SpeedChase);
        Assert.Equal(challenge.Sight, grandmother.viewRadius);
        Assert.Equal(challenge.SightAngle, grandmother.viewAngle);
    }

    [Fact]
    public void The_houses_get_harder_in_order()
    {
        var plans = CandyHouses.Select(static m => m.House!).ToList();
        for (var i = 1; i < plans.Count; i++)
        {
            var (easier, harder) = (plans[i - 1].Challenge, plans[i].Challenge);
            // Quota, chase and sight must rise strictly between neighbours, while sleep may stay
            // equal but never grow.
            Assert.True(harder.Quota > easier.Quota && harder.Chase > easier.Chase && harder.Sight > easier.Sight, plans[i].Name);
            Assert.True(harder.Sleep <= easier.Sleep, plans[i].Name);
        }
    }

    [Fact]
    public void Each_next_house_opens_after_two_to_four_wins_of_the_one_before()
    {
        var houses = CandyHouses.ToList();
        Assert.Equal([ModeType.Marrowby, ModeType.Suburban, ModeType.Mansion, ModeType.Marrowby2], houses.Select(m => m.ModeType));
        Assert.Equal(0, houses[0].Price);
        var pay = new SceneObject("Win").AddComponent<WinPanel>().candyReward;
        for (var i = 1; i < houses.Count; i++)
        {
            // Divides the price gap by what one win in the previous house pays. A gap of 250 with
            // quota 80 and reward 20 gives 2.5, which passes; the float cast keeps that fraction.
            var wins = (houses[i].Price - houses[i - 1].Price) / (float)(houses[i - 1].House!.Challenge.Quota + pay);
            Assert.InRange(wins, 2f, 4f);
        }
    }
}
