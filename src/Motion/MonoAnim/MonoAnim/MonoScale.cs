using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Scales its object to the target local scale (the world-space setting does not apply).</summary>
public sealed class MonoScale : AMonoTransformAnim
{
    protected override Vector3 LocalValue
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override void MakeTweens() => TweenAxes(() => Transform.LocalScale, v => Transform.LocalScale = v);
}
