using _Marrowby.Scripts.AI.Core;
using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.RoomSystem;
using Korvane.Core.Runtime.TickManager;
using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.BotOnline;

/// <summary>
/// A steal-mode bot: wanders from room to room, flees a boss within reach, and every so often snatches a
/// candy lying close by.
/// </summary>
public class BotController : TickableBehaviour, IDamageable
{
    // Reused by this object's searches, which run every frame or tick.
    private readonly OverlapBuffer _overlaps = new();

    /// <summary>The brain.</summary>
    public BotOnlineBehavior? Behavior;

    /// <summary>The machine's state, copied after every update.</summary>
    public AiState currentState = AiState.Idle;

    /// <summary>Moves the bot over the walkable surface.</summary>
    public NavAgent? agent;

    /// <summary>Animation parameters (the player's driver).</summary>
    public PlayerAnimator? animator;

    /// <summary>Boss detection radius.</summary>
    public float detectRadius = 8f;

    /// <summary>Layers of bosses.</summary>
    public LayerMask bossLayerMask;

    /// <summary>Boss detection is reused for this long.</summary>
    public float bossCheckInterval = 0.1f;

    /// <summary>Result of the last boss detection.</summary>
    public Collider? nearestBoss;

    /// <summary>Game time of that detection.</summary>
    public float lastBossCheckTime;

    /// <summary>Wandering strategy.</summary>
    public IMoveStrategy? randomRoomStrategy;

    /// <summary>Fleeing strategy.</summary>
    public IMoveStrategy? escapeStrategy;

    /// <summary>The level's rooms.</summary>
    public RoomManager? roomManager;

    /// <summary>Candy search radius.</summary>
    public float candyDetectRadius = 3f;

    /// <summary>Layers of candies.</summary>
    public LayerMask candyLayerMask;

    /// <summary>Candy search is reused for this long.</summary>
    public float candyCheckInterval = 0.5f;

    /// <summary>Nearest candy found.</summary>
    public Candy? candyTarget;

    /// <summary>Game time of that search.</summary>
    public float lastCandyCheckTime;

    /// <summary>Walking speed.</summary>
    public float speedBase = 5f;

    /// <summary>Point the grandmother's sight aims at.</summary>
    public Transform? trigger;

    /// <summary>Where a revive puts the bot.</summary>
    public Vector3 SpawnPoint;

    /// <summary>Played when the bot snatches a candy.</summary>
    public ParticleSystem? eatCandyfx;

    /// <summary>Time between candy claims.</summary>
    public float timeCountdownClaim = 15f;

    /// <summary>Claim countdown.</summary>
    public float realtimeCountDown;

    /// <summary>A claim is allowed.</summary>
    public bool isCanClaim;

    private bool bossChecked;
    private bool candyChecked;

    /// <inheritdoc />
    public bool IsDie => currentState == AiState.Die;

    /// <inheritdoc />
    Transform IDamageable.Transform => Transform;

    /// <inheritdoc />
    public Transform Trigger => trigger ?? Transform;

