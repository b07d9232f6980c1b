using Marrowby.Engine;

namespace Marrowby.Content.Audio;

/// <summary>
/// The last touch on every rendered clip: no offset from zero, a peak safely under full scale, and ends
/// that neither click nor jump. Loops lose their mean (which keeps the seam whole); one-shots pass a gentle
/// high-pass and fade to silence in their last moments.
/// </summary>
public static class Mastering
{
    /// <summary>Highest peak a finished clip may have, a little under full scale.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>Peak every tune is brought to, so no track is louder than the next.</summary>
    public const float TunePeak = 0.8f;

    /// <summary>Below this the high-pass of the one-shots lets nothing through.</summary>
    private const float DcCutoffHertz = 18f;

    /// <summary>Seconds over which a one-shot's end fades to silence.</summary>
    private const float EndFadeSeconds = 0.006f;

    /// <summary>A loop with its mean removed, brought to <see cref="TunePeak"/>.</summary>
    public static float[] Loop(AudioClip clip)
    {
        var samples = Copy(clip);
        LoopInPlace(samples);
        return samples;
    }

    /// <summary>Masters a loop's samples where they lie, as <see cref="Loop"/> does.</summary>
    public static void LoopInPlace(Span<float> samples)
    {
        var sum = 0d;
        foreach (var s in samples)
        {
            sum += s;
        }
        var mean = samples.Length == 0 ? 0f : (float)(sum / samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
        Scale(samples, TunePeak);
    }

    /// <summary>A one-shot through a high-pass below hearing, faded out at its end and brought to <paramref name="peak"/> (at most <see cref="Ceiling"/>).</summary>
    public static float[] OneShot(AudioClip clip, float peak)
    {
        var samples = Copy(clip);
        var pole = 1f - (2f * MathF.PI * DcCutoffHertz / clip.Frequency);
        var previousIn = 0f;
        var previousOut = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var input = samples[i];
            previousOut = input - previousIn + (pole * previousOut);
            previousIn = input;
            samples[i] = previousOut;
        }
        var fade = Math.Min(samples.Length, (int)(EndFadeSeconds * clip.Frequency));
        for (var i = 0; i < fade; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / fade;
        }
        Scale(samples, MathF.Min(peak, Ceiling));
        return samples;
    }

    /// <summary>Largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }

    private static float[] Copy(AudioClip clip)
    {
        var samples = new float[clip.FrameCount * clip.Channels];
        clip.GetData(samples, 0);
        return samples;
    }

    private static void Scale(Span<float> samples, float target)
    {
        var peak = Peak(samples);
        if (peak <= 0f)
        {
            return;
        }
        var gain = target / peak;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
