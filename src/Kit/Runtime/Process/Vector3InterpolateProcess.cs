using Marrowby.Engine;

namespace Korvane.Core.Runtime.Process;

/// <summary>An eased, unclamped interpolation between two vectors after an optional delay.</summary>
public class Vector3InterpolateProcess : DelayedTimedProcess
{
    protected Vector3 fromVector3;
    protected Vector3 toVector3;
    protected Curve? easeCurve;
    protected Vector3 curVector3 = Vector3.Zero;

    public virtual void SetInfo(Vector3 _fromVector3, Vector3 _toVector3, float _duration, float _delay, Curve? _easeCurve, Action? _onCompletedAction)
    {
        fromVector3 = _fromVector3;
        toVector3 = _toVector3;
        easeCurve = _easeCurve;
        SetTiming(_duration, _delay, _onCompletedAction);
    }

    public override void TimeUpdated()
    {
        var portion = t / duration;
        var e = easeCurve is null ? portion : easeCurve.Evaluate(portion);
        curVector3 = fromVector3 + (toVector3 - fromVector3) * e;
    }
}
