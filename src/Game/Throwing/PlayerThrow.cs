using Marrowby.Engine;

/// <summary>
/// The player's throwing in the home-alone round: finds and outlines the free props in reach, takes the
/// nearest into the right hand, charges while the throw button is held and on release throws onto the point
/// under the crosshair, as far as the charge's strength carries. In every other play type its per-frame work does nothing.
/// </summary>
/// <remarks>Runs after the camera has been placed for the frame, so that the crosshair is read where it is drawn.</remarks>
[ExecutionOrder(1300)]
public partial class PlayerThrow : Component
{
    /// <summary>Seconds the player turns towards the aim before the throw.</summary>
    public const float TurnTime = 0.15f;

    /// <summary>Real-time seconds from the release to the prop leaving the hand.</summary>
    public const float ReleaseDelay = 0.3f;

    private const float FlatAimLimit = 0.0001f;
    private const float NormaliseLimit = 0.00001f;

    /// <summary>Gives the throw direction; the main camera when unset at wake-up.</summary>
    public Camera? playerCamera;

    /// <summary>Reach for finding props, metres.</summary>
    public float detectionRange = 3f;

    /// <summary>Layers searched for props.</summary>
    public LayerMask throwableLayer;

    /// <summary>Where a held prop sits (the right hand).</summary>
    public Transform? holdPosition;

    /// <summary>Impulse at charge 0.</summary>
    public float minThrowForce = 5f;

    /// <summary>Impulse at charge 1.</summary>
    public float maxThrowForce = 20f;

    /// <summary>Charge gained per second.</summary>
    public float chargeSpeed = 2f;

    /// <summary>The held prop.</summary>
    public ThrowableObject? currentThrowable;

    /// <summary>The nearest free prop in reach.</summary>
    public ThrowableObject? nearbyThrowable;

    /// <summary>The throw button is held.</summary>
    public bool isCharging;

    /// <summary>Charge from 0 to 1.</summary>
    public float currentCharge;

    /// <summary>The owner of the throw.</summary>
    public Player? player;

    /// <summary>True only in the home-alone play type.</summary>
    public bool activeLogic;

    /// <summary>The free props that were in reach on the last search: exactly the ones outlined.</summary>
    public HashSet<ThrowableObject> throwablesInRange = [];

    // Between the release and the prop leaving the hand; a new charge may not start then.
    private bool isReleasing;

    // While charging, what was under the crosshair in the last frame drawn: what the player saw it on as the button
    // was let go. The camera may move again in the frame that lets go, before the release is heard.
    private AimMark? sighted;

    /// <summary>A prop came into or went out of reach.</summary>
    public event Action<bool>? OnThrowableNearby;

    /// <summary>A prop was taken into the hand or left it.</summary>
    public event Action<bool>? OnObjectHeld;

    /// <summary>The charge changed.</summary>
    public event Action<float>? OnChargeUpdated;

    /// <summary>A prop is held (also during the release).</summary>
    public bool IsHoldingObject => currentThrowable is not null;

    /// <summary>A prop is in reach.</summary>
    public bool HasNearbyThrowable => nearbyThrowable is not null;

    /// <summary>Between a release and the prop leaving the hand.</summary>
    public bool IsReleasing => isReleasing;

    /// <summary>The impulse a throw let go now would have: set by the charge, between the least and the most.</summary>
    private float Strength => minThrowForce + ((maxThrowForce - minThrowForce) * Maths.Clamp01(currentCharge));

    /// <summary>Round set-up: the hand, and whether this play type throws at all.</summary>
    public void Init(Transform? rightHand)
    {
        holdPosition = rightHand;
        activeLogic = GameManager.Instance?.gameModeCSO?.GamePlayType == GamePlayType.StealHomeAlone;
    }

    /// <summary>Takes the prop in reach into the hand.</summary>
    public void PickUpObject()
    {
        if (nearbyThrowable is null || currentThrowable is not null)
        {
            return;
        }

        var prop = nearbyThrowable;
        currentThrowable = prop;
        nearbyThrowable = null;
        prop.TakeInto(SceneObject, holdPosition ?? Transform);
        foreach (var inRange in throwablesInRange)
        {
            inRange.ActiveOutline(false);
        }

        throwablesInRange.Clear();
        OnThrowableNearby?.Invoke(false);
        OnObjectHeld?.Invoke(true);
    }

