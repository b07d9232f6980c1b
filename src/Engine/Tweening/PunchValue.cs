namespace Marrowby.Engine;

/// <summary>
/// A punch: the value swings about its start by the punch vector and settles back. <c>vibrato</c> is
/// the number of swings; <c>elasticity</c> (0 to 1) how far each swing goes past the start.
/// </summary>
internal sealed class PunchValue(int vibrato, float elasticity) : TweenValue<Vector3>
{
    public override Vector3 Lerp(Vector3 start, Vector3 punch, float t) => start + punch * Shape(t);

    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;

    private float Shape(float t)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }
        var swings = Math.Max(1, vibrato);
        var wave = MathF.Sin(t * swings * MathF.PI) * (1f - t);
        return wave < 0f ? wave * Maths.Clamp01(elasticity) : wave;
    }
}
