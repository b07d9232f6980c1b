/*
 * Checks a candy round from laying out the candies to the win, along with the detector, take
 * button and HUD around it. BuildLevel and SpawnPlayer come from the fixture, and Manager.SetInfo
 * hands the player over, after which eaten candies count for that player. Candies are eaten
 * through ProcessComplete, the button or a bot, and totals travel over the static GameSignals.
 * Destruction and HUD updates are read after a frame has been stepped.
 */
using _Marrowby.Scripts.AI.BotOnline;
using _Marrowby.Scripts.AI.Core;
using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.Components;

namespace Marrowby.Game.Tests.StealCandy;

/// <summary>Laying out candies, eating them, bots snatching them, and the win.</summary>
public sealed class CandyRoundTests : RoundFixture
{
    /// <summary>
    /// The count is the smaller of points and quota: 40 points with quota 20 give 20 candies, but 5
    /// points can hold only 5.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 20)]
    [InlineData(40, 20, 20)]
    [InlineData(5, 20, 5)]
    public void Candies_lie_on_distinct_points_and_meet_the_quota_whenever_there_are_enough(int points, int quota, int expected)
    {
        BuildLevel(points, quota, withGrandma: false);
        for (var seed = 0; seed < 5; seed++)
        {
            // Every call replaces the earlier set, so the list stays at the expected count: 20
            // after the second round, not 40.
            Candies.SpawnRandomCandy();
            World.Step(1, Frame);

            Assert.Equal(expected, Candies.CandyList.Count);
            var parents = Candies.CandyList.Select(c => c.Transform.Parent!).ToList();
            // Each candy is a child of its spawn point, so as many distinct parents as candies
            // means no point is used twice.
            Assert.Equal(expected, parents.Distinct().Count());
            Assert.All(Candies.CandyList, c => Assert.Equal(c.Transform.Parent!.Position.y + 0.1f, c.Transform.Position.y, 4));
        }
    }

    [Fact]
    public void Win_waits_for_the_hand_over_needs_a_live_player_and_fires_once_a_round()
    {
        BuildLevel(candyPoints: 5, quota: 3, withGrandma: false);
        var player = SpawnPlayer(new Vector3(20f, 0f, 20f));
        Step(0.2f);
        // Wins are counted from the log, so this depends on the message starting with "Round won".
        // It is a function because the count must be taken afresh at each check.
        var wins = () => World.LogMemory!.Entries.Count(e => e.Message.StartsWith("Round won", StringComparison.Ordinal));

        // Candies eaten before the player is handed over open nothing.
        Candies.CandyList[0].ProcessComplete();
        Assert.Equal(0, wins());

        Manager.SetInfo(player);
        // A dead player keeps collecting but cannot win, so the quota is reached here without
        // ending the round.
        player.isDie = true;
        for (var i = 0; i < 3; i++)
        {
            GameSignals.CandyEarnedSignal.Dispatch(1);
        }

        // At least 3, as this test does not settle whether the candy eaten before the hand-over is
        // counted as well.
        Assert.True(player.CandyEarned >= 3);
        Assert.Equal(0, wins());

        // The revive finds the quota met.
        Manager.RevivePlayer();
        Assert.Equal(1, wins());
        // One more candy after the win must not open it a second time.
        GameSignals.CandyEarnedSignal.Dispatch(1);
        Assert.Equal(1, wins());

        // A retry lays out a fresh set and the round can be won again.
        Manager.RestartGame();
        World.Step(1, Frame);
        Assert.Equal(0, player.CandyEarned);
        for (var i = 0; i < 3; i++)
        {
            // An eaten candy leaves the list at once, so index 0 is a different candy on each
            // pass.
            Candies.CandyList[0].ProcessComplete();
        }

        // The log still holds the first round's win, so two in total means one per round.
        Assert.Equal(2, wins());
    }

