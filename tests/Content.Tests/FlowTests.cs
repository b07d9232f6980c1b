/*
 * Drives the whole game through its scenes: splash at index 0, menu at 1, play at 2. Tests load a
 * scene, run some seconds through the fixture, find the panels and press their buttons by invoking
 * the click events. Scene 0 comes first because it brings up GameManager, which the later scenes
 * rely on. Pauses after a load give the screens time to build and animate.
 */
using Korvane.UI;
using Marrowby.Content.Modes;
using Marrowby.Content.UI;

namespace Marrowby.Content.Tests;

public sealed class FlowTests : GameWorldFixture
{
    /// <summary>
    /// Two small maps of one play type, one free and one priced at 300, stand in for the game's
    /// list. Their build functions return null, so no level is built from them.
    /// </summary>
    private static readonly MapDefinition[] Maps =
    [
        new("house", "The House", GamePlayType.StealCandy, ModeType.Marrowby, 0, UiIcon.House, () => null, _ => null),
        new("attic", "The Attic", GamePlayType.StealCandy, ModeType.Suburban, 300, UiIcon.House, () => null, _ => null),
    ];

    public FlowTests()
        : base(new MarrowbyGame.Parts { Maps = Maps })
    {
    }

    /// <summary>
    /// Throws unless exactly one is found, so a missing or doubled component fails right here.
    /// </summary>
    private static T Find<T>()
        where T : Component
        => SceneObject.FindAll<T>().Single();

    [Fact]
    public void A_first_run_waits_for_consent_then_opens_the_menu_with_its_play_types()
    {
        GameWorld.LoadSceneNow(0);
        // Ten seconds without an answer must not move the splash on; only the continue button
        // does.
        Run(10f);
        Assert.Equal(0, Scenes.Active.BuildIndex);
        var splash = Find<SplashEmberlyn>();
        Assert.True(splash.viewPrivacy!.ActiveSelf);
        // Asking for the privacy page shows its address, whether or not a browser opens it.
        Assert.False(splash.txtPrivacyAddress!.SceneObject.ActiveSelf);
        splash.btnOpenPrivacy!.OnClick.Invoke();
        Assert.True(splash.txtPrivacyAddress.SceneObject.ActiveInHierarchy);
        Assert.Equal(splash.PrivacyUrl, splash.txtPrivacyAddress.Value);
        Assert.StartsWith("https://", splash.PrivacyUrl, StringComparison.Ordinal);
        splash.btnContinue!.OnClick.Invoke();
        // The cross-fade to the loading bar never darkens past the backdrop under both views.
        var fade = splash.fadeView!.fadeImage!;
        var backdrop = splash.SceneObject.GetComponentsInChildren<Image>(true).First(static i => i.SceneObject.Name == "Background");
        // Sums red, green and blue, so black is 0. It starts at 1 and only falls, and frames where
        // the fade is at most half opaque are skipped, as the views below still show through.
        var darkest = 1f;
        // Fifteen runs of 0.1 s use up 1.5 s of the loading time, which is subtracted below.
        for (var i = 0; i < 15; i++)
        {
            Run(0.1f);
            if (fade.Color.a > 0.5f)
            {
                darkest = MathF.Min(darkest, fade.Color.r + fade.Color.g + fade.Color.b);
            }
        }
        Assert.Equal(backdrop.Color.r + backdrop.Color.g + backdrop.Color.b, darkest, 3);
        Assert.Equal(1, StoredSettings.GetInt(SplashEmberlyn.ConsentKey, 0));
        // Brings the time since consent to 5.2 s, with the splash still up; the menu must open
        // within the second after that.
        Run(5.2f - 1.5f);
        Assert.Equal(0, Scenes.Active.BuildIndex);
        Run(1f);
        Assert.Equal(1, Scenes.Active.BuildIndex);
        Run(0.5f);
        var modes = Find<SelectModePanel>();
        // All three play types are offered, though the maps given here belong to one.
        Assert.Equal(3, modes.gameItemContainer!.Children.Count);
        Assert.NotNull(GameManager.Instance!.GameModeManager);
        // The manager must outlive the scene change without a second one being made.
        Assert.Single(SceneObject.FindAll<GameManager>());
    }

    [Fact]
    public void The_map_panel_lists_the_maps_of_a_play_type_with_their_locks()
    {
        GameWorld.LoadSceneNow(0);
        Run(2f);
        GameWorld.LoadSceneNow(1);
        Run(0.5f);
        var maps = Find<SelectMapPanel>();
        maps.SetInfo(GamePlayType.StealCandy);
        Run(0.5f);
        var tiles = maps.container!.SceneObject.GetComponentsInChildren<GameItem>(true);
        Assert.Equal(2, tiles.Length);
        Assert.False(tiles[0].isLooking);
        // isLooking is true on the locked tile, and that tile's text shows the price where a name
        // would stand.
        Assert.True(tiles[1].isLooking);
        Assert.Equal("300", tiles[1]._nameTxt!.Value);
    }

