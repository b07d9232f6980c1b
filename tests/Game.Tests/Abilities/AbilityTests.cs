/*
 * Tests the player's abilities from creation to use, and the pickups that hand them out. The
 * constructor gives a factory one configuration for each ability type; tests then create abilities
 * through the player, which also equips them, or through the factory, which does not. Time moves
 * only through Step, so durations are checked just before and just after they run out.
 */
using _Marrowby.Scripts.Ability;
using Marrowby.Game.Tests.Players;

namespace Marrowby.Game.Tests.Abilities;

public sealed class AbilityTests : PlayerLevel
{
    private readonly AbilityFactory _factory;

    public AbilityTests()
    {
        _factory = new SceneObject("Abilities").AddComponent<AbilityFactory>();
        foreach (var type in Enum.GetValues<AbilityType>())
        {
            // Covers each enum value, so a newly added type is configured without touching this
            // test. The configurations go in before the first frame is stepped; tests later reach
            // them by type through configDictionary.
            _factory.allAbilityConfigs.Add(new AbilityConfig { id = type, visualPrefab = SceneObject.CreateTemplate(type + " model") });
        }

        Step(Frame);
    }

    private _Marrowby.Scripts.Player.PlayerAbility Abilities => Hero.playerAbility!;

    [Fact]
    public void AnEnergyDrinkSpeedsThePlayerUpForFiveSecondsOfGameTime()
    {
        Abilities.CreateAbility(AbilityType.EnergyDrink);
        Assert.True(Abilities.TryUseAbility());
        Assert.Equal(Speed * 1.5f, Hero.playerConfig.speed);
        // The boost lasts five seconds: it still holds at 4.9 and is gone at 5.1.
        Step(4.9f);
        Assert.Equal(Speed * 1.5f, Hero.playerConfig.speed);
        Step(0.2f);
        Assert.Equal(Speed, Hero.playerConfig.speed);
    }

    [Fact]
    public void OverlappingSpeedBoostsNeitherCompoundNorLeaveThePlayerFast()
    {
        Abilities.CreateAbility(AbilityType.EnergyDrink);
        Abilities.TryUseAbility();
        // The second drink comes at 2 seconds, so its boost runs until 7. At 5.5 the first has
        // ended but the speed must stay up, and at 7.5 it is normal again. Throughout, the factor
        // is 1.5 and not 1.5 * 1.5.
        Step(2f);
        Abilities.CreateAbility(AbilityType.EnergyDrink);
        Abilities.TryUseAbility();
        Assert.Equal(Speed * 1.5f, Hero.playerConfig.speed);
        Step(3.5f);
        Assert.Equal(Speed * 1.5f, Hero.playerConfig.speed);
        Step(2f);
        Assert.Equal(Speed, Hero.playerConfig.speed);
    }

    [Theory]
    [InlineData(AbilityType.PunchGun)]
    [InlineData(AbilityType.Box)]
    [InlineData(AbilityType.Invisible)]
    [InlineData(AbilityType.Torpedo)]
    [InlineData(AbilityType.Slap)]
    public void AbilitiesWithoutAnEffectAreHeldAndThenSpent(AbilityType type)
    {
        Abilities.CreateAbility(type);
        Assert.True(Abilities.HasAbility);
        // The model is hung on the player's right hand as soon as the ability is created, before
        // any use.
        var model = Abilities.currentVisual;
        Assert.NotNull(model);
        Assert.Same(Hero._RightHand!.Transform, model.Transform.Parent);

        // Use succeeds and empties the hand even though these types leave the speed unchanged.
        Assert.True(Abilities.TryUseAbility());
        Assert.False(Abilities.HasAbility);
        Assert.Equal(Speed, Hero.playerConfig.speed);
    }

    [Fact]
    public void OneAbilityAtATimeAndNothingToUseWithoutOne()
    {
        Assert.False(Abilities.TryUseAbility());
        // The test looks for the log message by its text, so rewording that message breaks it.
        Assert.True(Logs.Contains("Không có ability để sử dụng!"));

        Abilities.CreateAbility(AbilityType.Box);
        // Made by the factory alone, so it is not equipped yet. Equipping must then fail and leave
        // the Box in place.
        var second = _factory.CreateAbility(AbilityType.Slap)!;
        Assert.False(Abilities.EquipAbility(second));
        Assert.Equal(AbilityType.Box, Abilities.currentAbility!.GetConfig().id);
    }