    /// <inheritdoc />
    protected override void OnWake()
    {
        agent ??= GetComponent<NavAgent>();
        SpawnPoint = Transform.Position;
        InitializeStrategies();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => Init();

    /// <summary>Builds the two strategies; a level without rooms logs an error and the bot stays put.</summary>
    public void InitializeStrategies()
    {
        roomManager ??= SceneObject.FindFirst<RoomManager>();
        if (roomManager is null)
        {
            Log.Error("RoomManager not found in scene! Bot movement will be limited.");
        }

        randomRoomStrategy = new RandomRoomMoveStrategy(roomManager);
        escapeStrategy = new EscapeBossStrategy(detectRadius * 1.5f);
    }

    /// <summary>Builds and starts a fresh brain.</summary>
    public void Init()
    {
        Behavior = new BotOnlineBehavior(this);
        Behavior.StartCalculating();
    }

    /// <inheritdoc />
    public override void OnTickableUpdated(float dt)
    {
        base.OnTickableUpdated(dt);
        if (Behavior is null)
        {
            return;
        }

        Behavior.Update(dt);
        currentState = Behavior.GetCurrentState();
        candyTarget = FindNearestCandy();
        if (realtimeCountDown <= timeCountdownClaim)
        {
            realtimeCountDown += dt;
            if (realtimeCountDown >= timeCountdownClaim)
            {
                isCanClaim = true;
            }
        }
    }

    /// <summary>Stands the bot up again at its wake position.</summary>
    public void Revive()
    {
        if (agent is not null)
        {
            agent.Enabled = false;
        }

        Transform.Position = SpawnPoint;
        if (agent is not null)
        {
            agent.Enabled = true;
            agent.IsStopped = false;
        }

        Behavior?.ChangeState(AiState.Idle);
    }

    /// <inheritdoc />
    public void TakeDamage(float damage, SceneObject source, AdverseEffects effect) => Behavior?.ChangeState(AiState.Die);

    /// <summary>Whether a boss is within <see cref="detectRadius"/>.</summary>
    public bool IsBossNearby()
    {
        UpdateBossDetection();
        return nearestBoss is not null;
    }

    /// <summary>Finds the nearest boss, reusing the last answer for <see cref="bossCheckInterval"/>.</summary>
    public void UpdateBossDetection()
    {
        if (bossChecked && GameTime.Time - lastBossCheckTime < bossCheckInterval)
        {
            return;
        }

        bossChecked = true;
        lastBossCheckTime = GameTime.Time;
        nearestBoss = null;
        var best = float.PositiveInfinity;
        foreach (var collider in _overlaps.Sphere(Transform.Position, detectRadius, bossLayerMask))
        {
            var distance = Vector3.Distance(collider.Transform.Position, Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearestBoss = collider;
            }
        }
    }

    /// <summary>The nearest boss's position, or zero when none is near.</summary>
    public Vector3 GetNearestBossPosition()
    {
        UpdateBossDetection();
        return nearestBoss?.Transform.Position ?? Vector3.Zero;
    }

    /// <summary>Unit direction from the boss to the bot, flattened; zero when no boss is near.</summary>
    public Vector3 GetEscapeDirection()
    {
        if (!IsBossNearby())
        {
            return Vector3.Zero;
        }

        var away = (Transform.Position - GetNearestBossPosition()).Normalized;
        away.y = 0f;
        return away;
    }

    /// <summary>Fleeing while a boss is near, wandering otherwise.</summary>
    public IMoveStrategy GetCurrentMoveStrategy() =>
        escapeStrategy is not null && escapeStrategy.IsValidStrategy(this) ? escapeStrategy : randomRoomStrategy!;

    /// <summary>The current strategy's next destination.</summary>
    public Vector3 GetNextMoveDestination() => GetCurrentMoveStrategy().GetNextDestination(this);

    /// <summary>The nearest candy in reach, reusing the last answer for <see cref="candyCheckInterval"/>.</summary>
    public Candy? FindNearestCandy()
    {
        if (candyChecked && candyTarget is { IsGone: false } && GameTime.Time - lastCandyCheckTime < candyCheckInterval)
        {
            return candyTarget;
        }

        candyChecked = true;
        lastCandyCheckTime = GameTime.Time;
        Candy? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var collider in _overlaps.Sphere(Transform.Position, candyDetectRadius, candyLayerMask))
        {
            var candy = collider.GetComponentInParent<Candy>();
            if (candy is null || candy.IsGone)
            {
                continue;
            }

            var distance = Vector3.Distance(collider.Transform.Position, Transform.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candy;
            }
        }

        return best;
    }

    /// <summary>Claim flag off and countdown back to 0.</summary>
    public void ResetClaim()
    {
        isCanClaim = false;
        realtimeCountDown = 0f;
    }

    /// <summary>Plays the snatch effect.</summary>
    public void PlayEatCandyFx() => eatCandyfx?.Play();
}
