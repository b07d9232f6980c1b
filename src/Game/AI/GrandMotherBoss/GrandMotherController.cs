using _Marrowby.Scripts.AI.Core;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.ModeControl;
using _Marrowby.Scripts.RoomSystem;
using _Marrowby.Scripts.StealThief;
using Korvane.Core.Runtime.TickManager;
using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.GrandMotherBoss;

/// <summary>
/// The grandmother boss: sleeps through the nights, patrols the rooms by day, sees and chases the player and
/// the bots, and kills what she catches. Her first frame runs before the round manager's, so she hears the
/// first night.
/// </summary>
[ExecutionOrder(-50)]
public partial class GrandMotherController : TickableBehaviour, IDamageable, ICollisionListener
{
    /// <summary>Patrol speed given by <see cref="Init"/>.</summary>
    public const float InitialPatrolSpeed = 2f;

    /// <summary>Each wake raises the patrol speed by this while it is below <see cref="MaxWakeSpeed"/>.</summary>
    public const float WakeSpeedStep = 0.2f;

    /// <summary>Patrol speed the wakes stop raising at.</summary>
    public const float MaxWakeSpeed = 3f;

    /// <summary>Tag of the banana prop.</summary>
    public const string BananaTag = "Ability";

    /// <summary>Tag of the snare prop.</summary>
    public const string TrapTag = "AbilityTrapSnare";

    /// <summary>Kind of the last stun.</summary>
    public enum StunType
    {
        /// <summary>Slipped on a banana: lies down.</summary>
        Banana = 0,

        /// <summary>Caught in a snare: stands.</summary>
        Trap = 1,
    }

    /// <summary>Moves her over the walkable surface.</summary>
    public NavAgent? agent;

    /// <summary>The current patrol tour.</summary>
    public List<Transform> patrolPoints = [];

    /// <summary>Where and how she sleeps.</summary>
    public Transform? bedroomPosition;

    /// <summary>Radius of the drawn view cone.</summary>
    public float detectionRange = 10f;

    /// <summary>Reach of the attack, metres.</summary>
    public float attackRange = 2f;

    /// <summary>Radius of the view-cone test.</summary>
    public float viewRadius = 10f;

    /// <summary>Full opening of the view cone, degrees.</summary>
    public float viewAngle = 90f;

    /// <summary>Radius of the all-round close circle, metres.</summary>
    public float viewCircleAngle = 5f;

    /// <summary>Layers of possible targets.</summary>
    public LayerMask targetMask = LayerMask.Everything;

    /// <summary>Layers that block her sight.</summary>
    public LayerMask obstacleMask;

    /// <summary>Patrol speed.</summary>
    public float SpeedMove = 3.5f;

    /// <summary>Chase speed.</summary>
    public float SpeedChase = 5f;

    /// <summary>The brain.</summary>
    public GrandMotherBehavior? Behavior;

    /// <summary>Copy of the brain's state, refreshed every tick.</summary>
    public AiState currentState = AiState.Idle;

    /// <summary>The target chosen by the sight test this tick.</summary>
    public Transform? currentTarget;

    /// <summary>Source of patrol tours.</summary>
    public RoomManager? roomManager;

    /// <summary>Animation parameters.</summary>
    public BotAnimator? _animator;

    /// <summary>Source of the sleep and wake events in a steal-candy round.</summary>
    public StealCandyManager? stealCandyManager;

    /// <summary>Source of the sleep and wake events in a steal-thief round.</summary>
    public StealThiefManager? stealThiefManager;

    /// <summary>Sight display.</summary>
    public FOVVisualizer? fovVisualizer;

    /// <summary>Eye point, origin of the sight rays.</summary>
    public Transform? RayPoint;

    /// <summary>The weapon prop.</summary>
    public SceneObject? weapon;

    /// <summary>Sleep effect.</summary>
    public ParticleSystem? sleepFx;

    /// <summary>Object shown with the sleep effect.</summary>
    public SceneObject? sleepFxObject;

    /// <summary>Stun effect of a snare.</summary>
    public ParticleSystem? stunFx;

