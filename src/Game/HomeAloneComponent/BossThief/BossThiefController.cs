using _Marrowby.Scripts.AI;
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.TickManager;
using Marrowby.Engine;

/// <summary>
/// The home-alone thief boss: wanders around his patrol points, chases and strikes the nearest live target in
/// view (the player or a bot), is stunned by bubble and dance props, and his fall wins the round.
/// </summary>
public class BossThiefController : TickableBehaviour, IDamageable
{
    /// <summary>Maximum health set by <see cref="Init"/>.</summary>
    public const int StartHealth = 30;

    /// <summary>Damage of one strike.</summary>
    public const float StrikeDamage = 1f;

    /// <summary>Real-time seconds from the strike's start to its landing.</summary>
    public const float StrikeDelay = 0.5f;

    /// <summary>The brain, built by <see cref="Init"/>.</summary>
    public BossThiefBehavior? behavior;

    /// <summary>Moves the boss over the walkable surface.</summary>
    public NavAgent? agent;

    /// <summary>Layers searched for targets; it must leave out the boss's own layer.</summary>
    public LayerMask target;

    /// <summary>Patrol points.</summary>
    public List<Transform> Waypoints = [];

    /// <summary>Scatter around a patrol point, metres.</summary>
    public float patrolPointRadius = 10f;

    /// <summary>Maximum health.</summary>
    public int Health = StartHealth;

    /// <summary>Current health; dead at 0 or below.</summary>
    public float CurrentHealth = StartHealth;

    /// <summary>The target chosen on the last tick.</summary>
    public IDamageable? currentTarget;

    /// <summary>Animation parameters.</summary>
    public BotAnimator? animator;

    /// <summary>Strikes reach this far, metres.</summary>
    public float AttackRange = 10f;

    /// <summary>Targets are searched this far, metres.</summary>
    public float ViewRange = 20f;

    /// <summary>Copy of the brain's state, refreshed every tick.</summary>
    public AiState _CurrentState;

    /// <summary>Shown during the bubble stun.</summary>
    public ParticleSystem? BubbleEffect;

    /// <summary>Shown during the plain stun.</summary>
    public ParticleSystem? StunEffect;

    /// <summary>The aim point; the boss's own transform when unset.</summary>
    public Transform? trigger;

    /// <inheritdoc />
    public bool IsDie => CurrentHealth <= 0f;

    /// <inheritdoc />
    Transform IDamageable.Transform => Transform;

    /// <inheritdoc />
    public Transform Trigger => trigger ?? Transform;

    /// <summary>Builds the brain and starts it in idle with full health.</summary>
    public void Init()
    {
        behavior = new BossThiefBehavior(this);
        behavior.StartCalculating();
        Health = StartHealth;
        CurrentHealth = StartHealth;
    }

    /// <inheritdoc />
    public override void OnTickableUpdated(float dt)
    {
        base.OnTickableUpdated(dt);
        if (behavior is null)
        {
            return;
        }

        behavior.Update(dt);
        _CurrentState = behavior.CurrentState;
        FindAndAttack();
    }

    /// <inheritdoc />
    public void TakeDamage(float damage, SceneObject source, AdverseEffects effect)
    {
        if (IsDie)
        {
            return;
        }

        animator?.Hurt();
        AudioManager.Instance?.PlaySfxAngryRandom();
        var died = false;
        DecreaseHealth(damage, dead => died = dead);
        if (died)
        {
            StealHomeAloneManager.Instance?.WinGame();
            behavior?.ChangeState(AiState.Die);
            return;
        }

        var state = behavior?.GetCurrentState();
        if (state is AiState.Stun or AiState.BubbleStun or AiState.DanceStun)
        {
            return;
        }

        switch (effect)
        {
            case AdverseEffects.Dance:
                behavior?.ChangeState(AiState.DanceStun);
                break;
            case AdverseEffects.Bubble:
                behavior?.ChangeState(AiState.BubbleStun);
                break;
        }
    }

    /// <summary>Lowers health by <paramref name="amount"/>, not below 0, and tells <paramref name="callback"/> whether it is gone.</summary>
    public void DecreaseHealth(float amount, Action<bool>? callback)
    {
        CurrentHealth = MathF.Max(0f, CurrentHealth - amount);
        callback?.Invoke(CurrentHealth <= 0f);
    }

    /// <summary>A wander destination near a random patrol point; his own position without points.</summary>
    public Vector3 GetRandomNavMeshPoint()
    {
        if (Waypoints.Count == 0)
        {
            return Transform.Position;
        }

        var point = Waypoints[Rng.Range(0, Waypoints.Count)];
        var candidate = point.Position + (Rng.InsideUnitSphere * patrolPointRadius);
        return Navigation.SamplePosition(candidate, patrolPointRadius, out var hit) ? hit.Position : point.Position;
    }

    /// <summary>Starts or stops the bubble effect.</summary>
    public void PlayBubbleEffect(bool play) => Toggle(BubbleEffect, play);

    /// <summary>Starts or stops the stun effect.</summary>
    public void PlayStunEffect(bool play) => Toggle(StunEffect, play);

    /// <summary>The strike: lands on whatever is the current target half a second later.</summary>
    public void Strike()
    {
        animator?.AttackTrigger();
        AudioManager.Instance?.PlaySfx(SoundName.SfxAttack, false);
        Tween.DelayedCall(StrikeDelay, () =>
        {
            if (currentTarget is { } struck && !IsDestroyed)
            {
                struck.TakeDamage(StrikeDamage, SceneObject, AdverseEffects.None);
            }
        }, ignoreTimeScale: true).SetLink(this);
    }

    /// <summary>Stops or resumes the agent when it is usable.</summary>
    public void SetAgentStopped(bool stopped) => agent.StopWhenUsable(stopped);

    /// <summary>Switches the agent on or off.</summary>
    public void SetAgentEnabled(bool enabled) => agent.SwitchOn(enabled);

    /// <summary>Gives the agent a destination when it is usable.</summary>
    public void SetDestination(Vector3 destination) => agent.GoWhenUsable(destination);

    /// <summary>The agent's speed, 0 without a usable agent.</summary>
    public float AgentSpeed => agent is not null && agent.IsActiveAndEnabled ? agent.Velocity.Length : 0f;

    /// <summary>No path left to walk.</summary>
    public bool HasArrived => agent is null || !agent.IsActiveAndEnabled
        || (!agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance);

    protected override void OnFirstFrame() => Init();

    private void FindAndAttack() => currentTarget = TargetSearch.Nearest(this, ViewRange, target);

    private static void Toggle(ParticleSystem? effect, bool play)
    {
        if (effect is null)
        {
            return;
        }

        if (play && !effect.IsPlaying)
        {
            effect.SceneObject.SetActive(true);
            effect.Play();
        }
        else if (!play && effect.IsPlaying)
        {
            effect.Stop();
            // The effect's object may carry a shape of its own (the bubble), which goes with it.
            effect.SceneObject.SetActive(false);
        }
    }
}