    [Fact]
    public void A_candy_snatched_by_a_bot_counts_for_the_player()
    {
        BuildLevel(candyPoints: 10, quota: 10, withGrandma: false);
        var player = SpawnPlayer(new Vector3(20f, 0f, 20f));
        var botObject = new SceneObject("Bot") { Tag = "Bot" };
        var candy = Candies.ListSpawnCandy[0].Position;
        // One metre to the side and half a metre below the candy, close enough for the bot to find
        // it without walking.
        botObject.Transform.Position = candy + new Vector3(1f, -0.5f, 0f);
        botObject.AddComponent<NavAgent>();
        var bot = botObject.AddComponent<BotController>();
        bot.candyLayerMask = 1;
        Step(0.5f);
        Manager.SetInfo(player);

        // Set by hand to skip the countdown, which is not the subject here. It has to be true
        // before the state change, since that is when the bot goes for its target.
        bot.isCanClaim = true;
        bot.candyTarget = bot.FindNearestCandy();
        Assert.NotNull(bot.candyTarget);
        bot.Behavior!.ChangeState(AiState.ClaimCandy);
        World.Step(1, Frame);

        Assert.Equal(1, player.CandyEarned);
        // One of ten candies is gone, and it counted for the player although the bot took it.
        Assert.Equal(9, Candies.CandyList.Count);
        Assert.False(bot.isCanClaim);
        Assert.Equal(AiState.Idle, bot.Behavior.CurrentState);
    }

    [Fact]
    public void A_candy_taken_by_the_button_and_by_a_bot_in_one_frame_counts_once_and_is_offered_no_more()
    {
        // One candy against a quota of 10 keeps the win from cutting in while three takers compete
        // for it.
        BuildLevel(candyPoints: 1, quota: 10, withGrandma: false);
        var player = SpawnPlayer(new Vector3(20f, 0f, 20f));
        var candy = Candies.ListSpawnCandy[0].Position;
        var botObject = new SceneObject("Bot") { Tag = "Bot" };
        botObject.Transform.Position = candy + new Vector3(1f, -0.5f, 0f);
        botObject.AddComponent<NavAgent>();
        var bot = botObject.AddComponent<BotController>();
        bot.candyLayerMask = 1;
        var buttonObject = new SceneObject("Take");
        var take = buttonObject.AddComponent<CandyProcessUI>();
        take.processButton = buttonObject.AddComponent<Button>();
        var detector = player.SceneObject.AddComponent<CandyDetector>();
        // With the camera and sight tests off and a 100 m radius, the detector would offer the
        // candy from anywhere. A null result below can then only mean that the candy is taken.
        detector.requireInCameraView = false;
        detector.checkLineOfSight = false;
        detector.detectionRadius = 100f;
        Step(0.5f);
        Manager.SetInfo(player);
        take.Setup(detector);
        bot.candyTarget = bot.FindNearestCandy();
        Assert.NotNull(bot.candyTarget);

        // Kept in a variable because the candy leaves the list as soon as it is eaten, while later
        // steps still need it.
        var taken = Candies.CandyList[0];
        take.OnNearestCandyChanged(taken);
        // The button, the bot and a direct call all take the same candy with no frame stepped
        // between them. The candy's object may still exist then, so the first taker has to close
        // it to the others.
        take.processButton.OnClick.Invoke();
        bot.isCanClaim = true;
        bot.Behavior!.ChangeState(AiState.ClaimCandy);
        taken.ProcessComplete();
        // The bot limits how often it searches. Moving its last search infinitely far back makes
        // the next call really look.
        bot.lastCandyCheckTime = float.NegativeInfinity;
        var botSees = bot.FindNearestCandy();
        // Both searches run before the frame is stepped, while the taken candy could still be
        // found by its collider.
        detector.FindNearestCandy();
        World.Step(1, Frame);

        Assert.Equal(1, player.CandyEarned);
        Assert.Null(botSees);
        Assert.Null(detector.currentNearestCandy);
    }

