using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>
/// Moves its object in a straight line at a fixed speed with one reusable value tween, turning it smoothly
/// towards the direction of travel.
/// </summary>
public partial class SimpleMover : Component
{
    private const float ArrivedSqr = 1e-10f;
    private const float MovedSqr = 1e-10f;
    private const float TurnedSqr = 1e-10f;
    private const float RotatingAngle = 0.01f;

    /// <summary>Distance units per second.</summary>
    public float moveSpeed = 5f;

    /// <summary>Degrees per second.</summary>
    public float turnSpeed = 270f;

    /// <summary>When positive, the turn rate also grows with the distance moved.</summary>
    public float turnOverDistance = -1f;

    /// <summary>Each move step turns the object towards the direction of travel.</summary>
    public bool faceForward = true;

    /// <summary>Turning keeps the object's own up instead of the world up.</summary>
    public bool useLocalUp;

    /// <summary>Keep the vertical part of the turned forward.</summary>
    public bool allowNonFlatDirection;

    /// <summary>Disabling stops the move instead of pausing it.</summary>
    public bool stopOnDisabled;

    /// <summary>The direction the object turns towards.</summary>
    public Vector3 targetForward;

    private Vector3? _lastPosForTurn;
    private float _currMoveLength;
    private Vector3 _currMoveP1;
    private Vector3 _currMoveP2;
    private Vector3 _currMoveDir;
    private MoveParams? _currMoveParams;
    private Tweener<float>? _currTween;
    private float _tweenValue;

    /// <summary>Distance along the current move.</summary>
    public float CurrentDistance { get; protected set; }

    /// <summary>Distance along the current move over its length (not clamped).</summary>
    public float CurrentDistanceRatio { get; protected set; }

    /// <summary>Length of the current move.</summary>
    public float CurrentLength { get; protected set; }

    /// <summary>Whether the object turns every frame.</summary>
    public bool SelfRotate { get; private set; } = true;

    /// <summary>The move's tween, kept for the component's life.</summary>
    protected Tweener<float>? CurrTween => _currTween;

    /// <summary>A tween exists, is active and is not complete.</summary>
    public bool IsMoving => _currTween is { IsActive: true, IsComplete: false };

    /// <summary>A move is under way but paused.</summary>
    public bool IsMovingButStuck => IsMoving && !_currTween!.IsPlaying;

    /// <summary>Turning and still at least a hundredth of a degree from <see cref="targetForward"/>.</summary>
    public bool IsRotating => SelfRotate && Vector3.Angle(targetForward, Transform.Forward) >= RotatingAngle;

    /// <summary>Moves to <paramref name="p"/>, or completes at once when already there.</summary>
    public void MoveTo(Vector3 p, MoveParams? moveParams)
    {
        if (Vector3.SqrDistance(Transform.Position, p) < ArrivedSqr)
        {
            moveParams?.onComplete?.Invoke();
            return;
        }

        MoveBetween(Transform.Position, p, moveParams);
    }

    /// <summary>Starts a straight move from <paramref name="p1"/> to <paramref name="p2"/>.</summary>
    public void MoveBetween(Vector3 p1, Vector3 p2, MoveParams? moveParams)
    {
        var length = Vector3.Distance(p1, p2);
        CurrentLength = _currMoveLength = length;
        (_currMoveP1, _currMoveP2) = (p1, p2);
        _currMoveDir = length > 0f ? (p2 - p1) / length : Vector3.Zero;
        _currMoveParams = moveParams;
        OnStraightMove();
        StartTween(0f, length, length / moveSpeed, moveParams);
    }

    /// <summary>Called as a straight move starts, so a path mover leaves its path.</summary>
    protected virtual void OnStraightMove()
    {
    }

    /// <summary>Runs the one tween from <paramref name="from"/> to <paramref name="to"/>, creating it the first time.</summary>
    protected void StartTween(float from, float to, float duration, MoveParams? moveParams)
    {
        if (_currTween != null && !_currTween.IsActive)
        {
            _currTween = null;
        }

        if (_currTween != null)
        {
            _currTween.ChangeValues(from, to, duration);
            SetupTweenCommon(_currTween, moveParams);
            _currTween.Rewind();
            _currTween.Play();
            return;
        }

        _tweenValue = from;
        _currTween = Tween.To(() => _tweenValue, v =>
        {
            _tweenValue = v;
            DoCurrMove(v);
        }, to, duration).SetAutoKill(false);
        SetupTweenCommon(_currTween, moveParams);
    }

    /// <summary>The tween's setter: places the object at distance <paramref name="value"/> of the move.</summary>
    public virtual void DoCurrMove(float value)
    {
        var f = value;
        var reversing = false;
        _currMoveParams?.CalculateDistance(value, _currMoveLength, out f, out reversing);
        var ratio = _currMoveLength == 0f ? 0f : f / _currMoveLength;
        SetPosition(Vector3.Lerp(_currMoveP1, _currMoveP2, Maths.Clamp01(ratio)));
        if (faceForward)
        {
            SetTargetForward(reversing ? -_currMoveDir : _currMoveDir);
        }

        CurrentDistance = f;
        CurrentDistanceRatio = ratio;
        _currMoveParams?.onUpdate?.Invoke(ratio);
    }

