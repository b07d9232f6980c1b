namespace Marrowby.Engine;

/// <summary>
/// Loudness over a note: rises over <see cref="Attack"/>, falls over <see cref="Decay"/> to
/// <see cref="Sustain"/> while the note is held, then fades out over <see cref="Release"/>.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full at once and cut at the end: a plain gate.</summary>
    public static Envelope Gate => new(0f, 0f, 1f, 0.005f);

    /// <summary>A short hit: quick rise, falls away to nothing.</summary>
    public static Envelope Pluck => new(0.005f, 0.2f, 0f, 0.05f);

    /// <summary>Seconds a note held for <paramref name="held"/> seconds lasts, release included.</summary>
    public float TotalSeconds(float held) => MathF.Max(0f, held) + MathF.Max(0f, Release);

    /// <summary>Level from 0 to 1 at <paramref name="time"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float time, float held)
    {
        if (time < 0f)
        {
            return 0f;
        }
        if (time < held)
        {
            return HeldLevel(time);
        }
        var release = MathF.Max(Release, 0f);
        var fromLevel = HeldLevel(MathF.Max(held, 0f));
        return release <= 0f ? 0f : fromLevel * Maths.Clamp01(1f - ((time - held) / release));
    }

    private float HeldLevel(float time)
    {
        var sustain = Maths.Clamp01(Sustain);
        if (time < Attack)
        {
            return time / Attack;
        }
        var intoDecay = time - MathF.Max(Attack, 0f);
        if (intoDecay < Decay)
        {
            return 1f - ((1f - sustain) * (intoDecay / Decay));
        }
        return sustain;
    }
}
