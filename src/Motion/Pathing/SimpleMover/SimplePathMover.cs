using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>A <see cref="SimpleMover"/> that also follows a <see cref="SimplePath"/> with the same tween.</summary>
public class SimplePathMover : SimpleMover
{
    /// <summary>A path followed whenever the mover resumes without a paused move; set in the editor.</summary>
    public SimplePath? autoPath;

    /// <summary>How the automatic path is followed.</summary>
    public PathMoveParams autoPathParams = new();

    private bool _currMovingAlongPath;
    private SimplePath? _currPath;
    private ProcessedLinearPath? _currProcessedPath;
    private PathMoveParams? _currPathMoveParams;
    private float _currPathLength;

    /// <summary>The path being followed, or none.</summary>
    public SimplePath? CurrentPath { get; private set; }

    /// <summary>Moves along <paramref name="path"/>, or completes at once when there is nothing to run.</summary>
    public void MoveAlong(SimplePath path, PathMoveParams moveParams)
    {
        if (moveParams.pathLimitFrom != null || moveParams.pathLimitTo != null)
        {
            moveParams.repeats = 0;
        }

        var processed = path.ProcessedPath;
        var length = processed?.length ?? 0f;
        _currMovingAlongPath = true;
        CurrentLength = _currPathLength = length;
        (_currPath, _currProcessedPath, _currPathMoveParams) = (path, processed, moveParams);
        moveParams.onStart = (() => CurrentPath = path) + moveParams.onStart;
        Action leave = () =>
        {
            if (CurrentPath == path)
            {
                CurrentPath = null;
            }
        };
        moveParams.onComplete = leave + moveParams.onComplete;
        moveParams.onKill = leave + moveParams.onKill;

        var end = Math.Clamp(moveParams.pathLimitTo ?? length, 0f, length);
        var start = Math.Clamp(moveParams.pathLimitFrom ?? 0f, 0f, length);
        var duration = MathF.Abs(end - start) / moveSpeed;
        if (duration > 0f)
        {
            StartTween(start, end, duration, moveParams);
        }
        else
        {
            moveParams.onComplete?.Invoke();
        }
    }

    /// <summary>Moves to the point of <paramref name="path"/> nearest the object; <paramref name="pathOffset"/> gets its distance.</summary>
    public void MoveToPath(SimplePath path, ref float pathOffset, MoveParams? moveParams)
    {
        pathOffset = path.GetNearestPathPoint(Transform.Position, true);
        Vector3 pos = default, forward = default, up = default;
        if (path.GetPathPosition(pathOffset, true, ref pos, ref forward, ref up, false))
        {
            MoveTo(pos, moveParams);
        }
    }

    /// <inheritdoc/>
    public override void DoCurrMove(float value)
    {
        if (!_currMovingAlongPath)
        {
            base.DoCurrMove(value);
            return;
        }

        var f = value;
        var reversing = false;
        _currPathMoveParams?.CalculateDistance(value, _currPathLength, out f, out reversing);
        if (_currProcessedPath?.Interpolate(f) is not { } at || _currPath == null)
        {
            return;
        }

        var p = _currPathMoveParams;
        var path = _currPath.Transform;
        SetPosition(path.TransformPoint(p?.pathSmoothPosition == true ? at.smoothPosition : at.position));
        if (faceForward)
        {
            var dir = p?.pathLerpDirection == true ? at.direction : at.snapDirection;
            SetTargetForward(path.TransformDirection(reversing ? -dir : dir));
        }

        CurrentDistance = f;
        CurrentDistanceRatio = _currPathLength == 0f ? 0f : f / _currPathLength;
        p?.onUpdate?.Invoke(CurrentDistanceRatio);
    }

    /// <inheritdoc/>
    public override void ClearMove()
    {
        base.ClearMove();
        _currMovingAlongPath = false;
        if (_currPathMoveParams is { } held)
        {
            _currPathMoveParams = null;
            held.onKill?.Invoke();
        }
    }

    /// <inheritdoc/>
    protected override void OnStraightMove() => _currMovingAlongPath = false;

    /// <inheritdoc/>
    protected override void OnCustomResume()
    {
        if (autoPath != null)
        {
            MoveAlong(autoPath, autoPathParams);
        }
    }

    /// <summary>How a path move runs, on top of <see cref="SimpleMover.MoveParams"/>.</summary>
    public class PathMoveParams : MoveParams
    {
        /// <summary>Blend the directions instead of taking each point's own.</summary>
        public bool pathLerpDirection;

        /// <summary>Take the smoothed positions.</summary>
        public bool pathSmoothPosition;

        /// <summary>Where on the path the move starts; the path's start when unset.</summary>
        public float? pathLimitFrom;

        /// <summary>Where on the path the move ends; the path's end when unset.</summary>
        public float? pathLimitTo;
    }
}