    [Fact]
    public void Detector_offers_the_nearest_candy_only_without_a_wall_in_the_way()
    {
        BuildLevel(candyPoints: 0, quota: 0, withGrandma: false);
        var player = SpawnPlayer(new Vector3(7f, 0f, 0f));
        var detector = player.SceneObject.AddComponent<CandyDetector>();
        detector.requireInCameraView = false;
        detector.obstacleLayerMask = 1 << WallLayer;
        var eye = new SceneObject("eye").AddComponent<Marrowby.Engine.Camera>();
        eye.Transform.Position = new Vector3(7f, 1.5f, 0f);
        detector.viewCamera = eye;
        World.Step(1, Frame);

        // About 3.5 m from the player, nearer than the clear candy at about 4 m, so choosing by
        // distance alone would pick the one behind the wall.
        var behindWall = PlaceCandy(new Vector3(3.5f, 0.5f, 0f));
        var clear = PlaceCandy(new Vector3(7f, 0.5f, 4f));
        var offered = new List<Candy?>();
        // Records every offer, so that even a brief offer of the hidden candy would be caught and
        // not just the final choice.
        detector.OnNearestCandyChanged += offered.Add;
        Step(0.3f);

        Assert.Same(clear, detector.currentNearestCandy);
        Assert.DoesNotContain(behindWall, offered);
    }

    [Theory]
    [InlineData(true, false, true)] // an open door lets the sight through
    [InlineData(false, false, false)] // a closed one does not
    [InlineData(true, true, false)] // past an open door a wall still hides the candy
    public void Open_doors_are_transparent_to_the_sight_test_and_nothing_else_is(bool open, bool wallBehind, bool seen)
    {
        BuildLevel(candyPoints: 0, quota: 0, withGrandma: false);
        // The door stands at z = 3, between the eye at z = 0 and the target at z = 6.5. It lies on
        // the wall layer, so the obstacle mask catches it, and only its open state lets the sight
        // pass.
        var door = Box("door", new Vector3(-5f, 1f, 3f), new Vector3(2f, 2f, 0.1f), WallLayer).SceneObject.AddComponent<Door>();
        door.isOpen = open;
        if (wallBehind)
        {
            // At z = 5 this is behind the door but still before the target, so the sight test must
            // go on looking after it has passed an open door.
            Box("wall behind", new Vector3(-5f, 1f, 5f), new Vector3(2f, 2f, 0.2f), WallLayer);
        }

        var detector = new SceneObject("detector").AddComponent<CandyDetector>();
        detector.obstacleLayerMask = 1 << WallLayer;
        detector.viewCamera = new SceneObject("eye").AddComponent<Marrowby.Engine.Camera>();
        detector.viewCamera.Transform.Position = new Vector3(-5f, 1f, 0f);
        World.Step(1, Frame);

        Assert.Equal(seen, detector.HasLineOfSight(new Vector3(-5f, 1f, 6.5f)));
    }

    [Fact]
    public void The_take_button_eats_the_offered_candy_at_once_and_hides()
    {
        BuildLevel(candyPoints: 4, quota: 4, withGrandma: false);
        var player = SpawnPlayer(new Vector3(20f, 0f, 20f));
        Step(0.5f);
        Manager.SetInfo(player);
        var buttonObject = new SceneObject("Take");
        var take = buttonObject.AddComponent<CandyProcessUI>();
        take.processButton = buttonObject.AddComponent<Button>();
        var detector = player.SceneObject.AddComponent<CandyDetector>();
        take.Setup(detector);
        var totals = new List<int>();
        // The signal is static and outlives this world, so the listener is taken off again at the
        // end of the test.
        GameSignals.CandyUpdateSignal.AddListener(totals.Add);

        var candy = Candies.CandyList[0];
        // Calls the handler directly in place of a detector search, so the test does not depend on
        // where the candy lies.
        take.OnNearestCandyChanged(candy);
        Assert.True(buttonObject.ActiveSelf);
        take.processButton.OnClick.Invoke();
        World.Step(1, Frame);

        // A single entry of 1 shows that one press both raises the total and announces it just
        // once.
        Assert.Equal([1], totals);
        Assert.True(candy.IsDestroyed);
        Assert.Equal(3, Candies.CandyList.Count);
        Assert.False(buttonObject.ActiveSelf);
        GameSignals.CandyUpdateSignal.RemoveListener(totals.Add);
    }

