using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Grows and shrinks back once per <see cref="time"/>.</summary>
public class Pulser : AContinuousAnim
{
    /// <summary>Added scale at the peak.</summary>
    public Vector3 scale = new(0.15f, 0.15f, 0.15f);

    /// <summary>Length of one pulse.</summary>
    public float time = 0.8f;

    /// <summary>Scale at begin.</summary>
    public Vector3? cachedScale;

    /// <summary>Time into the pulse.</summary>
    public float t;

    /// <inheritdoc/>
    public override void Begin()
    {
        cachedScale = trans.LocalScale;
        t = 0f;
    }

    /// <inheritdoc/>
    public override void Revert()
    {
        if (cachedScale is { } s)
        {
            trans.LocalScale = s;
        }

        cachedScale = null;
    }

    /// <inheritdoc/>
    public override void DoAnim()
    {
        if (cachedScale is not { } s)
        {
            return;
        }

        var phase = time == 0f ? 0f : Maths.PingPong(2f * t / time, 1f);
        var k = Maths.Clamp01(easeCurve.Evaluate(phase));
        trans.LocalScale = s + scale * k;
        t += deltaTime * speedScale;
    }
}
