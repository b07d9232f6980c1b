using Marrowby.Engine;

namespace Korvane.Core.Runtime.Process;

/// <summary>Moves a transform in world space from one point to another at a constant speed.</summary>
public class TranformInterpolateProcess : Process
{
    protected Transform movetransform = null!;
    protected Vector3 startPos;
    protected Vector3 endPos;
    protected float speed;
    protected float timer;
    protected float journeyLength;
    protected float distCovered;
    protected float fracJourney;

    public Vector3 CurrentPosition { get; protected set; } = Vector3.Zero;

    public void SetInfo(Transform _transform, Vector3 _startPosition, Vector3 _endPosition, float _speed)
    {
        movetransform = _transform;
        startPos = _startPosition;
        endPos = _endPosition;
        speed = _speed;
        journeyLength = Vector3.Distance(_startPosition, _endPosition);
        timer = 0f;
    }

    public override void Update(float dt)
    {
        timer += dt;
        distCovered = timer * speed;
        // A journey of no length is over at once rather than a division by zero.
        fracJourney = journeyLength > 0f ? distCovered / journeyLength : 1f;
        movetransform.Position = startPos + (endPos - startPos) * Math.Clamp(fracJourney, 0f, 1f);
        if (fracJourney >= 1f)
        {
            Terminate();
        }
    }

    public override void OnBegin()
    {
    }

    public override void OnTerminate()
    {
    }

    public override void Pause(bool isPause)
    {
    }
}
