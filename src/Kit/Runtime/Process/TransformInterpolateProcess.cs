using Marrowby.Engine;

namespace Korvane.Core.Runtime.Process;

/// <summary>Moves a transform along an eased interpolation, in world or local space. The transform must outlive the process.</summary>
public class TransformInterpolateProcess : Vector3InterpolateProcess
{
    protected Transform transform = null!;
    protected bool isWorldInterpolate;

    public void SetInfo(Transform _transform, Vector3 _fromPos, Vector3 _toPos, float _duration, bool _isWorldInterpolate, float _delay, Curve? _easeCurve, Action? _onCompletedAction)
    {
        transform = _transform;
        isWorldInterpolate = _isWorldInterpolate;
        SetInfo(_fromPos, _toPos, _duration, _delay, _easeCurve, _onCompletedAction);
    }

    public override void TimeUpdated()
    {
        base.TimeUpdated();
        if (isWorldInterpolate)
        {
            transform.Position = curVector3;
        }
        else
        {
            transform.LocalPosition = curVector3;
        }
    }
}
