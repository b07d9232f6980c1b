using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.TickManager;
using Marrowby.Engine;

namespace _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone;

/// <summary>
/// A throwing bot of the home-alone round: wanders around the shared waypoints, walks to props that come
/// within reach, picks one up and throws it at the nearest live target. It dies after three hits.
/// </summary>
public partial class BotHomeAloneController : TickableBehaviour, IDamageable
{
    // Reused by this object's searches, which run every frame or tick.
    private readonly OverlapBuffer _overlaps = new();

    /// <summary>Health given by <see cref="Init"/>; every hit costs one point.</summary>
    public const int StartHealth = 3;

    /// <summary>Name of the hand point made when the model has no hand bone.</summary>
    public const string FallbackHandName = "BotRightHand";

    private static readonly Vector3 FallbackHandPosition = new(0.3f, 1f, 0.3f);

    /// <summary>The brain, built by <see cref="Init"/>.</summary>
    public BotHomeAloneBehavior? behavior;

    /// <summary>Movement; the bot's own when unset.</summary>
    public NavAgent? agent;

    /// <summary>Wander points, shared by every bot of the round.</summary>
    public List<Transform> Waypoints = [];

    /// <summary>Horizontal scatter around a wander point, metres.</summary>
    public float patrolPointRadius = 8f;

    /// <summary>Maximum health.</summary>
    public int Health = StartHealth;

    /// <summary>Current health; dead at 0 or below.</summary>
    public float CurrentHealth = StartHealth;

    /// <summary>Reach for props and for targets, metres.</summary>
    public float throwableDetectionRange = 3f;

    /// <summary>Layers searched for props.</summary>
    public LayerMask throwableLayer;

    /// <summary>Where a held prop sits.</summary>
    public Transform? holdPosition;

    /// <summary>The held prop.</summary>
    public ThrowableObject? currentThrowable;

    /// <summary>The nearest free prop in reach.</summary>
    public ThrowableObject? nearbyThrowable;

    /// <summary>Impulse of a throw.</summary>
    public float throwForce = 10f;

    /// <summary>Animation driver; the bot's own when unset.</summary>
    public PlayerAnimator? animator;

    /// <summary>Copy of the brain's state, for inspection.</summary>
    public AiState currentStateDebug;

    /// <summary>Parent of the look variants.</summary>
    public Transform? container;

    /// <summary>The look in use.</summary>
    public CharacterVisualConfig? characterVisualConfig;

    /// <summary>The target chosen on the last tick.</summary>
    public IDamageable? Currenttarget;

    /// <summary>Layers searched for targets.</summary>
    public LayerMask targetLayerMask;

    /// <inheritdoc />
    public bool IsDie => CurrentHealth <= 0f;

    /// <inheritdoc />
    Transform IDamageable.Transform => Transform;

    /// <inheritdoc />
    public Transform Trigger => Transform;

    /// <summary>Takes its parts, picks a look, finds its hand, and starts its brain with full health.</summary>
    public void Init()
    {
        agent ??= GetComponent<NavAgent>();
        animator ??= GetComponent<PlayerAnimator>();
        PickLook();
        holdPosition ??= FindHand();
        behavior = new BotHomeAloneBehavior(this);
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
        currentStateDebug = behavior.GetCurrentState();
        Currenttarget = FindTarget();
        if (currentThrowable is null && behavior.GetCurrentState() != AiState.Die)
        {
            DetectNearbyThrowables();
        }
    }

    /// <inheritdoc />
    public void TakeDamage(float damage, SceneObject source, AdverseEffects effect)
    {
        if (IsDie)
        {
            return;
        }

        CurrentHealth -= 1f;
        if (CurrentHealth <= 0f)
        {
            CurrentHealth = 0f;
            behavior?.ChangeState(AiState.Die);
            Log.Info("[Bot] Died!");
            return;
        }

        animator?.animator?.SetTrigger("Hurt");
        Log.Info($"[Bot] Took damage! Health: {CurrentHealth}/{Health}");
    }

    /// <summary>The nearest live target in reach; never the bot itself.</summary>
    public IDamageable? FindTarget() => TargetSearch.Nearest(this, throwableDetectionRange, targetLayerMask);

    /// <summary>Keeps the nearest free prop in reach, or none.</summary>
    public void DetectNearbyThrowables()
    {
        ThrowableObject? best = null;
        var bestDistance = float.PositiveInfinity;
        var here = Transform.Position;
        foreach (var collider in _overlaps.Sphere(here, throwableDetectionRange, throwableLayer))
        {
            var prop = collider.SceneObject.GetComponent<ThrowableObject>();
            if (prop is null || prop.IsThrown || prop.IsAlreadyOwner())
            {
                continue;
            }

            var distance = Vector3.Distance(here, prop.Transform.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = prop;
            }
        }

        nearbyThrowable = best;
    }

    /// <summary>Takes the prop in reach into the hand.</summary>
    public void TryPickUpObject()
    {
        if (nearbyThrowable is null || currentThrowable is not null)
        {
            return;
        }

        var prop = nearbyThrowable;
        currentThrowable = prop;
        nearbyThrowable = null;
        prop.TakeInto(SceneObject, holdPosition ?? Transform);
        Log.Info($"[Bot] Picked up {prop.SceneObject.Name}");
    }

    /// <summary>Throws the held prop straight ahead.</summary>
    public void ThrowObject()
    {
        if (currentThrowable is null)
        {
            return;
        }

        var prop = currentThrowable;
        currentThrowable = null;
        if (!prop.IsDestroyed)
        {
            prop.Throw(Transform.Forward * throwForce);
            animator?.ThrowTrigger();
            AudioManager.Instance?.PlaySfx(SoundName.SfxThrowItem, false);
        }

        Log.Info("[Bot] Threw object");
    }

    public bool HasThrowableNearby() => nearbyThrowable is not null && !nearbyThrowable.IsDestroyed;

    public bool IsHoldingObject() => currentThrowable is not null;

    /// <summary>The nearby prop's position, else the bot's own.</summary>
    public Vector3 GetThrowablePosition() => HasThrowableNearby() ? nearbyThrowable!.Transform.Position : Transform.Position;

    private void PickLook()
    {
        var looks = container is null
            ? []
            : container.SceneObject.GetComponentsInChildren<CharacterVisualConfig>().ToList();
        if (looks.Count == 0)
        {
            Log.Info("No CharacterVisualConfig found in container.");
            return;
        }

        var chosen = looks[Rng.Range(0, looks.Count)];
        foreach (var look in looks)
        {
            look.SceneObject.SetActive(look == chosen);
        }

        characterVisualConfig = chosen;
        animator?.Init(chosen.Animator);
    }

    private Transform FindHand()
    {
        foreach (var node in SceneObject.SelfAndDescendants())
        {
            if (node.ActiveInHierarchy && (node.Name.Contains(CharacterVisualConfig.RightHandBoneName, StringComparison.Ordinal) || node.Name.Contains("RightHand", StringComparison.Ordinal)))
            {
                return node.Transform;
            }
        }

        var hand = new SceneObject(FallbackHandName);
        hand.Transform.SetParent(Transform, false);
        hand.Transform.LocalPosition = FallbackHandPosition;
        return hand.Transform;
    }
}