    [Fact]
    public void A_destroyed_hud_hears_no_more_candy_totals()
    {
        var hud = LevelWithHud();
        // The text sits on its own object and survives the HUD. A listener left behind would
        // therefore still change it, to "5/20".
        hud.txtCandy = new SceneObject("count").AddComponent<Text>();
        World.Step(1, Frame);
        GameSignals.CandyUpdateSignal.Dispatch(3);
        // The 20 is the quota BuildLevel uses when none is given.
        Assert.Equal("3/20", hud.txtCandy.Value);

        EngineObject.Destroy(hud.SceneObject);
        World.Step(1, Frame);
        GameSignals.CandyUpdateSignal.Dispatch(5);
        Assert.Equal("3/20", hud.txtCandy.Value);
        // The text alone would not show a listener that ran and failed, so the log is checked for
        // errors too.
        Assert.DoesNotContain(World.LogMemory!.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void Hud_keeps_other_listeners_of_its_jump_and_crawl_buttons()
    {
        var hud = LevelWithHud();
        hud.btnJump = new SceneObject("jump").AddComponent<Button>();
        hud.btncrawl = new SceneObject("crawl").AddComponent<Button>();
        var presses = 0;
        // Added before the first frame, in which the HUD sets up its buttons. It must add its own
        // handlers without clearing these.
        hud.btnJump.OnClick.AddListener(() => presses++);
        hud.btncrawl.OnClick.AddListener(() => presses++);
        World.Step(1, Frame);

        hud.btnJump.OnClick.Invoke();
        hud.btncrawl.OnClick.Invoke();
        Assert.Equal(2, presses);
    }

    [Fact]
    public void Hud_shows_whole_seconds_left_and_a_steady_frame_rate_only_when_debugging()
    {
        var hud = LevelWithHud();
        hud.txtTime = new SceneObject("time").AddComponent<Text>();
        hud.txtFps = new SceneObject("fps").AddComponent<Text>();
        World.Step(2, Frame);

        Manager.StartSleep();
        World.Step(1, Frame);
        // The first frame shows the full 30 seconds. One frame later slightly less than 30
        // remains, and fractions are dropped, so it reads 29. In the same way 0.4 shows as 0.
        Assert.Equal("30s", hud.txtTime.Value);
        World.Step(1, Frame);
        Assert.Equal("29s", hud.txtTime.Value);
        Manager.Timer = 0.4f;
        World.Step(1, Frame);
        Assert.Equal("0s", hud.txtTime.Value);

        // A player never sees the counter; it shows once the game runs for debugging.
        Assert.False(hud.txtFps.SceneObject.ActiveSelf);
        DebugOptionsPanel.Open();
        // Ten seconds of even 1/60 s frames give the averaged rate time to settle on exactly 60.
        World.Step(600, 1f / 60f);
        Assert.True(hud.txtFps.SceneObject.ActiveSelf);
        Assert.Equal("FPS: 60", hud.txtFps.Value);
    }

    /// <summary>
    /// AddCandy puts the copy on the manager's list, as a candy laid out by the manager would be.
    /// It needs BuildLevel to have run, since the prefab comes from there.
    /// </summary>
    private Candy PlaceCandy(Vector3 position)
    {
        var candy = EngineObject.Instantiate(Candies.CandyPrefabs[0], position, Quaternion.Identity);
        Candies.AddCandy(candy);
        return candy;
    }

    /// <summary>A level without the grandmother and a bare candy-round HUD, its parts set by each test.</summary>
    private _Marrowby.Scripts.UI.StealCandyUIPanel LevelWithHud()
    {
        // Points and quota keep their defaults, which the "3/20" check relies on.
        BuildLevel(withGrandma: false);
        return new SceneObject("HUD").AddComponent<_Marrowby.Scripts.UI.StealCandyUIPanel>();
    }
}
