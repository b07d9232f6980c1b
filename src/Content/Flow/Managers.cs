using Korvane.Core.Runtime.TickManager;
using Marrowby.Content.Audio;
using Marrowby.Content.UI;
using Marrowby.Engine;
using Plinth;

namespace Marrowby.Content.Flow;

/// <summary>
/// The long-lived managers of the splash scene, kept across loads: the game manager with its transition
/// panel, the tick manager, the audio manager with every effect and tune, and the event system.
/// </summary>
public static class Managers
{
    /// <summary>
    /// Builds the kept managers object and returns its game manager. The skin catalogue, the menu's
    /// pictures and the gift table, whose painting takes the longest, are left to <see cref="BuildPictures"/>,
    /// so that the splash can be drawn first.
    /// </summary>
    public static GameManager Build()
    {
        var root = new SceneObject("Managers");
        root.AddComponent<EventSystem>();
        var manager = root.AddComponent<GameManager>();
        manager.pool = PooledEffects.Create();
        manager.changeScenePanel = TransitionPanel.Build(root.Transform);
        root.AddComponent<DontDestroyOnLoadObject>();

        var ticks = new SceneObject("Ticks");
        ticks.AddComponent<TickManager>();

        var audio = new SceneObject("Audio");
        var audioManager = audio.AddComponent<AudioManager>();
        var music = audio.AddComponent<AudioSource>();
        music.PlayOnAwake = false;
        music.Volume = 0.5f;
        var effects = audio.AddComponent<AudioSource>();
        effects.PlayOnAwake = false;
        audioManager.musicSource = music;
        audioManager.sfxSource = effects;
        audioManager.sfx_sounds = GameSounds.RenderAll();
        audioManager.sfx_musics = GameTunes.Begin();
        audio.AddComponent<AudioListener>();
        audio.AddComponent<DontDestroyOnLoadObject>();
        return manager;
    }

    /// <summary>Paints the skin catalogue with its portraits, the menu's play type pictures and the gift table's icons into <paramref name="manager"/>.</summary>
    public static void BuildPictures(GameManager manager)
    {
        manager._rewardRateSO ??= Rewards.Create();
        manager.skinDataSO = Skins.Create();
        manager.SpriteModeGamePlay = [UiArt.Picture(UiPicture.StealCandy), UiArt.Picture(UiPicture.StealThief), UiArt.Picture(UiPicture.Minigames)];
        manager.SpriteGamePlay = [UiArt.Icon(UiIcon.House), UiArt.Icon(UiIcon.Coin), UiArt.Icon(UiIcon.Star)];
    }
}
