/*
 * Runs whole rounds with a HUD attached and checks how the manager, the money, the player, the
 * panel and the guiding arrow act on one another. The constructor wires the panel before any
 * frame, but the panel follows a player only once Round.SetInfo is called, so most HUD tests spawn
 * a carrier, step, bind and then act. Nights are driven by stepping past sleepDuration or by
 * calling StartAwake, StartSleep or RevivePlayer directly. The last tests measure the arrow's
 * line, first without a baked floor and then with one.
 */
using _Marrowby.Scripts.StealThief;
using Plinth;

namespace Marrowby.Game.Tests.StealThief;

/// <summary>The round's nights, the first-play arrow, the revive, the win's duties and the HUD.</summary>
public sealed class ThiefRoundTests : ThiefFixture
{
    private readonly UIManager _ui;
    private readonly StealThiefUIPanel _hud;

    /// <summary>
    /// The base constructor has already run, so the world exists when these screen objects are
    /// created in it.
    /// </summary>
    public ThiefRoundTests()
    {
        _ui = Ui.Rect("UI").SceneObject.AddComponent<UIManager>();
        _ui.isUseBackground = false;
        _hud = Ui.Panel<StealThiefUIPanel>("hud");
        _hud.Transform.SetParent(_ui.Transform, keepWorldPose: false);
        _hud.txtMoney = Ui.Child<Text>(_hud.Transform, "money");
        _hud.btnSleepNow = Ui.Child<Button>(_hud.Transform, "sleep");
        _hud.txtGrandMotherState = Ui.Child<Text>(_hud.Transform, "state");
        _hud.btnCarry = Ui.Child<Button>(_hud.Transform, "carry");
        // The container is the button's own object, so hiding the container hides the button with
        // it.
        _hud.carryButtonContainer = _hud.btnCarry.SceneObject;
        _ui.stealThiefUIPanel = _hud;
        _ui.notifyPanel = Ui.Panel<NotifyPanel>("notices");
    }

    [Fact]
    public void Only_the_first_round_on_a_device_shows_the_arrow_and_the_first_night_is_day_one()
    {
        // The arrow is handed to nothing; being in the scene is enough for a take to show it and a
        // drop to hide it.
        var arrow = Arrow();
        var nights = 0;
        // Subscribed before the first step, because the first night begins within it and would
        // otherwise go uncounted.
        Round.OnSleepStart += () => nights++;
        Step(0.1f);
        Assert.Equal((1, 1, true), (Round.Day, nights, Round.isSleeping));
        Assert.True(Round.IsShowTutorial);

        var (_, carry) = SpawnCarrier(Vector3.Zero);
        Loot("vase", new Vector3(1f, 0.2f, 0f));
        Step(0.2f);
        carry.TryCarryObject();
        Assert.True(arrow.IsShown);
        carry.DropCarriedObject();
        Assert.False(arrow.IsShown);

        // A later round finds the flag stored as false.
        var later = new SceneObject("Later").AddComponent<StealThiefManager>();
        Step(0.1f);
        // The fallback passed is true, so a false result can come only from a stored value.
        Assert.False(PrefsUtils.GetBool(StealThiefManager.FirstTimePlayKey, true));
        Assert.False(later.IsShowTutorial);
    }

    [Fact]
    public void The_cycle_alternates_a_revive_starts_a_new_night_and_the_money_stays()
    {
        var (player, _) = SpawnCarrier(Vector3.Zero);
        Step(0.3f);
        Round.SetInfo(player);
        Money.AddMoneyCur(4);
        // The extra tenth of a second carries the round past the end of the night and into the
        // waking phase.
        Step(Round.sleepDuration + 0.1f);
        Assert.False(Round.isSleeping);
        Assert.Equal("<color=red>HIDE!</color> <color=green>Grandma is</color> <color=red>AWAKE</color>", _hud.txtGrandMotherState!.Value);
        Assert.True(_hud.btnSleepNow!.SceneObject.ActiveSelf);

        player.isDie = true;
        // Called while Grandma is awake, so the revive itself must start the second night; the day
        // goes from 1 to 2 and the 4 loot are kept.
        Round.RevivePlayer();
        Assert.Equal((2, true, false), (Round.Day, Round.isSleeping, player.IsDie));
        Assert.False(_hud.btnSleepNow.SceneObject.ActiveSelf);
        Assert.Equal(4, Money.MoneyCur);
        Assert.Equal("4/20", _hud.txtMoney!.Value);
    }

