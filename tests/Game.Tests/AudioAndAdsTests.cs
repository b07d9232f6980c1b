/*
 * Runs the sound manager, the ad break clock and the ad break offer in a game world and checks the
 * rules they keep. Each test opens its own GameWorld, calls StartUp.Manager on it and only then
 * fetches AudioManager.Instance or builds the clock or the panel. The two tests of random picks
 * copy the state of the shared random source into a twin, which foretells what the manager will
 * draw without using up a shared value. The tests of the clock and the offer move time with
 * world.Run and steer the outcome through RemoteConfig.CONFIG or GameTime.Scale.
 */
using _Marrowby.Scripts.Ads;
using Plinth;

namespace Marrowby.Game.Tests;

public class AudioAndAdsTests
{
    [Fact]
    public void Switching_music_back_on_gives_half_volume_and_a_near_silent_source_counts_as_off()
    {
        using var world = new GameWorld();
        StartUp.Manager(world);
        var audio = AudioManager.Instance!;
        audio.musicSource!.Volume = 1f;
        audio.ToggleMusic();
        Assert.False(audio.IsMusicOn());
        audio.ToggleMusic();
        // The volume was 1 before the switch-off, so 0.5 shows a fixed level being set, not the
        // old one restored. The effects source below does come back at 1.
        Assert.Equal(0.5f, audio.musicSource.Volume);
        // Above zero yet counted as off, so the check needs a small threshold, not a comparison
        // with zero.
        audio.musicSource.Volume = 0.005f;
        Assert.False(audio.IsMusicOn());
        audio.sfxSource!.Volume = 1f;
        audio.ToggleSfx();
        audio.ToggleSfx();
        Assert.Equal(1f, audio.sfxSource.Volume);
    }

    [Fact]
    public void A_track_without_a_clip_keeps_the_current_one_and_an_empty_group_plays_nothing()
    {
        using var world = new GameWorld();
        StartUp.Manager(world);
        var audio = AudioManager.Instance!;
        var tune = AudioClip.Create("tune", 4410, 1, 44100);
        audio.sfx_musics[MusicType.Bgm1] = tune;
        audio.PlayMusic(MusicType.Bgm1);
        audio.PlayMusic(MusicType.Default);
        Assert.Same(tune, audio.musicSource!.Clip);
        Assert.True(audio.musicSource.Loop);
        audio.sfxangrys.Clear();
        audio.PlaySfxAngryRandom();
        Assert.Contains(world.Logs.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_voice_is_drawn_uniformly_from_its_whole_group_and_every_voice_is_heard()
    {
        using var world = new GameWorld();
        StartUp.Manager(world);
        var audio = AudioManager.Instance!;
        var probe = new SoundProbe(world.World, audio, [.. audio.sfxGrandVoice]);
        var expected = new List<SoundName>();
        for (var i = 0; i < 40; i++)
        {
            // The same draw the manager makes: an integer in [0, count), the last pick included.
            var draw = new RandomSource(1) { State = Rng.Source.State };
            // The twin took the shared state before this call, so it can repeat the same draw
            // afterwards and land on the same index.
            audio.PlaySfxGrandVoiceRandom();
            expected.Add(audio.sfxGrandVoice[draw.Range(0, audio.sfxGrandVoice.Count)]);
            probe.Step(0.4f);
        }

        var heard = probe.Heard.Select(h => h.Name).ToList();
        Assert.Equal(expected, heard);
        // Distinct drops repeats, so this holds only if each voice came up at least once in the 40
        // draws and the group lists no voice twice.
        Assert.Equal(audio.sfxGrandVoice.Order(), heard.Distinct().Order());
    }

    [Fact]
    public void Every_draw_from_a_group_of_two_takes_one_random_value_so_the_round_plays_out_the_same()
    {
        using var world = new GameWorld();
        StartUp.Manager(world);
        var audio = AudioManager.Instance!;
        var expected = new RandomSource(1) { State = Rng.Source.State };
        for (var i = 0; i < 5; i++)
        {
            audio.PlaySfxAngryRandom();
            expected.NextUInt();
        }

        // Equal states after five picks mean exactly five values were taken; an extra or a skipped
        // draw would shift later random results even if the picks matched.
        Assert.Equal(expected.State, Rng.Source.State);
    }

    [Fact]
    public void The_ad_break_clock_counts_scaled_time_to_the_remote_interval()
    {
        using var world = new GameWorld();
        StartUp.Manager(world);
        var clock = new SceneObject("Round").AddComponent<AdsBreak>();
        clock.Init();
        Assert.Equal(60f, clock.timeBetweenAdsBreak);
        world.Run(59f);
        Assert.False(clock.AdsBreakReady);
        GameTime.Scale = 0f;
        // With unscaled time the clock would reach 59 + 5 = 64 and be ready. Held still, it needs
        // the 1.5 s below to get to 60.5, past the 60 s interval.
        world.Run(5f);
        Assert.False(clock.AdsBreakReady);
        GameTime.Scale = 1f;
        world.Run(1.5f);
        Assert.True(clock.AdsBreakReady);
        clock.ResetAdsBreak();
        Assert.False(clock.AdsBreakReady);
        Assert.Equal(0f, clock.timeRealmingAdsBreak);
    }

    [Fact]
    public void Without_a_remote_interval_the_ad_break_clock_stays_still()
    {
        using var world = new GameWorld();
        StartUp.Manager(world);
        // Set before Init, which is where the clock takes its interval and decides whether to run.
        RemoteConfig.CONFIG.timeBetweenAdsBreak = -1f;
        var clock = new SceneObject("Round").AddComponent<AdsBreak>();
        clock.Init();
        world.Run(100f, 1f);
        Assert.False(clock.isCanShowAdsBreak);
        Assert.Equal(0f, clock.timeRealmingAdsBreak);
    }

    [Fact]
    public void The_ad_break_offer_waits_for_the_advertisement_rules_and_its_remote_switch()
    {
        using var world = new GameWorld();
        StartUp.Manager(world);
        var ui = Ui.Rect("UI").SceneObject.AddComponent<UIManager>();
        ui.isUseBackground = false;
        ui.adBreakPanel = Ui.Panel<AdBreakPanel>("offer");
        world.Run(0.1f);
        // Right after the first launch the interstitial start delay has not passed.
        ui.ShowAdsBreak();
        Assert.False(ui.adBreakPanel.IsVisible());
        world.Run(70f, 0.5f);
        // The rules' own answer is taken here and compared at the end, so the panel must agree
        // with it whichever way it falls.
        var allowed = PlinthAdsSdk.CheckShowInterstitialAble(UIManager.AdsBreakPlacement);
        RemoteConfig.CONFIG.DisableShowAdsbreak = true;
        ui.ShowAdsBreak();
        Assert.False(ui.adBreakPanel.IsVisible());
        RemoteConfig.CONFIG.DisableShowAdsbreak = false;
        ui.ShowAdsBreak();
        Assert.Equal(allowed, ui.adBreakPanel.IsVisible());
    }
}
