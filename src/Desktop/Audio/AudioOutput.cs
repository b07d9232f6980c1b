using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Marrowby.Desktop;

/// <summary>
/// The speakers: pulls stereo float samples from an <see cref="IAudioSource"/> whenever the device needs
/// more. Without an audio device it opens nothing and the game runs silent.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    private readonly SDL_AudioStream* _stream;
    private readonly GCHandle _self;
    private float[] _buffer = new float[4096];
    private volatile IAudioSource? _source;

    private AudioOutput(SDL_AudioStream* stream, GCHandle self)
    {
        _stream = stream;
        _self = self;
    }

    /// <summary>The source played; null plays silence.</summary>
    public IAudioSource? Source
    {
        get => _source;
        set => _source = value;
    }

    /// <summary>Opens the default output, or returns null (and says why in <paramref name="failure"/>) when there is none.</summary>
    public static AudioOutput? TryOpen(out string failure)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            failure = $"No audio device ({SDL_GetError()}); the game runs silent.";
            return null;
        }
        var holder = new Holder();
        var handle = GCHandle.Alloc(holder);
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &OnMoreAudio, GCHandle.ToIntPtr(handle));
        if (stream is null)
        {
            failure = $"No audio device ({SDL_GetError()}); the game runs silent.";
            handle.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        var output = new AudioOutput(stream, handle);
        holder.Output = output;
        SDL_ResumeAudioStreamDevice(stream);
        failure = "";
        return output;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMoreAudio(IntPtr userData, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userData).Target is Holder { Output: { } output })
        {
            output.Fill(stream, additionalBytes);
        }
    }

    private void Fill(SDL_AudioStream* stream, int bytes)
    {
        var samples = bytes / sizeof(float);
        if (samples <= 0)
        {
            return;
        }
        if (_buffer.Length < samples)
        {
            _buffer = new float[samples];
        }
        var span = _buffer.AsSpan(0, samples);
        span.Clear();
        try
        {
            _source?.Render(span, SampleRate);
        }
        catch (Exception)
        {
            // A failing mixer must not take the audio thread down with it: this block plays as silence.
            span.Clear();
        }
        fixed (float* data = span)
        {
            SDL_PutAudioStreamData(stream, (IntPtr)data, samples * sizeof(float));
        }
    }

    private sealed class Holder
    {
        public AudioOutput? Output;
    }
}