    [Fact]
    public void Every_panel_can_show_and_hide_and_every_sound_and_tune_has_a_clip()
    {
        GameWorld.LoadSceneNow(0);
        Run(2f);
        GameWorld.LoadSceneNow(2);
        Run(0.5f);
        foreach (var panel in SceneObject.FindAll<BaseUI>())
        {
            Assert.NotNull(panel.uiPanel);
            Assert.True(panel.uiPanel!.InAnimationsEnabled, panel.Name);
            Assert.True(panel.uiPanel.OutAnimationsEnabled, panel.Name);
        }
        var ui = UIManager.Instance!;
        Assert.All(new object?[] { ui.winPanel, ui.losePanel, ui.settingPanel, ui.notifyPanel, ui.adBreakPanel, ui.tutorialPanel, ui.rewardPopup }, Assert.NotNull);
        var audio = AudioManager.Instance!;
        // Compares with the enum's size, so a sound or tune name added without an entry fails
        // here.
        Assert.Equal(Enum.GetValues<SoundName>().Length, audio.sfx_sounds.Count);
        Assert.Equal(Enum.GetValues<MusicType>().Length, audio.sfx_musics.Count);
        // Errors that mention "start stage" are let through, since this test enters the play scene
        // without choosing a map.
        Assert.DoesNotContain(GameWorld.LogMemory!.Entries, e => e.Level == LogLevel.Error && !e.Message.Contains("start stage", StringComparison.Ordinal));
    }

    [Fact]
    public void The_kept_pool_bursts_the_grandmothers_hit_where_asked_and_takes_it_back()
    {
        GameWorld.LoadSceneNow(0);
        Run(0.1f);
        var pool = GameManager.Instance!.pool!;
        Assert.NotNull(pool.Trail);
        var at = new Vector3(1f, 2f, 3f);
        var hit = pool.SpawnPowHitFx(at, null)!;
        hit.Play();
        Run(0.1f);
        Assert.Equal(at, hit.Transform.Position);
        Assert.True(hit.ParticleCount > 0);

        // The pool must report the effect as returned, and the next request must hand out the same
        // instance, which shows reuse and not a new copy.
        ObjectPool.Despawn(hit);
        Assert.False(ObjectPool.IsSpawned(hit));
        Assert.Same(hit, pool.SpawnPowHitFx(at, null));
    }

    [Fact]
    public void The_settings_toast_and_transition_run_to_their_ends()
    {
        GameWorld.LoadSceneNow(0);
        Run(2f);
        GameWorld.LoadSceneNow(2);
        Run(0.5f);
        var ui = UIManager.Instance!;
        ui.settingPanel!.Init();
        Run(0.5f);
        Assert.Equal("ON", ui.settingPanel.txtMusic!.Value);
        ui.settingPanel.btnToggleMusic!.OnClick.Invoke();
        Assert.Equal("OFF", ui.settingPanel.txtMusic.Value);
        ui.notifyPanel!.ShowNotify("No Ads Avaliable");
        Run(0.2f);
        Assert.Single(SceneObject.FindAll<TextNotifyItem>(), t => t.SceneObject.ActiveInHierarchy);
        ui.notifyPanel.ShowNotify("Not a Variable Ads");
        // Two seconds outlast both toasts, the second of which was raised while the first was
        // still showing.
        Run(2f);
        Assert.DoesNotContain(SceneObject.FindAll<TextNotifyItem>(), t => t.SceneObject.ActiveInHierarchy);
        // Each toast went back to the pool once: a second return is logged as a stray.
        Assert.DoesNotContain(GameWorld.LogMemory!.Entries, e => e.Message.Contains("despawned", StringComparison.Ordinal));
        var transition = GameManager.Instance!.changeScenePanel!;
        transition.Init();
        // The transition ends by itself: visible after 0.3 s, gone by 1.8 s, with no call to hide
        // it.
        Run(0.3f);
        Assert.True(transition.IsVisible());
        Run(1.5f);
        Assert.False(transition.IsVisible());
    }

    [Fact]
    public void The_splash_paints_only_what_its_first_frame_shows_before_that_frame_and_the_rest_behind_it()
    {
        GameWorld.LoadSceneNow(0);
        // No step has run yet, so the asserts down to the next step see the scene as its first
        // frame will.
        var splash = Find<SplashEmberlyn>();
        var manager = GameManager.Instance!;

        // Built, not yet drawn: the studio's logo is there, the long painting is not.
        Assert.NotNull(splash.iconStudio!.Sprite);
        Assert.Null(splash.iconGame!.Sprite);
        // Which studio is shown can differ, so it is enough that one of the two pictures is still
        // unset.
        Assert.True(splash.iconTallowby is null || splash.iconZarn is null, "only the studio shown is painted first");
        Assert.Null(manager._rewardRateSO);
        Assert.Null(manager.skinDataSO);

        // Two frames are enough: the first can be drawn with the early pictures, and the remaining
        // art and data must be in place after the second.
        GameWorld.Step(2, 0.05f);
        Assert.NotNull(splash.iconGame.Sprite);
        Assert.NotNull(splash.iconTallowby);
        Assert.NotNull(splash.iconZarn);
        Assert.NotNull(manager._rewardRateSO);
        Assert.NotNull(manager.skinDataSO);
        Assert.NotEmpty(manager.SpriteModeGamePlay);
    }
}
