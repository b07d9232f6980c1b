using Korvane.Core.Runtime.Singleton;
using Marrowby.Engine;

/// <summary>
/// The game's one sound player: effects and tracks are asked for by name, so the clips stay content.
/// Also holds the music, sound and vibration switches of the settings panel; they are not stored, so
/// each scene starts with the volumes its sources were given.
/// </summary>
public class AudioManager : SerializedSingleton<AudioManager>
{
    private const float OnThreshold = 0.01f;
    private const float MusicOnVolume = 0.5f;
    private const float SfxOnVolume = 1f;

    /// <summary>The clip of each effect; a name may be missing.</summary>
    public Dictionary<SoundName, AudioClip> sfx_sounds = [];

    /// <summary>The clip of each track.</summary>
    public Dictionary<MusicType, AudioClip> sfx_musics = [];

    /// <summary>Plays the current track.</summary>
    public AudioSource? musicSource;

    /// <summary>Plays every effect as a one-shot.</summary>
    public AudioSource? sfxSource;

    /// <summary>Not used by any operation.</summary>
    public AudioMixer? soundMixer;

    public bool isVibrate = true;

    /// <summary>Explosion group.</summary>
    public List<SoundName> sfxs = [SoundName.SfxExplosion, SoundName.SfxExplosion2, SoundName.SfxExplosion3, SoundName.SfxExplosion4];

    /// <summary>Grandmother voice group.</summary>
    public List<SoundName> sfxGrandVoice = [SoundName.SfxGrandVoice1, SoundName.SfxGrandVoice2, SoundName.SfxGrandVoice3];

    /// <summary>Angry group.</summary>
    public List<SoundName> sfxangrys = [SoundName.SfxAngry, SoundName.SfxAngry2];

    /// <summary>In-game tracks, one of which is picked when a map is chosen.</summary>
    public List<MusicType> musicsInGame = [MusicType.Bgm1, MusicType.Bgm2, MusicType.Bgm3];

    public override void Init()
    {
    }

    /// <summary>Plays the named effect once; one-shots overlap. A name without a clip plays nothing.</summary>
    public void PlaySfx(SoundName soundName, bool isloop)
    {
        if (sfxSource is null || !sfx_sounds.TryGetValue(soundName, out var clip))
        {
            return;
        }
        sfxSource.Loop = isloop;
        sfxSource.PlayOneShot(clip);
    }

    /// <summary>Plays a clip the caller holds (a thrown object's own impact) once on the effect source.</summary>
    public void PlaySfxClip(AudioClip? clip)
    {
        if (clip is not null)
        {
            sfxSource?.PlayOneShot(clip);
        }
    }

    public void PlaySfxAngryRandom() => PlayRandom(sfxangrys);

    public void PlaySfxGrandVoiceRandom() => PlayRandom(sfxGrandVoice);

    public void PlaySfxExplosionRandom() => PlayRandom(sfxs);

    /// <summary>Makes the track current, looping from the start; a type without a clip keeps the current one.</summary>
    public void PlayMusic(MusicType musicType)
    {
        if (musicSource is null || !sfx_musics.TryGetValue(musicType, out var clip))
        {
            return;
        }
        musicSource.Clip = clip;
        musicSource.Loop = true;
        musicSource.Play();
    }

    public void PlayMusicRandom()
    {
        if (TryPickOne(musicsInGame, out var track))
        {
            PlayMusic(track);
        }
    }

    public void StopMusic() => musicSource?.Stop();

    /// <summary>Music off, or back on at half volume (not at the scene's volume).</summary>
    public void ToggleMusic()
    {
        if (musicSource is not null)
        {
            musicSource.Volume = IsMusicOn() ? 0f : MusicOnVolume;
        }
    }

    /// <summary>Effects off, or back on at full volume.</summary>
    public void ToggleSfx()
    {
        if (sfxSource is not null)
        {
            sfxSource.Volume = IsSfxOn() ? 0f : SfxOnVolume;
        }
    }

    public bool IsMusicOn() => musicSource is not null && musicSource.Volume > OnThreshold;

    public bool IsSfxOn() => sfxSource is not null && sfxSource.Volume > OnThreshold;

    public void ToggleVibrate() => isVibrate = !isVibrate;

    /// <summary>Vibrates once when the switch is on and the host has a motor.</summary>
    public void Vibrate()
    {
        if (isVibrate)
        {
            World.Current.GetService<IDeviceVibration>()?.Vibrate();
        }
    }

    private void PlayRandom(List<SoundName> group)
    {
        if (TryPickOne(group, out var sound))
        {
            PlaySfx(sound, false);
        }
    }

    // An empty group is a content fault: say so and play nothing rather than throw. Each draw is uniform over
    // the whole group, the last pick included.
    private bool TryPickOne<T>(List<T> group, out T picked)
    {
        if (group.Count == 0)
        {
            Log.Error("An audio group to pick from is empty.", this);
            picked = default!;
            return false;
        }
        picked = group[Rng.Range(0, group.Count)];
        return true;
    }
}
