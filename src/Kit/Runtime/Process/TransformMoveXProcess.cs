using Marrowby.Engine;

namespace Korvane.Core.Runtime.Process;

/// <summary>Moves a transform's world x linearly; y and z stay as they were when the process was made.</summary>
public class TransformMoveXProcess : LinearInterpolateProcess
{
    private const float DefaultEpsilon = 0.2f;

    protected Transform transform;
    protected Vector3 curPos;

    public TransformMoveXProcess(Transform transform, float start, float end, float speed)
        : base(start, end, speed, DefaultEpsilon)
    {
        this.transform = transform;
        curPos = transform.Position;
    }

    /// <summary>A new run from start to end; the speed keeps its size and points the right way.</summary>
    public void SetInfo(float start, float end)
    {
        this.start = start;
        this.end = end;
        Current = start;
        speed = start > end ? -MathF.Abs(speed) : MathF.Abs(speed);
    }

    /// <summary>Starts again from the transform's present world x.</summary>
    public void Reset()
    {
        start = transform.Position.x;
        Current = start;
    }

    public override void TimedUpdate()
    {
        base.TimedUpdate();
        curPos.x = Current;
        transform.Position = curPos;
    }
}