    /// <summary>Stun effect of a banana.</summary>
    public ParticleSystem? stunSleepfx;

    /// <summary>Camera shown during the attack on the player.</summary>
    public VirtualCamera? winVirtualCamera;

    /// <summary>Kind of the last stun.</summary>
    public StunType _StunType = StunType.Banana;

    /// <summary>Point the bots' and the player's sight aims at.</summary>
    public Transform? trigger;

    private bool subscribed;
    private bool subscribedThief;

    /// <inheritdoc />
    public bool IsDie => currentState == AiState.Die;

    /// <inheritdoc />
    Transform IDamageable.Transform => Transform;

    /// <inheritdoc />
    public Transform Trigger => trigger ?? Transform;

    /// <summary>The current patrol tour.</summary>
    public IReadOnlyList<Transform> PatrolPoints => patrolPoints;

    /// <summary>The bed.</summary>
    public Transform? BedroomPosition => bedroomPosition;

    /// <summary>Layers of possible targets.</summary>
    public LayerMask TargetMask => targetMask;

    /// <summary>Radius of the drawn view cone.</summary>
    public float DetectionRange => detectionRange;

    /// <summary>Reach of the attack.</summary>
    public float AttackRange => attackRange;

    /// <inheritdoc />
    protected override void OnWake()
    {
        agent ??= GetComponent<NavAgent>();
        stealCandyManager ??= SceneObject.FindFirst<StealCandyManager>();
        stealThiefManager ??= SceneObject.FindFirst<StealThiefManager>();
        fovVisualizer ??= GetComponent<FOVVisualizer>();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (StealCandyManager.IsStealCandyRound())
        {
            stealCandyManager ??= StealCandyManager.Instance ?? SceneObject.FindFirst<StealCandyManager>();
            if (stealCandyManager is not null)
            {
                stealCandyManager.OnSleepStart -= GoSleep;
                stealCandyManager.OnSleepStart += GoSleep;
                stealCandyManager.OnAwakeStart -= GoAwake;
                stealCandyManager.OnAwakeStart += GoAwake;
                subscribed = true;
            }
        }
        else if (StealThiefManager.IsStealThiefRound())
        {
            stealThiefManager ??= StealThiefManager.Instance ?? SceneObject.FindFirst<StealThiefManager>();
            if (stealThiefManager is not null)
            {
                stealThiefManager.OnSleepStart -= GoSleep;
                stealThiefManager.OnSleepStart += GoSleep;
                stealThiefManager.OnAwakeStart -= GoAwake;
                stealThiefManager.OnAwakeStart += GoAwake;
                subscribedThief = true;
            }
        }

        ActiveWinCamera(false);
        Init();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (subscribed && stealCandyManager is not null)
        {
            stealCandyManager.OnSleepStart -= GoSleep;
            stealCandyManager.OnAwakeStart -= GoAwake;
        }

        if (subscribedThief && stealThiefManager is not null)
        {
            stealThiefManager.OnSleepStart -= GoSleep;
            stealThiefManager.OnAwakeStart -= GoAwake;
        }
    }

    /// <summary>Builds a fresh brain, puts her in bed, and draws a new tour; also run by the round's retry.</summary>
    public void Init()
    {
        StopAttack();
        Behavior = new GrandMotherBehavior(this);
        Behavior.StartCalculating();
        if (bedroomPosition is not null)
        {
            SetAgentEnabled(false);
            Transform.Position = bedroomPosition.Position;
            SetAgentEnabled(true);
        }

        if (GetComponentInChildren<AttackAnim>(true) is { } attackAnim)
        {
            weapon = attackAnim.GetWeapon();
        }

        SpeedMove = InitialPatrolSpeed;
        patrolPoints = roomManager?.GetFullTourRoute() ?? [];
    }

    /// <inheritdoc />
    public override void OnTickableUpdated(float dt)
    {
        base.OnTickableUpdated(dt);
        if (Behavior is null)
        {
            return;
        }

        currentState = Behavior.CurrentState;
        currentTarget = FindNearestTarget();
        Behavior.Update(dt);
    }

