namespace Marrowby.Engine;

/// <summary>Where a source sits for the listener: distance fall-off and left-right balance.</summary>
public sealed partial class AudioMixer
{
    /// <summary>How far a source fully to one side leans into that ear (1 would silence the other ear).</summary>
    private const float PanDepth = 0.8f;

    /// <summary>Left and right gains of a source's voice, on the main thread.</summary>
    private (float Left, float Right) Gains(AudioSource source, float scale)
    {
        if (source.IsDestroyed || source.Mute)
        {
            return (0f, 0f);
        }
        var volume = source.Volume * scale;
        var blend = source.SpatialBlend;
        if (blend <= 0f)
        {
            return (volume, volume);
        }
        // Without a listener, sounds are heard from the origin looking along +z.
        var listener = Listener;
        var listenerPosition = listener?.Transform.Position ?? Vector3.Zero;
        var listenerRotation = listener?.Transform.Rotation ?? Quaternion.Identity;
        var offset = source.Transform.Position - listenerPosition;
        var distance = offset.Length;
        var gain = volume * Maths.LerpUnclamped(1f, Attenuation(source, distance), blend);
        var pan = 0f;
        if (distance > 1e-4f)
        {
            var local = Quaternion.Inverse(listenerRotation) * offset;
            pan = Maths.Clamp(local.x / distance, -1f, 1f) * blend * PanDepth;
        }
        return (gain * (pan > 0f ? 1f - pan : 1f), gain * (pan < 0f ? 1f + pan : 1f));
    }

    /// <summary>Gain from 0 to 1 for a spatial source at <paramref name="distance"/> metres.</summary>
    internal static float Attenuation(AudioSource source, float distance)
    {
        var min = MathF.Max(source.MinDistance, 1e-3f);
        var max = MathF.Max(source.MaxDistance, min);
        if (distance <= min)
        {
            return 1f;
        }
        return source.Rolloff switch
        {
            AudioRolloff.Linear => max > min ? Maths.Clamp01(1f - (distance - min) / (max - min)) : 0f,
            _ => min / MathF.Min(distance, max),
        };
    }
}
