/*
 * Builds the home-alone house once per test and checks its props, thief, bot template and walkable
 * points, then plays the thief's effects. The constructor enters the world, adds the TickManager
 * and only then builds the house. The first four tests inspect the house as built; the last one
 * steps the world and follows the thief's pose from hit to hit, so its blocks depend on running in
 * order.
 */
using Marrowby.Content.HomeAlone;
using Marrowby.Content.Houses;
using _Marrowby.Scripts.AI;
using Korvane.Core.Runtime.TickManager;

namespace Marrowby.Content.Tests.HomeAlone;

/// <summary>The built home-alone house names nothing a round would trip over.</summary>
public sealed class HomeAloneHouseTests : IDisposable
{
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;
    private readonly HomeAloneLevel _house;

    public HomeAloneHouseTests()
    {
        _scope = _world.Enter();
        new SceneObject("Ticks").AddComponent<TickManager>();
        _house = HomeAloneHouse.Build();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Fifty_or_more_props_carry_every_effect_a_trail_an_outline_and_the_fighters_as_targets()
    {
        Assert.True(_house.Props.Count >= 50, $"{_house.Props.Count} props");
        // The sets must be equal, so each AdverseEffects value, None included, needs at least one
        // prop.
        Assert.Equal(Enum.GetValues<AdverseEffects>().ToHashSet(), _house.Props.Select(p => p.adverseEffects).ToHashSet());
        Assert.All(_house.Props, p =>
        {
            Assert.Equal(HomeAloneLayers.Prop, p.SceneObject.Layer);
            Assert.NotNull(p.trailEffect);
            Assert.NotNull(p.outline);
            Assert.NotNull(p.impactEffect);
            Assert.True(p.CanAttackLayer(HouseLayers.Player) && p.CanAttackLayer(HouseLayers.Bot) && p.CanAttackLayer(HouseLayers.Boss));
        });
    }

    [Fact]
    public void The_thief_never_searches_his_own_layer_and_his_animator_declares_every_parameter()
    {
        var thief = _house.Thief;
        Assert.Equal(HouseLayers.Boss, thief.SceneObject.Layer);
        // A search mask holding his own layer could make him pick himself as a target.
        Assert.False(thief.target.Contains(HouseLayers.Boss));
        Assert.True(thief.target.Contains(HouseLayers.Player));
        Assert.NotNull(thief.agent);
        Assert.NotNull(thief.BubbleEffect);
        Assert.NotNull(thief.StunEffect);
        Assert.NotEmpty(thief.Waypoints);
        // Any null on the way makes the controller null, which the next line reports as a plain
        // failure.
        var controller = thief.animator?._animator?.Controller;
        Assert.NotNull(controller);
        // Compares by name only, so a parameter declared with another type would still pass here.
        Assert.All(BotAnimator.Parameters, name => Assert.Contains(controller!.Parameters, p => p.Name == name));
        Assert.Same(thief, _house.Manager.bossThiefController);
    }

    [Fact]
    public void The_bot_template_has_ten_looks_each_with_the_hand_bone()
    {
        var bot = _house.Manager.botHomeAloneControllerPrefab!;
        var looks = bot.container!.SceneObject.GetComponentsInChildren<CharacterVisualConfig>(true);
        // Inactive looks are counted too, as a bot need not show all ten at once.
        Assert.Equal(10, looks.Length);
        Assert.Equal(10, looks.Select(l => l.SceneObject.Name).Distinct().Count());
        Assert.All(looks, l => Assert.NotNull(l.RightHand));
        Assert.Equal(HouseLayers.Bot, bot.SceneObject.Layer);
    }

    [Fact]
    public void Every_waypoint_prop_and_the_gun_can_be_reached_from_the_spawn()
    {
        var from = _house.PlayerSpawn.Position;
        // Labels each point with its kind and name, so the failure list tells what cannot be
        // reached.
        var points = _house.Manager.waypoints.Select(w => ("waypoint " + w.Name, w.Position))
            .Concat(_house.Thief.Waypoints.Select(w => ("patrol " + w.Name, w.Position)))
            .Concat(_house.Props.Select(p => ("prop " + p.SceneObject.Name, p.Transform.Position)))
            .Append(("gun", _house.Gun.Transform.Position));
        var path = new List<Vector3>();
        var unreachable = points.Where(p =>
        {
            path.Clear();
            // Even a complete path must end within 1.2 m of the point, measured flat. Height is
            // ignored so that a prop on a table counts when the path ends on the floor beside it.
            return Navigation.CalculatePath(from, p.Item2, path) != NavPathStatus.Complete || path.Count == 0
                || Vector3.Distance(path[^1] with { y = 0f }, p.Item2 with { y = 0f }) > 1.2f;
        }).Select(p => p.Item1 + " " + p.Item2).ToList();
        Assert.Empty(unreachable);
    }

    [Fact]
    public void The_thief_floats_in_his_bubble_dances_and_stays_knocked_out()
    {
        var thief = _house.Thief;
        var animator = thief.animator!._animator!;
        // Reads the current state of layer 0 at each call, so it must be called after the step
        // whose effect is wanted.
        string Pose() => animator.GetCurrentStateInfo(0).Name;
        _world.Step(10, 0.02f);

        thief.TakeDamage(1f, thief.SceneObject, AdverseEffects.Bubble);
        // Half a second is enough to enter the bubble; three more seconds must see both the pose
        // and the effect end.
        _world.Step(25, 0.02f);
        Assert.Equal("Bubbled", Pose());
        Assert.True(thief.BubbleEffect!.SceneObject.ActiveInHierarchy);
        _world.Step(150, 0.02f);
        Assert.NotEqual("Bubbled", Pose());
        Assert.False(thief.BubbleEffect.SceneObject.ActiveInHierarchy);

        thief.TakeDamage(1f, thief.SceneObject, AdverseEffects.Dance);
        _world.Step(50, 0.02f);
        Assert.Equal("Dance", Pose());

        // A hit flinches him, and he dances on.
        thief.TakeDamage(1f, thief.SceneObject, AdverseEffects.None);
        // Only 0.2 s after the hit he must be dancing, so the flinch may not replace the dance.
        // Five more seconds then outlast it.
        _world.Step(10, 0.02f);
        Assert.Equal("Dance", Pose());
        _world.Step(250, 0.02f);
        Assert.NotEqual("Dance", Pose());

        // The killing blow flinches and then knocks him flat for good, with no stale flinch to stand him up.
        thief.TakeDamage(5f, thief.SceneObject, AdverseEffects.None);
        // No step lies between the two hits, so the flinch and the knockout reach the animator
        // together and the knockout has to win.
        thief.TakeDamage(100f, thief.SceneObject, AdverseEffects.None);
        _world.Step(150, 0.02f);
        Assert.Equal("Sleep", Pose());
        // The state keeps the name "Sleep" but must play the clip "KnockedOut", so the pose name
        // alone would not show which clip lies behind it.
        var sleep = animator.Controller!.Layers[0].States.Single(s => s.Name == "Sleep");
        Assert.Equal("KnockedOut", ((AnimationClip)sleep.Motion!).Name);
    }
}
