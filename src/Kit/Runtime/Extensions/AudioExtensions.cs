using System.Collections;
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Extensions;

/// <summary>Delayed one-shots, the platform's streamed audio format and decibel conversions.</summary>
public static class AudioExtensions
{
    // The floor of the decibel scale, for silence.
    private const float SilenceDecibels = -144f;

    /// <summary>Plays <paramref name="clip"/> once on the source after <paramref name="delay"/> seconds of game time.</summary>
    public static void PlayOneShotDelayed(this AudioSource source, AudioClip clip, float delay)
        => source.StartRoutine(DelayedOneShot(source, clip, delay));

    public static AudioType PlatformAudioType() => AudioType.Mpeg;

    public static string PlatformAudioExtension() => ".mp3";

    public static string PlatformFileProtocol() => "file://";

    /// <summary>20·log10 of the linear level; -144 for silence.</summary>
    public static float ToDecibel(this float linear) => linear == 0f ? SilenceDecibels : 20f * MathF.Log10(linear);

    public static float ToLinear(this float dB) => MathF.Pow(10f, dB / 20f);

    private static IEnumerator DelayedOneShot(AudioSource source, AudioClip clip, float delay)
    {
        while (delay > 0f)
        {
            delay -= GameTime.Delta;
            yield return null;
        }
        source.PlayOneShot(clip);
    }
}