    /// <summary>Speed, id, lifetime, easing, loops and callbacks shared by every move.</summary>
    public virtual void SetupTweenCommon(Tweener<float> tween, MoveParams? moveParams)
    {
        tween.SetTimeScale(TweenSpeedup.GetTweenSpeed(this))
            .SetId(this)
            .SetRecyclable(false)
            .SetAutoKill(false)
            .SetLink(SceneObject)
            .SetEase(Ease.Linear)
            .SetLoops(moveParams?.repeats ?? 0, LoopType.Incremental)
            .OnStart(moveParams?.onStart)
            .OnComplete(moveParams?.onComplete)
            .OnKill(moveParams?.onKill);
    }

    /// <summary>Sets the world position unless it is not a number or infinite.</summary>
    public virtual void SetPosition(Vector3 pos)
    {
        if (float.IsFinite(pos.x))
        {
            Transform.Position = pos;
        }
    }

    /// <summary>Stores the direction to turn to, unless it is zero or not finite.</summary>
    public virtual void SetTargetForward(Vector3 d)
    {
        if (float.IsFinite(d.x) && d != Vector3.Zero)
        {
            targetForward = d;
        }
    }

    /// <summary>Turns towards <paramref name="other"/>'s forward.</summary>
    public virtual void MatchTargetForward(Transform other) => SetTargetForward(other.Forward);

    /// <summary>Sets <see cref="SelfRotate"/>.</summary>
    public virtual void SetSelfRotate(bool on) => SelfRotate = on;

    /// <summary>Ends the move.</summary>
    public virtual void Stop() => ClearMove();

    /// <summary>Pauses the tween and lets go of the move's parameters, calling their kill callback.</summary>
    public virtual void ClearMove()
    {
        _currTween?.Pause();
        if (_currMoveParams is { } held)
        {
            _currMoveParams = null;
            held.onKill?.Invoke();
        }
    }

    /// <summary>Pauses the tween; false without one.</summary>
    public virtual bool PauseMove()
    {
        if (SceneObject.Name.Contains("DebugMoverA", StringComparison.OrdinalIgnoreCase)
            || SceneObject.Name.Contains("DebugMoverB", StringComparison.OrdinalIgnoreCase))
        {
            Log.Error($"Someone paused a mover {this}");
        }

        if (_currTween == null)
        {
            return false;
        }

        _currTween.Pause();
        return true;
    }

    /// <summary>Plays the tween; false without one.</summary>
    public virtual bool ResumeMove()
    {
        if (_currTween == null)
        {
            return false;
        }

        _currTween.Play();
        return true;
    }

    /// <summary>Plays the tween when there is one.</summary>
    public void ManualForceMove() => _currTween?.Play();

    /// <summary>A wait that ends once no move is under way.</summary>
    public WaitUntil WaitUntilDoneMoving() => new(() => _currTween is not { IsActive: true, IsComplete: false });

    /// <summary>A wait that ends once the object has stopped turning.</summary>
    public WaitUntil WaitUntilDoneRotating() => new(() => !IsRotating);

    /// <summary>Turns the object towards <see cref="targetForward"/> for a step of <paramref name="dt"/> seconds.</summary>
    public virtual void UpdateTargetLook(float dt)
    {
        if (dt == 0f || targetForward == Vector3.Zero)
        {
            return;
        }

        var pos = Transform.Position;
        var rate = turnSpeed;
        if (turnOverDistance > 0f && _lastPosForTurn is { } last && Vector3.SqrDistance(last, pos) >= MovedSqr)
        {
            rate = turnSpeed * turnOverDistance * Vector3.Distance(last, pos);
        }

        var forward = Transform.Forward;
        var angle = Vector3.Angle(forward, targetForward);
        var t = angle == 0f ? 1f : Maths.Clamp01(rate * dt / angle);
        var next = Vector3.Slerp(forward, targetForward, t);
        if (!allowNonFlatDirection)
        {
            next.y = 0f;
        }

        if ((next - forward).LengthSquared >= TurnedSqr && next != Vector3.Zero)
        {
            Transform.Rotation = Quaternion.LookRotation(next, useLocalUp ? Transform.Up : Vector3.Up);
        }

        _lastPosForTurn = pos;
    }

    /// <summary>Resumes a path or automatic move; nothing for a straight mover.</summary>
    protected virtual void OnCustomResume()
    {
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => targetForward = Transform.Forward;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (!stopOnDisabled && _currTween != null)
        {
            _currTween.Play();
            return;
        }

        OnCustomResume();
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        if (stopOnDisabled)
        {
            Stop();
        }
        else
        {
            PauseMove();
        }
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (SelfRotate)
        {
            UpdateTargetLook(GameTime.Delta);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => _currTween?.Kill();
}
