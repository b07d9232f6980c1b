using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Base of the move, turn and scale animations; saves one local vector and puts it back on revert.</summary>
public abstract class AMonoTransformAnim : AMonoTweenAnim<SharedTransformConfig>
{
    private const Axis AllAxes = Axis.X | Axis.Y | Axis.Z;

    /// <summary>The local value saved when the run began.</summary>
    public Vector3 prevValue;

    /// <summary>The local value this animation saves and restores.</summary>
    protected abstract Vector3 LocalValue { get; set; }

    public override void DoRun()
    {
        prevValue = LocalValue;
        MakeTweens();
    }

    public override void DoRevert()
    {
        base.DoRevert();
        LocalValue = prevValue;
    }

    protected abstract void MakeTweens();

    /// <summary>
    /// The from and target values to tween between: with a from value on a relative tween, both are taken from
    /// the current value.
    /// </summary>
    protected (Vector3 From, Vector3 Target) Ends(Vector3 current)
    {
        var config = AnimConfig;
        if (config.useFrom && tweenConfig is { relative: true })
        {
            return (config.from + current, config.target + current);
        }
        return (config.from, config.target);
    }

    /// <summary>One tween of the whole vector when every axis is chosen, else one tween per chosen axis.</summary>
    protected void TweenAxes(Func<Vector3> get, Action<Vector3> set)
    {
        var config = AnimConfig;
        var (from, target) = Ends(get());
        if ((config.axis & AllAxes) == AllAxes)
        {
            var tween = Tween.To(get, set, target, Duration);
            if (config.useFrom)
            {
                tween.From(from);
            }
            SetupTween(tween);
            return;
        }
        if ((int)config.axis <= 0)
        {
            return;
        }
        for (var i = 0; i < 3; i++)
        {
            if ((config.axis & (Axis)(1 << i)) == 0)
            {
                continue;
            }
            var index = i;
            var tween = Tween.To(() => get()[index], v => set(WithComponent(get(), index, v)), target[index], Duration);
            if (config.useFrom)
            {
                tween.From(from[index]);
            }
            SetupTween(tween);
        }
    }

    private static Vector3 WithComponent(Vector3 v, int index, float value)
    {
        v[index] = value;
        return v;
    }
}
