/*
 * Checks the GameManager's start-up and the paths by which it changes scene. StartUp.Manager loads
 * a splash scene holding the manager, and the tests then move game time forward with world.Run.
 * Timed behaviour is pinned from both sides: one run stops just short of the moment and a second
 * goes just past it. Other tests cover debug options, the single kept manager, the remote map
 * bypass and delayed actions.
 */
using _Marrowby.Scripts.ModeControl;
using Plinth;

namespace Marrowby.Game.Tests;

public class StartUpTests
{
    [Fact]
    public void The_manager_starts_the_sdk_at_once_and_loads_the_mode_tree_a_second_and_a_frame_later()
    {
        var tree = ConfigAsset.Create<GameModeManagerCSO>();
        using var world = new GameWorld(tree: tree);
        var manager = StartUp.Manager(world);
        Assert.True(PlinthSdk.isInitialized);
        Assert.NotNull(manager.playerProfile);
        Assert.NotNull(manager.shopProfile);
        // The two runs stop at 0.9 s and 1.1 s, on either side of the one second and a frame that
        // the tree takes to load.
        world.Run(0.9f);
        Assert.Null(manager.GameModeManager);
        world.Run(0.2f);
        Assert.Same(tree, manager.GameModeManager);
    }

    [Fact]
    public void The_debug_options_list_the_four_game_actions_and_hack_candy_adds_two_hundred()
    {
        using var world = new GameWorld();
        var manager = StartUp.Manager(world);
        // The sequence is compared in order, so reordering the options breaks this as surely as
        // adding or renaming one.
        Assert.Equal(["HackCandy", "HackUnlockAllSkin", "OnUnlockAllMap", "OffUnlockAllMap"], DebugOptions.All.Select(static o => o.Name));
        var before = manager.playerProfile.CandyAmount;
        Assert.True(DebugOptions.Run("HackCandy"));
        Assert.Equal(before + 200, manager.playerProfile.CandyAmount);
        Assert.True(DebugOptions.Run("OnUnlockAllMap"));
        Assert.True(manager.IsHack);
        Assert.True(DebugOptions.Run("OffUnlockAllMap"));
        Assert.False(manager.IsHack);
    }

    [Fact]
    public void A_second_manager_in_a_later_scene_removes_itself_and_the_first_keeps_its_state()
    {
        using var world = new GameWorld();
        var manager = StartUp.Manager(world);
        var profile = manager.playerProfile;
        // A value other than the one a new manager would be expected to hold, so a replaced
        // manager would show up in the checks below.
        manager.ModeType = ModeType.Mansion;
        // Runs when the gameplay scene is loaded and puts a rival manager in it.
        world.Gameplay = _ => new SceneObject("Another").AddComponent<GameManager>();
        world.World.LoadSceneNow(GameManager.GameplayScene);
        world.Run(0.1f);
        Assert.Same(manager, GameManager.Instance);
        Assert.Same(profile, GameManager.Instance!.playerProfile);
        Assert.Equal(ModeType.Mansion, GameManager.Instance.ModeType);
        Assert.Single(SceneObject.FindAll<GameManager>());
    }

    [Fact]
    public void Load_scene_waits_the_splash_time_then_at_most_the_time_out_for_remote_values()
    {
        using var world = new GameWorld();
        var manager = StartUp.Manager(world);
        // Once the local remote values have arrived only the splash time is waited.
        for (var i = 0; i < 100 && !manager.isLoadRemoteConfig; i++)
        {
            world.Run(0.1f);
            // The values arrive in real time, not game time, so each round also sleeps 5 ms. The
            // loop gives up after 100 rounds, and the assertion after it tells arrival from giving
            // up.
            Thread.Sleep(5);
        }
        Assert.True(manager.isLoadRemoteConfig);
        manager.LoadScene();
        // 2.9 s is just short of the three-second splash time, and the further 0.3 s passes it.
        world.Run(2.9f);
        Assert.Equal(GameManager.SplashScene, world.ActiveScene);
        world.Run(0.3f);
        Assert.Equal(GameManager.MenuScene, world.ActiveScene);
    }

    [Fact]
    public void Load_scene_without_remote_values_goes_on_after_the_time_out()
    {
        using var world = new GameWorld();
        var manager = StartUp.Manager(world);
        // Puts the manager back to a state where nothing has arrived. The handler is removed as
        // well, since values arriving late would set the flag again and end the wait early.
        manager.isLoadRemoteConfig = false;
        manager.realtime = 0f;
        FirebaseManager.eventRemoteConfigLoaded -= manager.FirebaseRemoteLoaded;
        manager.LoadScene();
        // Without remote values the wait lasts five seconds: still on the splash at 4.8 s, on the
        // menu by 5.2 s.
        world.Run(4.8f);
        Assert.Equal(GameManager.SplashScene, world.ActiveScene);
        world.Run(0.4f);
        Assert.Equal(GameManager.MenuScene, world.ActiveScene);
    }

    [Fact]
    public void The_remote_bypass_plays_the_first_steal_candy_map_of_the_first_mode_type_from_stage_zero()
    {
        // Placed first in the list with another play type, so that simply taking the first mode
        // would fail the test.
        var other = ConfigAsset.Create<GameModeCSO>(m => { m._gamePlayType = GamePlayType.StealThief; });
        // Starts at stage 2 so that the reset to zero can be seen.
        var first = ConfigAsset.Create<GameModeCSO>(m => { m._name = "first"; m._currentStage = 2; });
        var second = ConfigAsset.Create<GameModeCSO>(m => m._name = "second");
        var tree = ConfigAsset.Create<GameModeManagerCSO>(t => t.gameModes = [other, first, second]);
        using var world = new GameWorld(tree: tree);
        var manager = StartUp.Manager(world);
        // The bypass picks from the mode tree, which takes a second and a frame to load.
        world.Run(1.2f);
        RemoteConfig.CONFIG.bypass_map_select = true;
        manager.CheckByPassSelectMap();
        world.Run(0.1f);
        Assert.Same(first, manager.gameModeCSO);
        Assert.Equal(0, first._currentStage);
        Assert.Equal(GameManager.GameplayScene, world.ActiveScene);
    }

    [Fact]
    public void A_delayed_action_in_real_time_runs_while_the_game_is_paused()
    {
        using var world = new GameWorld();
        var manager = StartUp.Manager(world);
        var real = 0;
        var game = 0;
        manager.DelayAction(() => real++, 0.5f, true);
        manager.DelayAction(() => game++, 0.5f, false);
        // A scale of zero stops game time but not real time, so only the action delayed with true
        // may run. The other keeps its remaining wait and runs once the scale is back at 1.
        GameTime.Scale = 0f;
        world.Run(1f);
        Assert.Equal((1, 0), (real, game));
        GameTime.Scale = 1f;
        world.Run(1f);
        Assert.Equal((1, 1), (real, game));
    }
}
