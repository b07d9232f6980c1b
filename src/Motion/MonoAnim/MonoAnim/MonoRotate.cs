using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Turns its object the shortest way to the target Euler angles, in world space when so set (the axes setting does not apply).</summary>
public sealed class MonoRotate : AMonoTransformAnim
{
    protected override Vector3 LocalValue
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    protected override void MakeTweens()
    {
        var config = AnimConfig;
        var world = config.worldSpace;
        var (from, target) = Ends(world ? Transform.EulerAngles : Transform.LocalEulerAngles);
        var tween = world
            ? Transform.TweenRotation(target, Duration, RotateMode.Fast)
            : Transform.TweenLocalRotation(target, Duration, RotateMode.Fast);
        if (config.useFrom)
        {
            tween.From(Quaternion.Euler(from));
        }
        SetupTween(tween);
    }
}
