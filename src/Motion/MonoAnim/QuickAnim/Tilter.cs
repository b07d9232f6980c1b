using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Swings back and forth about an axis.</summary>
public class Tilter : AContinuousAnim
{
    /// <summary>Axis of the swing.</summary>
    public Vector3 axis = Vector3.Forward;

    /// <summary>Largest angle in degrees.</summary>
    public float range = 10f;

    /// <summary>Degrees of phase per second.</summary>
    public float speed = 30f;

    /// <summary>Ease the swing in by the curve.</summary>
    public bool easing;

    /// <summary>Time factor of the ease-in.</summary>
    public float easeTimeMult = 4f;

    /// <summary>Euler angles at begin.</summary>
    public Vector3 cachedEul;

    /// <summary>Time into the swing.</summary>
    public float t;

    /// <inheritdoc/>
    public override void Begin()
    {
        cachedEul = trans.LocalEulerAngles;
        t = 0f;
    }

    /// <inheritdoc/>
    public override void Revert() => trans.LocalEulerAngles = cachedEul;

    /// <inheritdoc/>
    public override void DoAnim()
    {
        var a = range * MathF.Sin(t * speed * Maths.Deg2Rad);
        if (easing)
        {
            a *= easeCurve.Evaluate(t * easeTimeMult);
        }

        trans.LocalEulerAngles = cachedEul + axis * a;
        t += deltaTime * speedScale;
    }
}
