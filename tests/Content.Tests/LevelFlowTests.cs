/*
 * Plays the real scene flow from start-up to a running round and checks what exists at chosen
 * moments. Scene 0 must load and run first, because it supplies the GameManager whose chosen mode
 * the gameplay scene then builds. The tests advance time with Run or GameWorld.Step and read the
 * shared instances of the managers and views. The last test goes through the menu's own buttons
 * and uses AssertBuiltUnderTheCurtain for both the first opening and a retry.
 */
using _Marrowby.Scripts;
using _Marrowby.Scripts.ModeControl;
using Marrowby.Content.Houses;

namespace Marrowby.Content.Tests;

public sealed class LevelFlowTests : GameWorldFixture
{
    [Fact]
    public void Choosing_the_first_house_creates_its_level_and_hands_the_player_to_the_round()
    {
        GameWorld.LoadSceneNow(0);
        Run(1.5f, 0.05f);
        var manager = GameManager.Instance!;
        // Single also fails the test if the map's id is missing from the modes or listed twice.
        var map = manager.GameModeManager!.gameModes.Single(m => m.Name == FirstHouse.MapId);
        manager.gameModeCSO = map;
        manager.ModeType = map._modeType;
        GameWorld.LoadSceneNow(2);
        // Opened without the curtain, the scene closes it first and builds the level behind it.
        Run(0.2f, 0.05f);
        Assert.Null(ViewController.Instance!.gamePlayView);
        Run(0.4f, 0.05f);
        var view = ViewController.Instance.gamePlayView;
        Assert.NotNull(view);
        var player = view!.Data.PlayerController.Player;
        Assert.NotNull(player);
        // By now 1.3 seconds have passed since the load: the level was absent at 0.2, present at
        // 0.6, and the round must hold the same player object here.
        Run(0.7f, 0.05f);
        Assert.Same(player, StealCandyManager.Instance!.player);
        Assert.True(UIManager.Instance!.tutorialPanel!.IsVisible());
        Assert.DoesNotContain(GameWorld.LogMemory!.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_pause_right_after_the_level_is_made_holds_the_map_start_but_not_the_hand_over()
    {
        GameWorld.LoadSceneNow(0);
        Run(1.5f, 0.05f);
        var manager = GameManager.Instance!;
        manager.gameModeCSO = manager.GameModeManager!.gameModes.Single(m => m.Name == FirstHouse.MapId);
        GameWorld.LoadSceneNow(2);
        var frames = 0;
        // Stops on the first frame that has a level, so the pause lands before the hand-over; the
        // limit of 100 frames, or 2 seconds, keeps a failed build from looping forever.
        while (ViewController.Instance?.gamePlayView is null && frames++ < 100)
        {
            GameWorld.Step(0.02f);
        }

        GameTime.Scale = 0f;
        var player = ViewController.Instance!.gamePlayView!.Data.PlayerController.Player!;
        var spawn = SceneObject.FindFirst<MapControllerView>()!.PlayerSpawnPoint!.Position;
        Run(0.7f, 0.05f);
        // The hand-over completes at time scale zero, but the player is still away from the spawn,
        // since the map start that places them there waits for game time.
        Assert.Same(player, StealCandyManager.Instance!.player);
        Assert.True(Vector3.Distance(spawn, player.Transform.Position) > 0.5f);

        GameTime.Scale = 1f;
        // With time running again, 0.4 seconds are enough for the map start to bring the player to
        // the spawn.
        Run(0.4f, 0.05f);
        Assert.True(Vector3.Distance(spawn, player.Transform.Position) < 0.5f);
    }

    [Fact]
    public void A_retry_banks_the_round_candy_once_and_the_restarted_round_starts_from_none()
    {
        GameWorld.LoadSceneNow(0);
        Run(1.5f, 0.05f);
        var manager = GameManager.Instance!;
        manager.gameModeCSO = manager.GameModeManager!.gameModes[0];
        GameWorld.LoadSceneNow(2);
        Run(2f, 0.05f);
        var player = StealCandyManager.Instance!.player!;
        var spawn = SceneObject.FindFirst<MapControllerView>()!.PlayerSpawnPoint!.Position;
        player.CandyEarned = 7;
        // Moves the player about 3.6 away, so the distance check after the retry cannot pass by
        // chance.
        player.Transform.Position = spawn + new Vector3(3f, 0f, 2f);
        var lose = UIManager.Instance!.losePanel!;
        lose.Init();
        lose.OnRetry();
        // The retried round starts from the spawn point, not where the player was caught.
        Assert.True(Vector3.Distance(spawn, player.Transform.Position) < 0.01f);
        // Repeated presses on the same panel must not bank again: the profile stays at 7 instead
        // of reaching 14 or 21.
        lose.OnRetry();
        lose.OnHome();
        Assert.Equal(7, manager.playerProfile.CandyAmount);
        Assert.Equal(0, player.CandyEarned);
        // Reopening the panel allows a new banking, but the restarted round has earned nothing, so
        // the total stays at 7.
        lose.Init();
        lose.OnHome();
        Assert.Equal(7, manager.playerProfile.CandyAmount);
    }

    [Fact]
    public void Leaving_the_menu_for_a_map_shows_no_frame_of_a_missing_or_unready_level()
    {
        GameWorld.LoadSceneNow(0);
        Run(1.5f, 0.05f);
        GameWorld.LoadSceneNow(GameManager.MenuScene);
        Run(0.5f, 0.05f);
        var maps = SceneObject.FindAll<SelectMapPanel>().Single();
        maps.SetInfo(GamePlayType.StealCandy);
        Run(0.5f, 0.05f);
        var tiles = maps.container!.SceneObject.GetComponentsInChildren<GameItem>(false);
        var tile = tiles.First(t => t._mode?.Name == FirstHouse.MapId);
        tile._gameBtn!.OnClick.Invoke();
        // A second tap while the curtain closes, on another map, changes nothing.
        GameWorld.Step(1f / 30f);
        // The pattern skips tiles that have no mode before comparing names.
        tiles.First(t => t._mode is { } m && m.Name != FirstHouse.MapId)._gameBtn!.OnClick.Invoke();
        Assert.Equal(FirstHouse.MapId, GameManager.Instance!.gameModeCSO!.Name);
        AssertBuiltUnderTheCurtain();

        // A retry from a round reloads the scene under the curtain too, shut at once so the round cannot play on.
        var retried = SceneObject.FindFirst<GameCreator>()!;
        GameManager.Instance!.OpenGameplay(fromRound: true);
        // Checked before any step, so the curtain must cover within the call itself.
        Assert.True(GameManager.Instance.changeScenePanel!.IsCovering);
        AssertBuiltUnderTheCurtain();
        // Shows that the retry replaced the old scene, whose creator was already ready and could
        // otherwise satisfy the helper.
        Assert.True(retried.IsDestroyed);
    }

    /// <summary>
    /// Steps until the gameplay scene shows its level with the curtain gone; every frame before its level is built
    /// and has run a frame must be wholly covered.
    /// </summary>
    private void AssertBuiltUnderTheCurtain()
    {
        var curtain = GameManager.Instance!.changeScenePanel!;
        var uncovered = 0;
        var covered = 0;
        var frames = 0;
        // The first pass always runs, since a retry begins with the gameplay scene already active;
        // 300 frames, or 10 seconds, is the limit.
        for (; frames < 300 && (frames == 0 || Scenes.Active.BuildIndex != GameManager.GameplayScene || curtain.IsVisible()); frames++)
        {
            GameWorld.Step(1f / 30f);
            // Frames of another scene, or with a ready level, may be seen and are not counted.
            if (Scenes.Active.BuildIndex != GameManager.GameplayScene || SceneObject.FindFirst<GameCreator>() is { LevelReady: true })
            {
                continue;
            }
            var panel = curtain.uiPanel!;
            // Being visible is not enough: the canvas must be on, and opacity and width
            // practically full, so a half-closed curtain counts as uncovered.
            var closed = curtain.IsVisible() && panel.Canvas.Enabled && panel.CanvasGroup.Alpha >= 0.999f
                && curtain.anim!.Transform.LocalScale.x >= 0.999f;
            if (closed)
            {
                covered++;
            }
            else
            {
                uncovered++;
            }
        }

        Assert.Equal(0, uncovered);
        // Without this, a run that met no unready frame would pass with nothing tested.
        Assert.True(covered > 0, "the gameplay scene was opened under the curtain");
        Assert.False(curtain.IsVisible(), "the curtain opens once the level is ready");
        Assert.NotNull(ViewController.Instance!.gamePlayView);
        Assert.True(SceneObject.FindFirst<GameCreator>()!.LevelReady);
        Assert.DoesNotContain(GameWorld.LogMemory!.Entries, e => e.Level == LogLevel.Error);
    }
}