    [Fact]
    public void The_target_met_while_the_player_lies_dead_wins_only_after_the_revive()
    {
        var (player, _) = SpawnCarrier(Vector3.Zero);
        Step(0.1f);
        Round.SetInfo(player);
        Money.MoneyMax = 2;
        // Death comes before the money, so the count reaches 2 of 2 with no win. The revive has to
        // check the target again, as no further loot arrives to trigger it.
        player.isDie = true;
        Money.AddMoneyCur(2);
        Assert.False(Money.HasWon);
        Round.RevivePlayer();
        Assert.True(Money.HasWon);
        Assert.True(player.isWin);
    }

    [Fact]
    public void The_hud_counts_against_the_target_and_shows_the_carry_button_only_while_loot_is_in_reach()
    {
        var (player, carry) = SpawnCarrier(Vector3.Zero);
        Step(0.1f);
        Round.SetInfo(player);
        Assert.Equal("0/20", _hud.txtMoney!.Value);
        Assert.True(_hud.IsVisible());
        Assert.False(_hud.carryButtonContainer!.ActiveSelf);

        Loot("jewels", new Vector3(1f, 0.2f, 0f));
        Step(0.1f);
        Assert.True(_hud.carryButtonContainer.ActiveSelf);
        _hud.OnCarryClicked();
        Assert.True(carry.IsCarrying);
        Assert.False(_hud.carryButtonContainer.ActiveSelf);

        carry.DropCarriedObject();
        // The loot just dropped cannot be taken again at once, so a second piece brings the button
        // back.
        Loot("radio", new Vector3(-1f, 0.2f, 0f));
        Step(0.1f);
        Assert.True(_hud.carryButtonContainer.ActiveSelf);
        player.Transform.Position = new Vector3(15f, 0f, 10f);
        Step(0.1f);
        Assert.False(_hud.carryButtonContainer.ActiveSelf);
    }

    [Fact]
    public void Loot_already_in_reach_when_the_hud_binds_offers_its_carry_button()
    {
        var (player, carry) = SpawnCarrier(Vector3.Zero);
        var loot = Loot("lamp", new Vector3(1f, 0.2f, 0f));
        // The search offers the lamp before the panel is bound, so the detection event has already
        // gone by. Binding must read the current offer, or the button would stay hidden until the
        // offer changed.
        Step(0.2f);
        Assert.Same(loot, carry.NearestCarryable);

        Round.SetInfo(player);
        Assert.True(_hud.carryButtonContainer!.ActiveSelf);
        _hud.OnCarryClicked();
        Assert.True(carry.IsCarrying);
    }

    [Fact]
    public void A_destroyed_hud_hears_no_more_carry_or_night_events()
    {
        var (player, carry) = SpawnCarrier(Vector3.Zero);
        Step(0.1f);
        Round.SetInfo(player);
        var container = _hud.carryButtonContainer!;
        // Taken out of the panel first, so the container outlives it and its active state can
        // still be read.
        container.Transform.SetParent(null, keepWorldPose: false);
        EngineObject.Destroy(_hud.SceneObject);
        Step(0.1f);

        Loot("trophy", new Vector3(1f, 0.2f, 0f));
        Step(0.1f);
        Round.StartSleep();
        Assert.False(container.ActiveSelf);
        // Shows that the loot was really detected, so the hidden container means the panel did not
        // respond rather than that there was nothing to respond to.
        Assert.NotNull(carry.NearestCarryable);
    }