    [Fact]
    public void ACooldownLongerThanTheClockKeepsTheAbilityHeld()
    {
        // The cooldown is longer than the game has been running, so even an ability that was not
        // used before counts as cooling down. The refused use must not spend it.
        _factory.configDictionary[AbilityType.Slap].cooldown = 5000f;
        Abilities.CreateAbility(AbilityType.Slap);
        Assert.False(Abilities.TryUseAbility());
        Assert.True(Abilities.HasAbility);
        Assert.True(Logs.Contains("Ability đang cooldown!"));
    }

    [Fact]
    public void WalkingIntoAPickupTakesItsAbilityOnce()
    {
        var pickup = Volume("Pickup", new Vector3(0f, 0.5f, 1.5f), Vector3.One).AddComponent<PickableAbility>();
        pickup.abilityType = AbilityType.Torpedo;
        // Stands farther along the same path. It must survive, and the player must still hold the
        // first ability.
        var other = Volume("Pickup", new Vector3(0f, 0.5f, 3.5f), Vector3.One).AddComponent<PickableAbility>();
        other.abilityType = AbilityType.Slap;
        Press(Key.W);
        Step(1f);
        Assert.Equal(AbilityType.Torpedo, Abilities.currentAbility!.GetConfig().id);
        Assert.False(pickup.Exists());
        Assert.True(other.Exists());
    }

    [Fact]
    public void EachRoomWithPointsGetsAPickupBeforeAnyRoomGetsTwo()
    {
        var template = SceneObject.CreateTemplate("Pickup").AddComponent<PickableAbility>();
        _factory.listPickableAbility.Add(template);
        var kitchen = Point(10f);
        var attic = new[] { Point(20f), Point(21f) };
        // The x position tells the rooms apart: 10 is the first, 20 and 21 the third. Room 2 has
        // no points and must be passed over.
        _factory.dictSpawnabilyti = new() { [1] = [kitchen], [2] = [], [3] = [.. attic] };

        _factory.SpawnAbilities();
        var placed = _factory.listPickableAbilityOnMap;
        // Five pickups from one template and three points, so points are used more than once.
        Assert.Equal(5, placed.Count);
        Assert.Contains(placed, p => p.Transform.Position.x == 10f);
        Assert.Contains(placed, p => p.Transform.Position.x >= 20f);
        Assert.All(placed, p => Assert.Contains(p.Transform.Position.x, new[] { 10f, 20f, 21f }));

        // Copied because the factory's own list changes on the second call. That call replaces the
        // old pickups instead of adding to them, so the count stays at five.
        var first = placed.ToList();
        _factory.SpawnAbilities();
        Step(Frame);
        Assert.All(first, p => Assert.False(p.Exists()));
        Assert.Equal(5, _factory.listPickableAbilityOnMap.Count);
    }

    [Fact]
    public void OutsideTheStealRoundsNoTableIsLoadedAndNothingIsPlaced()
    {
        // A template is present but no spawn points are set, so an empty result is not for want of
        // something to place.
        _factory.listPickableAbility.Add(SceneObject.CreateTemplate("Pickup").AddComponent<PickableAbility>());
        _factory.SpawnAbilities();
        Assert.Empty(_factory.listPickableAbilityOnMap);
    }

    private static Transform Point(float x)
    {
        var point = new SceneObject("Point").Transform;
        point.Position = new Vector3(x, 0f, 0f);
        return point;
    }

    [Fact]
    public void AMissingConfigurationIsReportedAndGivesNothing()
    {
        // Removed from the dictionary, which is where the factory looks; the entry in
        // allAbilityConfigs is still there and does not help.
        _factory.configDictionary.Remove(AbilityType.CookieRadar);
        Assert.Null(_factory.CreateAbility(AbilityType.CookieRadar));
        Assert.True(Logs.Contains("Ability config not found: CookieRadar", LogLevel.Error));
    }
}
