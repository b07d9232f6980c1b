namespace Marrowby.Engine;

/// <summary>The output side: mixing voices into a buffer and limiting it, on whatever thread pulls.</summary>
public sealed partial class AudioMixer
{
    /// <summary>The limiter holds every sample within this, below full scale.</summary>
    private const float LimiterCeiling = 0.95f;

    /// <summary>Seconds the limiter takes to let its gain back up after a peak.</summary>
    private const float LimiterReleaseSeconds = 0.15f;

    private float _limiterEnvelope;

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, ...) with the next stretch of the mix at
    /// <paramref name="sampleRate"/> frames per second and moves playback on by as much. Safe to call from
    /// the audio device's thread while the main thread plays and stops sources; take the mixer from
    /// <see cref="World.GetSystem{T}"/> on the main thread and hand it to the device.
    /// </summary>
    public void Render(Span<float> interleavedStereo, int sampleRate)
    {
        interleavedStereo.Clear();
        if (sampleRate <= 0)
        {
            return;
        }
        var frames = interleavedStereo.Length / 2;
        lock (_gate)
        {
            _outputAttached = true;
            foreach (var voice in _voices)
            {
                if (!voice.Paused && !voice.Finished)
                {
                    Mix(voice, interleavedStereo, frames, sampleRate);
                }
            }
            Limit(interleavedStereo, frames, sampleRate);
        }
    }

    /// <summary>
    /// Mixes one voice in from its clip's samples, read once for the whole buffer: another thread may attach or let go
    /// a 16-bit clip's samples meanwhile. A clip without them adds nothing and its voice stays where it is, so that
    /// it starts from there once they come.
    /// </summary>
    private static void Mix(Voice voice, Span<float> output, int frames, int sampleRate)
    {
        if (voice.Clip.Samples is { } samples)
        {
            Mix(voice, new FloatSamples(samples), output, frames, sampleRate);
        }
        else if (voice.Clip.Pcm16Samples is { } pcm16)
        {
            Mix(voice, new Pcm16Samples(pcm16), output, frames, sampleRate);
        }
    }

    /// <summary>
    /// Mixes one voice in. Generic over how its samples are read, so that each form gets a loop of its own with the
    /// read inlined: the float loop is what it would be written by hand.
    /// </summary>
    private static void Mix<TSamples>(Voice voice, TSamples samples, Span<float> output, int frames, int sampleRate)
        where TSamples : struct, ISampleReader
    {
        var clip = voice.Clip;
        var length = clip.FrameCount;
        var stereo = clip.Channels == 2;
        var step = (double)voice.Pitch * clip.Frequency / sampleRate;
        // Gains glide over the buffer, so a moving source or a volume change does not click.
        var left = voice.Left;
        var right = voice.Right;
        var leftStep = frames > 0 ? (voice.TargetLeft - left) / frames : 0f;
        var rightStep = frames > 0 ? (voice.TargetRight - right) / frames : 0f;
        if (length == 0)
        {
            voice.Finished = true;
            return;
        }
        var position = voice.Position;
        if (position >= length || position < 0d)
        {
            // Sought to the very end (or beyond) before it played.
            if (!voice.Loop)
            {
                voice.Finished = true;
                return;
            }
            position = Math.Abs(position % length);
        }
        for (var i = 0; i < frames; i++)
        {
            left += leftStep;
            right += rightStep;
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < length ? index + 1 : voice.Loop ? 0 : index;
            float sampleLeft;
            float sampleRight;
            if (stereo)
            {
                sampleLeft = Maths.LerpUnclamped(samples[index * 2], samples[next * 2], fraction);
                sampleRight = Maths.LerpUnclamped(samples[(index * 2) + 1], samples[(next * 2) + 1], fraction);
            }
            else
            {
                sampleLeft = sampleRight = Maths.LerpUnclamped(samples[index], samples[next], fraction);
            }
            output[i * 2] += sampleLeft * left;
            output[(i * 2) + 1] += sampleRight * right;
            position += step;
            if (position >= length)
            {
                if (!voice.Loop)
                {
                    voice.Position = length;
                    voice.Finished = true;
                    break;
                }
                position %= length;
            }
        }
        if (!voice.Finished)
        {
            voice.Position = position;
        }
        voice.Left = voice.TargetLeft;
        voice.Right = voice.TargetRight;
    }

    /// <summary>Reads a clip's samples as floats, by index into its interleaved samples.</summary>
    private interface ISampleReader
    {
        float this[int index] { get; }
    }

    private readonly struct FloatSamples(float[] samples) : ISampleReader
    {
        public float this[int index] => samples[index];
    }

    private readonly struct Pcm16Samples(short[] samples) : ISampleReader
    {
        public float this[int index] => samples[index] * AudioClip.Pcm16ToFloat;
    }

    /// <summary>Master volume, then a peak limiter with instant attack: loud mixes are turned down, never clipped.</summary>
    private void Limit(Span<float> output, int frames, int sampleRate)
    {
        var release = MathF.Exp(-1f / (LimiterReleaseSeconds * sampleRate));
        var master = _masterVolume;
        var envelope = _limiterEnvelope;
        for (var i = 0; i < frames; i++)
        {
            var left = output[i * 2] * master;
            var right = output[(i * 2) + 1] * master;
            if (!float.IsFinite(left) || !float.IsFinite(right))
            {
                left = right = 0f;
            }
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            envelope = peak > envelope ? peak : peak + ((envelope - peak) * release);
            var gain = envelope > LimiterCeiling ? LimiterCeiling / envelope : 1f;
            output[i * 2] = left * gain;
            output[(i * 2) + 1] = right * gain;
        }
        _limiterEnvelope = envelope;
    }
}
