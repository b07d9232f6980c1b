using Korvane.Core.Runtime.TickManager;
using Marrowby.Engine;

/// <summary>
/// Drives the player's rigid body each tick: camera-relative walking from the stick or the keyboard
/// axes, turning, ladders, stair steps, obstacle stops, crawling, jumps and flying.
/// </summary>
public partial class PlayerMove : TickableBehaviour
{
    private const float TurnRate = 20f;
    private const float LadderProbeLength = 0.6f;
    private const float FlyProbeLength = 0.4f;
    private const float StairProbeLength = 0.7f;
    private const float StairProbeLift = 0.1f;

    /// <summary>
    /// Metres ahead of the body's centre that an overlapping collider's nearest point must lie to stop the walk:
    /// the near face of the obstacle box, so that furniture beside the player never holds it in place.
    /// </summary>
    private const float ObstacleAhead = 0.15f;
    private static readonly Vector3 ObstacleHalfExtents = new(0.3f, 0.5f, 0.3f);

    /// <summary>The owner.</summary>
    public Player? player;

    public LayerMask groundLayer;
    public LayerMask forwardLayer;
    public LayerMask ladderLayer;
    public LayerMask stairLayer;

    /// <summary>Centre of the obstacle box in front of the player.</summary>
    public Transform? trigger;

    /// <summary>Footstep sound object; the sound plays while it is active.</summary>
    public SceneObject? sfxstep;

    /// <summary>Flying sound object.</summary>
    public SceneObject? sfxfly;

    /// <summary>Movement trail shown during a speed boost.</summary>
    public SceneObject? effectMove;

    /// <summary>The active body capsule.</summary>
    public CapsuleCollider? collider;

    public CapsuleCollider? colliderNomal;
    public CapsuleCollider? colliderCrafl;

    /// <summary>A third capsule, enabled except while crawling.</summary>
    public CapsuleCollider? _colliderTrigger;

    /// <summary>Movement input is accepted.</summary>
    public bool useJoystick;

    public Transform? player_trans;

    /// <summary>The camera whose facing turns the input into a world direction.</summary>
    public Transform? came_trans;

    /// <summary>The ground probe runs.</summary>
    public bool isCheckGround = true;

    /// <summary>The obstacle box found something on the last probe.</summary>
    public bool isObtacleFont;

    /// <summary>Percent added to the speed by <see cref="ChangeSpeed"/>.</summary>
    public int _percentSpeedUp;

    /// <summary>World direction of the movement input, flattened.</summary>
    public Vector3 dir;

    /// <summary>Working velocity of the current frame.</summary>
    public Vector3 velocity;

    /// <summary>Speed factor while crawling.</summary>
    public float crawlSpeedMultiplier = 0.33f;

    private readonly Collider[] probeHits = new Collider[8];
    private bool isCrawling;

    /// <summary>Crawling.</summary>
    public bool IsCrawling => isCrawling;

    private Rigidbody? Body => player?.rb;

    private PlayerAnimator? Anim => player?.playerAnimator;

    /// <summary>Clears the movement direction.</summary>
    public void ResetDirtoZero() => dir = Vector3.Zero;

    /// <summary>Shows or hides the movement trail.</summary>
    public void PlayMoveEffect(bool isMove) => effectMove?.SetActive(isMove);

    public void SetUseJoystick(bool value) => useJoystick = value;

    /// <summary>Adds <see cref="_percentSpeedUp"/> percent to the configured speed.</summary>
    public void ChangeSpeed()
    {
        if (player is not null)
        {
            player.playerConfig.speed += player.playerConfig.speed * _percentSpeedUp / 100f;
        }
    }

