using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Moves its object to the target position, in world space when so set, else locally.</summary>
public sealed class MonoTranslate : AMonoTransformAnim
{
    protected override Vector3 LocalValue
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    protected override void MakeTweens()
    {
        if (AnimConfig.worldSpace)
        {
            TweenAxes(() => Transform.Position, v => Transform.Position = v);
        }
        else
        {
            TweenAxes(() => Transform.LocalPosition, v => Transform.LocalPosition = v);
        }
    }
}
