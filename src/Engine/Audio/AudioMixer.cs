namespace Marrowby.Engine;

/// <summary>
/// Mixes every playing source of the world, placed relative to the listener, into interleaved stereo
/// through a master volume and a limiter that never lets the output clip. The main thread updates voices
/// in the late frame; the output device's thread pulls samples with <see cref="Render"/>. Until an output
/// pulls samples, the mixer moves playback on by itself, so sources end on time in a world without sound.
/// A voice whose clip is still without its samples moves neither way: it waits, silent, at its place.
/// </summary>
public sealed partial class AudioMixer : WorldSystem
{
    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];
    private readonly List<AudioListener> _listeners = [];
    private readonly List<(Voice Voice, float Left, float Right, float Pitch, bool Loop)> _updates = [];
    private float _masterVolume = 1f;
    private bool _outputAttached;

    /// <summary>Scales everything the mixer puts out, from 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            lock (_gate)
            {
                _masterVolume = float.IsFinite(value) ? Maths.Clamp01(value) : _masterVolume;
            }
        }
    }

    /// <summary>True once an output has pulled samples: playback then moves with what it pulls.</summary>
    public bool IsOutputAttached
    {
        get
        {
            lock (_gate)
            {
                return _outputAttached;
            }
        }
    }

    /// <summary>Clips sounding now, one-shots included.</summary>
    public int PlayingVoiceCount
    {
        get
        {
            lock (_gate)
            {
                return _voices.Count(v => !v.Finished && !v.Paused);
            }
        }
    }

    /// <summary>The listener sounds are heard from: the last one enabled that is still enabled.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    /// <summary>The output has gone (device closed): the mixer moves playback on by itself again.</summary>
    public void DetachOutput()
    {
        lock (_gate)
        {
            _outputAttached = false;
        }
    }

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    internal Voice Start(AudioSource source, AudioClip clip, float scale, bool oneShot, double position)
    {
        clip.Demand();
        var voice = new Voice(source, clip, scale, oneShot) { Position = position };
        var (left, right) = Gains(source, scale);
        voice.Left = voice.TargetLeft = left;
        voice.Right = voice.TargetRight = right;
        voice.Pitch = source.Pitch;
        voice.Loop = !oneShot && source.Loop;
        lock (_gate)
        {
            _voices.Add(voice);
        }
        return voice;
    }

    internal void Stop(Voice voice)
    {
        lock (_gate)
        {
            voice.Finished = true;
            _voices.Remove(voice);
        }
    }

    internal void SetPaused(Voice voice, bool paused)
    {
        lock (_gate)
        {
            voice.Paused = paused;
        }
    }

    internal bool IsSounding(Voice voice)
    {
        lock (_gate)
        {
            return !voice.Finished && !voice.Paused;
        }
    }

    internal bool IsFinished(Voice voice)
    {
        lock (_gate)
        {
            return voice.Finished;
        }
    }

    internal double PositionOf(Voice voice)
    {
        lock (_gate)
        {
            return voice.Position;
        }
    }

    internal void Seek(Voice voice, double position)
    {
        lock (_gate)
        {
            voice.Position = Math.Clamp(position, 0d, voice.Clip.FrameCount);
        }
    }

    /// <summary>After the late hooks (cameras have moved): new gains for every voice, and playback moved on when no output pulls.</summary>
    protected internal override void LateFrame()
    {
        _updates.Clear();
        foreach (var voice in _voices)
        {
            var source = voice.Source;
            var (left, right) = Gains(source, voice.Scale);
            _updates.Add((voice, left, right, source.Pitch, !voice.OneShot && source.Loop));
        }
        var delta = World.Time.UnscaledDelta;
        lock (_gate)
        {
            foreach (var (voice, left, right, pitch, loop) in _updates)
            {
                voice.TargetLeft = left;
                voice.TargetRight = right;
                voice.Pitch = pitch;
                voice.Loop = loop;
                if (!_outputAttached && !voice.Paused && !voice.Finished && voice.Clip.HasSamples)
                {
                    voice.Advance(delta * pitch * voice.Clip.Frequency);
                }
            }
            _voices.RemoveAll(static v => v.Finished);
        }
    }

    protected internal override void Disposed()
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                voice.Finished = true;
            }
            _voices.Clear();
        }
        _listeners.Clear();
    }
}