    public override void OnTickableUpdated(float dt)
    {
        base.OnTickableUpdated(dt);
        if (player is null || Body is null)
        {
            return;
        }

        // A dead player stands where it fell, whichever way it died.
        if (player.isCannotMove || player.isDie)
        {
            sfxstep?.SetActive(false);
            if (player.isDie)
            {
                StopWalking(player);
            }
        }
        else
        {
            ProbeGround();
            ProbeLadder();
            MoveWithJoystick(dt);
            if (Input.GetKeyDown(Key.Space))
            {
                Jump();
            }

            ProbeObstacle();
            FlyStep();
            Anim?.Fly(player.playerJetpack?.IsUseJetpack ?? false);
            sfxstep?.SetActive(SoundsOn() && player.isMove);
        }

        sfxfly?.SetActive(SoundsOn() && player.isFlying);
    }

    protected override void OnWake()
    {
        player ??= GetComponent<Player>();
    }

    protected override void OnFirstFrame()
    {
        player ??= GetComponent<Player>();
        if (player is not null)
        {
            player.isGrounded = false;
        }

        player_trans = Transform;
        came_trans ??= MainCameraTransform();
        RestoreStandingColliders();
        useJoystick = true;
        effectMove?.SetActive(false);
    }

    private void ProbeGround()
    {
        if (!isCheckGround || collider is null)
        {
            return;
        }

        float r = collider.Radius;
        var centre = Body!.Position + new Vector3(0f, 0.5f * r, 0f);
        player!.isGrounded = Physics.OverlapSphereNonAlloc(centre, r / 1.5f, probeHits, groundLayer, QueryTriggerInteraction.Ignore) > 0;
        if (player.isGrounded)
        {
            player.isJump = false;
            player.jumpCount = 0;
        }
    }

    private void ProbeLadder()
    {
        bool onLadder = Physics.Raycast(Transform.Position, Transform.Forward, LadderProbeLength, ladderLayer, QueryTriggerInteraction.Ignore);
        player!.stateMove = onLadder ? StateMove.ladder : StateMove.move;
        bool jetpack = player.playerBooster?.BoosterUse(BoosterType.jetpack) ?? false;
        Body!.UseGravity = !(onLadder || jetpack);
        Anim?.SetRunState((int)player.stateMove, dir.x);
    }

    /// <summary>
    /// Looks for an obstacle in the box ahead. The box does not turn with the player and reaches beside it, so only
    /// a collider whose nearest point lies ahead of the body counts: otherwise a player stopped beside a cupboard
    /// could never walk away from it.
    /// </summary>
    private void ProbeObstacle()
    {
        isObtacleFont = false;
        if (trigger is null)
        {
            return;
        }

        int found = Physics.OverlapBoxNonAlloc(trigger.Position, ObstacleHalfExtents, probeHits, Quaternion.Identity, forwardLayer, QueryTriggerInteraction.Ignore);
        var centre = Transform.Position with { y = trigger.Position.y };
        var forward = FlatForward(Transform.Forward);
        for (int i = 0; i < found && !isObtacleFont; i++)
        {
            isObtacleFont = Vector3.Dot(probeHits[i].ClosestPoint(centre) - centre, forward) > ObstacleAhead;
        }
    }

    private void FlyStep()
    {
        var p = player!;
        var body = Body!;
        if (p.isFlying || p.isWind)
        {
            float up = p.playerConfig.flySpeed;
            body.Velocity = Physics.Raycast(Transform.Position, Transform.Forward, FlyProbeLength, forwardLayer, QueryTriggerInteraction.Ignore)
                ? new Vector3(0f, up, 0f)
                : new Vector3(body.Velocity.x, up, body.Velocity.z);
            Anim?.Fly(true);
        }
        else if (p.isGrounded)
        {
            Anim?.Fly(false);
        }
    }

    private void StopWalking(Player p)
    {
        p.isMove = false;
        dir = Vector3.Zero;
        var v = Body!.Velocity;
        Body.Velocity = new Vector3(0f, v.y, 0f);
        Anim?.Moving(false);
    }

    private static Vector3 FlatForward(Vector3 forward) => forward.Length <= 1e-5f ? Vector3.Zero : forward.Normalized;
}