    /// <summary>Starts the charge when holding; ignored while the last throw is still leaving the hand.</summary>
    public void StartCharging()
    {
        if (currentThrowable is null || isReleasing)
        {
            return;
        }

        isCharging = true;
        currentCharge = 0f;
        sighted = null;
    }

    /// <summary>Ends a charge without throwing.</summary>
    public void CancelCharge()
    {
        if (!isCharging)
        {
            return;
        }

        isCharging = false;
        currentCharge = 0f;
        OnChargeUpdated?.Invoke(0f);
    }

    /// <summary>
    /// Throws the held prop with a strength set by the charge onto what the crosshair is on as the button is let go: a
    /// prop sent straight along the view would fall short of it, so the throw is lifted onto the arc that lands there,
    /// and a target that walks on is followed and led.
    /// </summary>
    public void ThrowObject()
    {
        if (currentThrowable is null || !isCharging)
        {
            return;
        }

        isCharging = false;
        isReleasing = true;
        player?.playerAnimator?.ThrowTrigger();
        var aim = AimForward();
        var strength = Strength;
        var aimed = sighted ?? AimPoint();
        sighted = null;
        if (player is not null)
        {
            player.isCannotMove = true;
        }

        TurnTowards(aimed is { } point ? point.Point - Transform.Position : aim);
        var prop = currentThrowable;
        // The arc is worked out as the prop leaves the hand, from where the hand is then (or from the thrower's middle,
        // where the hand's flight would meet a doorway's edge) and onto where the aimed point has gone by then; without
        // a point to aim at the throw goes straight along the view.
        Tween.DelayedCall(ReleaseDelay, () => Release(prop, aimed, strength * aim, strength), ignoreTimeScale: true).SetLink(this);
        OnObjectHeld?.Invoke(false);
        OnChargeUpdated?.Invoke(0f);
    }

    protected override void OnWake()
    {
        player ??= GetComponent<Player>();
        playerCamera ??= Camera.Main;
    }

    protected override void OnFrame()
    {
        if (!activeLogic)
        {
            return;
        }

        if (currentThrowable is null)
        {
            DetectNearbyThrowables();
        }
        else if (isCharging)
        {
            UpdateCharge();
        }
    }

    protected override void OnLateFrame()
    {
        if (activeLogic && isCharging)
        {
            sighted = AimPoint();
        }
    }

    private void UpdateCharge()
    {
        currentCharge = Maths.Clamp01(currentCharge + (GameTime.Delta * chargeSpeed));
        OnChargeUpdated?.Invoke(currentCharge);
    }

    private void Release(ThrowableObject prop, AimMark? aimed, Vector3 alongTheView, float strength)
    {
        AudioManager.Instance?.PlaySfx(SoundName.SfxThrowItem, false);
        if (player is not null)
        {
            player.isCannotMove = false;
        }

        if (!prop.IsDestroyed)
        {
            if (aimed is { } at)
            {
                var (from, force, _) = LaunchOnto(prop, at, strength);
                prop.Throw(force, from);
            }
            else
            {
                prop.Throw(alongTheView);
            }
        }

        currentThrowable = null;
        currentCharge = 0f;
        isReleasing = false;
    }

    private Vector3 AimForward() => (playerCamera ?? Camera.Main)?.Transform.Forward ?? Transform.Forward;

    private void TurnTowards(Vector3 aim)
    {
        var flat = new Vector3(aim.x, 0f, aim.z);
        var facing = flat.LengthSquared < FlatAimLimit ? Transform.Forward : flat;
        facing = facing.Length <= NormaliseLimit ? Vector3.Zero : facing.Normalized;
        if (facing.IsZero)
        {
            return;
        }

        Transform.TweenRotation(Quaternion.LookRotation(facing), TurnTime)
            .SetLink(this)
            .OnComplete(() => player?.playerAnimator?.ThrowTrigger());
    }
}
