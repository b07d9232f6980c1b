using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Rolls the object by <see cref="angle"/> in local axes, pauses <see cref="interval"/> seconds, and repeats.</summary>
public class Roller : AContinuousAnim
{
    /// <summary>Euler angles added each roll.</summary>
    public Vector3 angle = new(0f, 0f, 360f);

    /// <summary>Seconds one roll takes.</summary>
    public float singleDuration = 1f;

    /// <summary>Seconds of pause after each roll.</summary>
    public float interval = 1f;

    /// <summary>Rolls, -1 for endless.</summary>
    public int loopCount = -1;

    /// <summary>Ease of each roll.</summary>
    public Ease ease = Ease.OutQuad;

    /// <summary>The local Euler angles when rolling began.</summary>
    public Vector3 cachedEul;

    /// <inheritdoc/>
    public override void Begin()
    {
        KillTweens();
        cachedEul = trans.LocalEulerAngles;
        if (!Enabled)
        {
            return;
        }

        var roll = trans.TweenLocalRotation(angle, singleDuration, RotateMode.LocalAxisAdd).SetEase(ease).SetUpdate(realtime);
        Tween.NewSequence()
            .Append(roll)
            .AppendInterval(interval)
            .SetId(tweenID)
            .SetLoops(loopCount, LoopType.Incremental)
            .SetUpdate(realtime);
    }

    /// <inheritdoc/>
    public override void Revert()
    {
        KillTweens();
        trans.LocalEulerAngles = cachedEul;
    }

    /// <inheritdoc/>
    public override void DoAnim()
    {
    }
}
