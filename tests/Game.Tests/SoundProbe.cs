namespace Marrowby.Game.Tests;

/// <summary>
/// Tells which effects the audio manager plays: each watched name gets a silent clip of its own length in
/// frames, so a sound is known by how long it lasts. Step the world only through <see cref="Step"/>.
/// </summary>
public sealed class SoundProbe
{
    private const int FramesPerSecond = 30;
    private const float Frame = 1f / FramesPerSecond;

    private readonly World _world;
    private readonly Dictionary<int, SoundName> _byLength = [];
    private float _startedAt;
    private int _frames;
    private bool _sounding;

    /// <summary>Watches <paramref name="names"/> on <paramref name="audio"/>, which keeps no other clips.</summary>
    public SoundProbe(World world, AudioManager audio, params SoundName[] names)
    {
        _world = world;
        audio.sfx_sounds.Clear();
        for (var i = 0; i < names.Length; i++)
        {
            var length = 3 * (i + 1);
            _byLength[length] = names[i];
            audio.sfx_sounds[names[i]] = AudioClip.Create(names[i].ToString(), length, 1, FramesPerSecond);
        }
    }

    /// <summary>An audio manager with an effect source on a new object, for a level built by hand.</summary>
    public static AudioManager NewManager()
    {
        var audio = new SceneObject("Audio");
        var manager = audio.AddComponent<AudioManager>();
        manager.sfxSource = audio.AddComponent<AudioSource>();
        manager.sfxSource.PlayOnAwake = false;
        return manager;
    }

    /// <summary>What was heard, in order, with the game time it started at.</summary>
    public List<(float Time, SoundName Name)> Heard { get; } = [];

    /// <summary>Runs the world <paramref name="seconds"/> on, a frame at a time, noting each sound as it ends.</summary>
    public void Step(float seconds)
    {
        var playing = _world.GetSystem<AudioMixer>()!;
        for (var i = 0; i < (int)MathF.Round(seconds * FramesPerSecond); i++)
        {
            _world.Step(1, Frame);
            var now = playing.PlayingVoiceCount > 0;
            if (now && !_sounding)
            {
                _startedAt = GameTime.Time;
                _frames = 0;
            }
            if (now)
            {
                _frames++;
            }
            else if (_sounding)
            {
                // Lengths are three frames apart, so the nearest one names the sound.
                var length = _byLength.Keys.MinBy(l => Math.Abs(l - _frames));
                Heard.Add((_startedAt, _byLength[length]));
            }
            _sounding = now;
        }
    }

    /// <summary>How many times <paramref name="name"/> was heard.</summary>
    public int Count(SoundName name) => Heard.Count(h => h.Name == name);
}