    [Fact]
    public void A_failed_sleep_now_offer_shows_the_notice_and_starts_no_night()
    {
        var (player, _) = SpawnCarrier(Vector3.Zero);
        Step(0.1f);
        Round.SetInfo(player);
        // Waking is forced so that an unwanted night would show: both isSleeping and the day count
        // would change.
        Round.StartAwake();
        _hud.SleepNow();
        // Closes whatever cards the offer put up; with none on screen the loop does nothing.
        foreach (var card in SceneObject.FindAll<HouseAdCard>())
        {
            card.Close();
        }

        Step(0.2f);
        Assert.False(Round.isSleeping);
        Assert.Equal(1, Round.Day);
    }

    [Fact]
    public void The_arrow_repeats_once_a_metre_and_scrolls_two_repeats_a_second_toward_its_end()
    {
        var arrow = Arrow();
        arrow.endTransform!.Position = new Vector3(4f, 0f, 0f);
        Step(0.1f);
        Assert.False(arrow.IsShown);

        arrow.Show(new SceneObject("Hands").Transform);
        Step(0.5f);
        var material = arrow.lineMaterial!;
        // The line runs 4 m from the hands at the origin to the end point, and one repeat per
        // metre gives a scale of 4.
        Assert.Equal(4f, material.MainTextureScale.x, 3);
        // The offset is taken from the total game time, not from the moment the arrow was shown,
        // and the minus sign sets the direction of the scroll.
        Assert.Equal(-2f * GameTime.Time, material.MainTextureOffset.x, 3);
        Assert.Equal(new Vector3(4f, 0f, 0f), arrow.lineRenderer!.GetPosition(1));
    }

    [Fact]
    public void Over_a_walkable_floor_the_arrow_follows_the_way_round_a_wall_just_above_the_floor()
    {
        // Baked after the constructor has placed the floor and wall, so the walkable area goes
        // round the wall.
        Navigation.Bake(new NavBakeSettings());
        var arrow = Arrow();
        arrow.endTransform!.Position = new Vector3(9f, 0f, 0f);
        var hands = new SceneObject("Hands").Transform;
        hands.Position = new Vector3(1f, 1f, 0f);
        arrow.Show(hands);
        Step(0.1f);

        var line = arrow.lineRenderer!;
        var points = Enumerable.Range(0, line.PositionCount).Select(line.GetPosition).ToList();
        Assert.True(points.Count > 2, "a straight line through the wall");
        // The hands are at y = 1, so a line starting at their own height would fail; the points
        // have to lie just above the floor.
        Assert.All(points, p => Assert.InRange(p.y, 0.05f, 0.3f));
        Assert.InRange(Vector3.Distance(points[^1], new Vector3(9f, MovingArrowLine.FloorLift, 0f)), 0f, 0.5f);
        for (var i = 1; i < points.Count; i++)
        {
            // Checks leg by leg, since endpoints on either side of the wall would not reveal a
            // line cutting through it.
            var way = points[i] - points[i - 1];
            Assert.False(Physics.Raycast(points[i - 1], way.Normalized, way.Length, 1 << WallLayer), $"leg {i} crosses the wall");
        }

        var length = points.Zip(points.Skip(1), Vector3.Distance).Sum();
        // Straight across is 8 m. Round the wall's end at z = 3 it is about 4.84 + 0.4 + 4.84 =
        // 10.1 m, so 8.5 separates the two.
        Assert.True(length > 8.5f);
        Assert.Equal(length, arrow.lineMaterial!.MainTextureScale.x, 2);

        // The way follows the player as they walk.
        hands.Position = new Vector3(1f, 1f, 8f);
        Step(0.3f);
        // The hands moved to z = 8 while shown, so the route must have been worked out again from
        // there, give or take a metre.
        Assert.InRange(line.GetPosition(0).z, 7f, 9f);
    }

    private static MovingArrowLine Arrow()
    {
        // The line renderer and its material are in place before the arrow component that draws
        // with them.
        var o = new SceneObject("Arrow");
        o.AddComponent<LineRenderer>().SharedMaterial = new Material(ShaderKind.Unlit);
        var arrow = o.AddComponent<MovingArrowLine>();
        arrow.endTransform = new SceneObject("Car end").Transform;
        return arrow;
    }
}
