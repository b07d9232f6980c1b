namespace Marrowby.Engine;

/// <summary>
/// Plays a clip from this object: its main clip (<see cref="Play"/>, looped or not) and any number of
/// overlapping one-shots. With <see cref="SpatialBlend"/> above 0 it is heard from where it stands,
/// fading with distance from the listener. Volume, pitch, loop and position changes apply to sounds
/// already playing. Switching the source off stops what it plays. A clip whose samples come later
/// (<see cref="AudioClip.OnDemand16Bit"/>) is asked for them as it starts and plays silence, holding its
/// <see cref="Time"/>, until they are there.
/// </summary>
public sealed class AudioSource : Component
{
    [NonSerialized]
    private Voice? _main;
    [NonSerialized]
    private readonly List<Voice> _oneShots = [];
    [NonSerialized]
    private double _startFrame;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;

    /// <summary>The main clip. Changing it stops the main clip playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            StopMain();
            _clip = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Maths.Clamp01(value) : _volume;
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave up; 0 holds still.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? MathF.Max(0f, value) : _pitch;
    }

    /// <summary>Whether the main clip repeats; one-shots never do.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the main clip each time the source is switched on.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 heard the same everywhere, 1 fully placed in the world, and between the two mixed.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsFinite(value) ? Maths.Clamp01(value) : _spatialBlend;
    }

    /// <summary>Metres within which a spatial source is heard at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsFinite(value) ? MathF.Max(0f, value) : _minDistance;
    }

    /// <summary>Metres at which the fall-off stops (logarithmic) or reaches silence (linear).</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsFinite(value) ? MathF.Max(0f, value) : _maxDistance;
    }

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute { get; set; }

    /// <summary>True while the main clip or a one-shot is sounding (not paused, not ended).</summary>
    public bool IsPlaying
    {
        get
        {
            var mixer = Mixer;
            if (mixer is null)
            {
                return false;
            }
            if (_main is not null && mixer.IsSounding(_main))
            {
                return true;
            }
            return _oneShots.Exists(mixer.IsSounding);
        }
    }

    /// <summary>Seconds into the main clip. Setting it while stopped picks where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get
        {
            if (_main is not null && Mixer is { } mixer && !mixer.IsFinished(_main))
            {
                return (float)(mixer.PositionOf(_main) / _main.Clip.Frequency);
            }
            return _clip is null ? 0f : (float)(_startFrame / _clip.Frequency);
        }
        set
        {
            if (_clip is null || !float.IsFinite(value))
            {
                return;
            }
            var frame = Math.Clamp((double)value * _clip.Frequency, 0d, _clip.FrameCount);
            if (_main is not null && Mixer is { } mixer && !mixer.IsFinished(_main))
            {
                mixer.Seek(_main, frame);
            }
            else
            {
                _startFrame = frame;
            }
        }
    }

    private AudioMixer? Mixer => World.CurrentOrNull?.GetSystem<AudioMixer>();

    /// <summary>Plays the main clip from the start (or from a <see cref="Time"/> set while stopped), restarting it if it plays.</summary>
    public void Play()
    {
        if (_clip is null || !CanPlay("Play"))
        {
            return;
        }
        var start = _main is null || Mixer!.IsFinished(_main) ? _startFrame : 0d;
        StopMain();
        _startFrame = 0d;
        _main = Mixer!.Start(this, _clip, 1f, oneShot: false, start);
    }

    /// <summary>Plays a clip once over whatever else the source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning($"PlayOneShot on {Name} was given no clip.", this);
            return;
        }
        if (!CanPlay("PlayOneShot"))
        {
            return;
        }
        var mixer = Mixer!;
        _oneShots.RemoveAll(mixer.IsFinished);
        _oneShots.Add(mixer.Start(this, clip, float.IsFinite(volumeScale) ? MathF.Max(0f, volumeScale) : 1f, oneShot: true, 0d));
    }

    /// <summary>Stops the main clip and every one-shot; the next play starts from the beginning.</summary>
    public void Stop()
    {
        StopMain();
        _startFrame = 0d;
        if (Mixer is { } mixer)
        {
            foreach (var voice in _oneShots)
            {
                mixer.Stop(voice);
            }
        }
        _oneShots.Clear();
    }

    /// <summary>Holds everything the source plays where it is.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Goes on after <see cref="Pause"/>.</summary>
    public void UnPause() => SetPaused(false);

    protected override void OnEnabled()
    {
        if (PlayOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    private bool CanPlay(string call)
    {
        if (IsActiveAndEnabled && Mixer is not null)
        {
            return true;
        }
        Log.Warning($"{call} on {Name} ignored: the audio source is switched off.", this);
        return false;
    }

    private void StopMain()
    {
        if (_main is not null)
        {
            Mixer?.Stop(_main);
            _main = null;
        }
    }

    private void SetPaused(bool paused)
    {
        if (Mixer is not { } mixer)
        {
            return;
        }
        if (_main is not null)
        {
            mixer.SetPaused(_main, paused);
        }
        foreach (var voice in _oneShots)
        {
            mixer.SetPaused(voice, paused);
        }
    }
}
