using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>
/// Moves its object frame by frame along a <see cref="Movement"/> at its speed, applying the position at once
/// and turning to the movement's rotation at once or gradually.
/// </summary>
public partial class Mover_V2 : Component, IUpdatee
{
    private const float AlignedDot = 0.999999f;
    private const float Snap = -1f;

    /// <summary>Speed settings.</summary>
    public ConfigTranslate translateConfig = new();

    /// <summary>Turning settings.</summary>
    public ConfigRotate rotateConfig = new();

    /// <summary>Raised when a move begins.</summary>
    public event Action<Mover_V2>? OnBegin;

    /// <summary>Raised after every applied step, with the movement.</summary>
    public event Action<Mover_V2, Movement?>? OnMovement;

    /// <summary>Raised on pause.</summary>
    public event Action<Mover_V2>? OnPause;

    /// <summary>Raised on resume.</summary>
    public event Action<Mover_V2>? OnResume;

    /// <summary>Raised when the move reaches its end.</summary>
    public event Action<Mover_V2>? OnComplete;

    /// <summary>Raised when the move is cleared.</summary>
    public event Action<Mover_V2>? OnClear;

    /// <summary>How turning works.</summary>
    public enum RotateMode
    {
        /// <summary>Jump to the target rotation.</summary>
        Instant = 0,

        /// <summary>Turn at a fixed rate.</summary>
        ByRotateSpeed = 1,

        /// <summary>Turn in proportion to the distance moved.</summary>
        ByTranslate = 2,
    }

    /// <summary>Speed settings.</summary>
    public ConfigTranslate TranslateConfig => translateConfig;

    /// <summary>Turning settings.</summary>
    public ConfigRotate RotateConfig => rotateConfig;

    /// <summary>Held by <see cref="PauseMove"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>A move has begun.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>The move reached its end.</summary>
    public bool HasCompleted { get; private set; }

    /// <summary>Frame number in which the current move began.</summary>
    public int BeginAtFrame { get; private set; } = -1;

    /// <summary>Scales speed and turn rate.</summary>
    public float SpeedMultiplier { get; set; } = 1f;

    /// <summary>Speed with the multiplier.</summary>
    public float FinalMoveSpeed => translateConfig.MoveSpeed * SpeedMultiplier;

    /// <summary>Position at the start of the current update.</summary>
    public Vector3 LastPosition { get; private set; }

    /// <summary>The rotation the object turns to.</summary>
    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    /// <summary>The current movement.</summary>
    public Movement? Movement { get; set; }

    /// <summary>Whether a movement is set.</summary>
    public bool HasMovement => Movement != null;

    /// <summary>Seconds of movement since the move began.</summary>
    public float CurrTime { get; private set; }

    /// <summary>Sets the movement.</summary>
    public void SetMovement(Movement movement) => Movement = movement;

    /// <summary>Puts the object at the movement's start and begins moving from the next frame.</summary>
    public void BeginMove()
    {
        HasStarted = true;
        HasCompleted = false;
        CurrTime = 0f;
        BeginAtFrame = GameTime.FrameCount;
        Movement?.SetToBegin();
        Apply();
        RotationStep(Snap);
        OnBegin?.Invoke(this);
        InvokeOnMovement();
    }

    /// <summary>Holds the move.</summary>
    public void PauseMove()
    {
        IsPaused = true;
        OnPause?.Invoke(this);
    }

    /// <summary>Continues the move.</summary>
    public void ResumeMove()
    {
        IsPaused = false;
        OnResume?.Invoke(this);
    }

    /// <summary>Jumps to the end.</summary>
    public void CompleteMove()
    {
        Movement?.SetToEnd();
        Apply();
        RotationStep(Snap);
        InvokeOnMovement();
        HasCompleted = true;
        OnComplete?.Invoke(this);
    }

    /// <summary>Forgets the move.</summary>
    public void ClearMove()
    {
        Movement = null;
        IsPaused = false;
        HasStarted = false;
        HasCompleted = false;
        CurrTime = 0f;
        BeginAtFrame = -1;
        OnClear?.Invoke(this);
    }

    /// <summary>Raises <see cref="OnMovement"/>.</summary>
    public void InvokeOnMovement() => OnMovement?.Invoke(this, Movement);

    /// <summary>Registers with or unregisters from the update dispatcher.</summary>
    public void RegisterUpdater(bool register)
    {
        if (register)
        {
            Updater.Register(this, UpdateType.Normal, false);
        }
        else
        {
            Updater.Unregister(this, UpdateType.Normal, false);
        }
    }

    /// <inheritdoc/>
    public void DoUpdate(float dt, UpdateType updateType, bool realtime)
    {
        LastPosition = Transform.Position;
        if (HasStarted && !IsPaused && !HasCompleted && Movement != null && GameTime.FrameCount != BeginAtFrame)
        {
            CurrTime += dt;
            Movement.IncrementDistance(FinalMoveSpeed * dt);
            Apply();
            InvokeOnMovement();
            if (Movement.CanComplete())
            {
                HasCompleted = true;
                OnComplete?.Invoke(this);
            }
        }

        RotationStep(dt);
    }

    /// <inheritdoc/>
    protected override void OnWake() => TargetRotation = Transform.Rotation;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        LastPosition = Transform.Position;
        RegisterUpdater(true);
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => RegisterUpdater(false);

    private void Apply()
    {
        if (Movement == null)
        {
            return;
        }

        Transform.Position = Movement.Position;
        TargetRotation = Movement.Rotation;
    }

    private void RotationStep(float dt)
    {
        var target = TargetRotation;
        var current = Transform.Rotation;
        if (dt >= 0f)
        {
            float? limit = rotateConfig.RotateMode switch
            {
                RotateMode.ByTranslate => rotateConfig.TranslateToRotateRatio * Vector3.Distance(LastPosition, Transform.Position),
                RotateMode.ByRotateSpeed => rotateConfig.RotateSpeed * SpeedMultiplier * dt,
                _ => null,
            };
            if (limit is { } allowed)
            {
                var d = MathF.Min(MathF.Abs(Quaternion.Dot(target, current)), 1f);
                if (d <= AlignedDot)
                {
                    var angle = 2f * MathF.Acos(d) * Maths.Rad2Deg;
                    if (angle != 0f)
                    {
                        target = Quaternion.SlerpUnclamped(current, target, MathF.Min(allowed / angle, 1f));
                    }
                }
            }
        }

        if (Quaternion.Dot(target, current) <= AlignedDot)
        {
            Transform.Rotation = target;
        }
    }
}
