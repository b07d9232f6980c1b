namespace Marrowby.Engine;

/// <summary>A value over a particle's life, from its start to its end, as a multiplier.</summary>
public readonly record struct LifetimeCurve(float Start, float End)
{
    public float Evaluate(float lifeFraction) => Maths.LerpUnclamped(Start, End, Maths.Clamp01(lifeFraction));
}