    /// <summary>The day begins: a little faster each morning, then back to idle.</summary>
    public void GoAwake()
    {
        if (SpeedMove < MaxWakeSpeed)
        {
            SpeedMove += WakeSpeedStep;
        }

        Behavior?.ChangeState(AiState.Idle);
    }

    /// <summary>The night begins: off to bed.</summary>
    public void GoSleep()
    {
        if (agent is not null)
        {
            agent.ResetPath();
            agent.IsStopped = false;
        }

        Behavior?.ChangeState(AiState.Sleep);
    }

    /// <inheritdoc />
    public void TakeDamage(float damage, SceneObject source, AdverseEffects effect) => PlayStun();

    /// <summary>Stuns her with the current stun kind, unless she is asleep.</summary>
    public void PlayStun()
    {
        if (Behavior is not null && Behavior.CurrentState != AiState.Sleep)
        {
            Behavior.ChangeState(AiState.Stun);
        }
    }

    /// <summary>Ability props that touch her stun her and are used up; asleep she ignores them.</summary>
    public void OnTriggerEnter(Collider other)
    {
        StunType kind;
        if (other.CompareTag(BananaTag))
        {
            kind = StunType.Banana;
        }
        else if (other.CompareTag(TrapTag))
        {
            kind = StunType.Trap;
        }
        else
        {
            return;
        }

        if (Behavior is null || Behavior.CurrentState == AiState.Sleep)
        {
            return;
        }

        _StunType = kind;
        Behavior.ChangeState(AiState.Stun);
        Destroy(other.SceneObject);
    }

    /// <summary>Whether the target is within reach of her attack.</summary>
    public bool IsTargetInAttackRange(Transform? target) =>
        target is not null && Vector3.Distance(Transform.Position, target.Position) <= attackRange;

    /// <summary>Shows or hides the weapon.</summary>
    public void ActiveWeapon(bool isActive) => weapon?.SetActive(isActive);

    /// <summary>Shows or hides the win camera.</summary>
    public void ActiveWinCamera(bool isActive) => winVirtualCamera?.SceneObject.SetActive(isActive);

    /// <summary>Starts or stops the sleep effect.</summary>
    public void PlaySleepFx(bool isPlay)
    {
        sleepFxObject?.SetActive(isPlay || (AudioManager.Instance?.IsMusicOn() ?? false));
        if (isPlay)
        {
            sleepFx?.Play();
        }
        else
        {
            sleepFx?.Stop();
        }
    }

    /// <summary>The snare stun effect on, the banana one off (or the reverse).</summary>
    public void PlayStunFx(bool isPlay)
    {
        stunSleepfx?.SceneObject.SetActive(!isPlay);
        stunFx?.SceneObject.SetActive(isPlay);
    }

    /// <summary>The banana stun effect on, the snare one off (or the reverse).</summary>
    public void PlayStunSleepFx(bool isPlay)
    {
        stunSleepfx?.SceneObject.SetActive(isPlay);
        stunFx?.SceneObject.SetActive(!isPlay);
    }

    /// <summary>Both stun effects off.</summary>
    public void StopAllFx()
    {
        stunSleepfx?.SceneObject.SetActive(false);
        stunFx?.SceneObject.SetActive(false);
    }

    /// <summary>Hides both sight shapes when true, shows them when false.</summary>
    public void UpdateFOVVisibility(bool visibility) => fovVisualizer?.ToggleFOVVisibility(!visibility, !visibility);

    /// <summary>Stops or resumes the agent when it is usable.</summary>
    public void SetAgentStopped(bool stopped)
    {
        if (agent is not null && agent.IsActiveAndEnabled)
        {
            agent.IsStopped = stopped;
        }
    }

    /// <summary>Switches the agent on or off.</summary>
    public void SetAgentEnabled(bool enabled)
    {
        if (agent is not null)
        {
            agent.Enabled = enabled;
        }
    }

    /// <summary>Gives the agent a destination when it is usable.</summary>
    public void SetDestination(Vector3 destination)
    {
        if (agent is not null && agent.IsActiveAndEnabled)
        {
            agent.SetDestination(destination);
        }
    }
}
