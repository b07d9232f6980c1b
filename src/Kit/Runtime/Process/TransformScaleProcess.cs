using Marrowby.Engine;

namespace Korvane.Core.Runtime.Process;

/// <summary>Scales a transform along an eased interpolation; a transform destroyed on the way cancels the process.</summary>
public class TransformScaleProcess : Vector3InterpolateProcess
{
    protected Transform? transform;

    public void SetInfo(Transform _transform, Vector3 _fromScale, Vector3 _toScale, float _duration, float _delay, Curve? _easeCurve, Action? _onCompletedAction)
    {
        transform = _transform;
        SetInfo(_fromScale, _toScale, _duration, _delay, _easeCurve, _onCompletedAction);
    }

    public override void TimeUpdated()
    {
        if (!transform.Exists())
        {
            Cancel();
            return;
        }
        base.TimeUpdated();
        transform!.LocalScale = curVector3;
    }
}
