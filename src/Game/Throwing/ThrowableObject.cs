using Marrowby.Engine;

/// <summary>
/// A prop that can be picked up and thrown. It rests without physics until thrown; a throw that strikes a
/// live damageable object deals its damage with its effect and the prop is gone a second later, while a
/// miss comes to rest where it lies and is freed for the next thrower.
/// </summary>
public class ThrowableObject : Component, ICollisionListener
{
    /// <summary>Seconds after a throw before the prop may touch its thrower again.</summary>
    public const float OwnerCollisionDelay = 0.5f;

    /// <summary>Seconds of real time between a hit and the prop's removal.</summary>
    public const float DestroyAfterHit = 1f;

    /// <summary>Seconds a spawned impact effect lives.</summary>
    public const float ImpactEffectLifetime = 2f;

    /// <summary>Played when a prop thrown by the player hits.</summary>
    public AudioClip? throwSound;

    /// <summary>Damage per hit.</summary>
    public float damage = 20f;

    /// <summary>Flight time after which an unsuccessful throw is reset.</summary>
    public float lifetime = 5f;

    /// <summary>Resets after a miss are on.</summary>
    public bool autoResetOnMiss = true;

    /// <summary>Delay from a missing collision to the reset.</summary>
    public float resetDelay = 0.5f;

    /// <summary>Spawned at the contact point of a hit.</summary>
    public SceneObject? impactEffect;

    /// <summary>In flight, or thrown and not yet reset.</summary>
    public bool isThrown;

    /// <summary>This throw has hit.</summary>
    public bool hasHitTarget;

    /// <summary>The holder, or the last thrower until the reset.</summary>
    public SceneObject? owner;

    public Rigidbody? rb;

    public Collider? col;

    /// <summary>Parent to return to on a reset.</summary>
    public Transform? originalParent;

    /// <summary>Game time of the throw.</summary>
    public float throwTime;

    /// <summary>Layers a hit may land on; nothing set means every layer.</summary>
    public LayerMask layerAttackable;

    /// <summary>Flight trail.</summary>
    public ParticleSystem? trailEffect;

    /// <summary>Effect passed with the damage.</summary>
    public AdverseEffects adverseEffects = AdverseEffects.None;

    /// <summary>Reach highlight.</summary>
    public HighlightOutline? outline;

    private Collider? ignoredOwnerCollider;

    // Colliders already judged during this throw: each is judged once, when first touched. Touches are found by
    // the contact reports and by an overlap test each physics step, since a prop that lay on or was held against
    // something may not be reported as entering it again.
    private readonly HashSet<Collider> touched = [];

    public float Damage => damage;

    public bool IsThrown => isThrown;

    public SceneObject? Owner => owner;

    /// <summary>Starts a throw with the impulse <paramref name="force"/>; nothing when already thrown.</summary>
    public void Throw(Vector3 force)
    {
        if (isThrown)
        {
            return;
        }

        isThrown = true;
        hasHitTarget = false;
        touched.Clear();
        throwTime = GameTime.Time;
        SetPhysicsEnabled(true);
        ActiveTraill(true);
        // Placed from the hand's pose as it stands now: the prop's own world pose may still be the one from before
        // the hand last moved.
        var (position, rotation) = (LaunchPosition, Transform.Parent is { } hand ? hand.Rotation * Transform.LocalRotation : Transform.Rotation);
        Transform.SetParent(null, keepWorldPose: false);
        Transform.SetPositionAndRotation(position, rotation);
        if (owner?.GetComponent<Collider>() is { } ownerCollider && col is not null)
        {
            Physics.IgnoreCollision(col, ownerCollider, true);
            ignoredOwnerCollider = ownerCollider;
            CallLater(nameof(EnableOwnerCollision), OwnerCollisionDelay);
        }

        rb?.AddImpulse(force);
    }

    /// <summary>Frees a missed prop where it lies.</summary>
    public void ResetObject()
    {
        if (hasHitTarget)
        {
            return;
        }

        CancelCall();
        ActiveTraill(false);
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }

        Transform.SetParent(originalParent, keepWorldPose: true);
        EnableOwnerCollision();
        owner = null;
        isThrown = false;
        hasHitTarget = false;
    }

    /// <summary>Lets the prop touch its owner's collider again.</summary>
    public void EnableOwnerCollision()
    {
        var ownerCollider = owner?.GetComponent<Collider>() ?? ignoredOwnerCollider;
        if (ownerCollider is not null && col is not null && !ownerCollider.IsDestroyed)
        {
            Physics.IgnoreCollision(col, ownerCollider, false);
        }

        ignoredOwnerCollider = null;
    }

    /// <summary>Dynamic with gravity and a solid collider, or kinematic without gravity and a trigger.</summary>
    public void SetPhysicsEnabled(bool enabled)
    {
        if (rb is not null)
        {
            rb.IsKinematic = !enabled;
            rb.UseGravity = enabled;
        }

        if (col is not null)
        {
            col.IsTrigger = !enabled;
        }
    }

    public void ActiveOutline(bool active)
    {
        if (outline is not null)
        {
            outline.Enabled = active;
        }
    }

    public void ActiveTraill(bool active) => trailEffect?.SceneObject.SetActive(active);

    /// <summary>What every pick-up does to the prop: flags off, physics off, pending calls cancelled.</summary>
    public void OnPickedUp()
    {
        isThrown = false;
        hasHitTarget = false;
        SetPhysicsEnabled(false);
        CancelCall();
    }

    /// <summary>A pick-up: <paramref name="holder"/> owns the prop, which sits in <paramref name="hand"/> without physics.</summary>
    public void TakeInto(SceneObject holder, Transform hand)
    {
        SetOwner(holder);
        OnPickedUp();
        Transform.SetParent(hand, keepWorldPose: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public bool IsAlreadyOwner() => owner is not null;

    /// <summary>Where a throw starts: the prop's place in the hand that holds it, or where it is.</summary>
    public Vector3 LaunchPosition => Transform.Parent is { } hand ? hand.TransformPoint(Transform.LocalPosition) : Transform.Position;


    public void SetOwner(SceneObject? newOwner) => owner = newOwner;

    /// <summary>Whether a hit may land on an object of <paramref name="layer"/>.</summary>
    public bool CanAttackLayer(int layer) => layerAttackable.Value == 0 || layerAttackable.Contains(layer);

    /// <inheritdoc />
    public void OnCollisionEnter(Collision collision) => JudgeContact(collision);

    /// <inheritdoc />
    public void OnCollisionStay(Collision collision) => JudgeContact(collision);

    private void JudgeContact(Collision collision)
    {
        if (collision.ContactCount > 0)
        {
            var contact = collision.GetContact(0);
            Judge(collision.Collider, contact.Point, contact.Normal);
        }
        else
        {
            Judge(collision.Collider, Transform.Position, -Transform.Forward);
        }
    }

    /// <summary>The hit test of one collider the thrown prop touches.</summary>
    private void Judge(Collider other, Vector3 point, Vector3 normal)
    {
        if (!isThrown || other.IsTrigger || other == col || !touched.Add(other))
        {
            return;
        }

        var body = other.SceneObject;
        if (owner is not null && (body == owner || body.Transform.IsChildOf(owner.Transform)))
        {
            return;
        }

        var target = body.GetComponentInParent<IDamageable>();
        if (target is not null && !target.IsDie && CanAttackLayer(body.Layer))
        {
            Hit(target, point, normal);
        }
        else if (autoResetOnMiss)
        {
            CallLater(nameof(ResetObject), resetDelay);
        }
    }

    // Made once: a method group handed on every step would be a new delegate each time.
    private Action<Collider, Vector3, Vector3>? _judge;

    protected override void OnFixedStep()
    {
        if (isThrown && col is not null)
        {
            ContactProbe.Visit(col, _judge ??= Judge);
        }
    }

    protected override void OnWake()
    {
        rb ??= GetComponent<Rigidbody>();
        col ??= GetComponent<Collider>();
        trailEffect ??= Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<ParticleSystem>() : null;
        outline ??= GetComponent<HighlightOutline>();
        originalParent = Transform.Parent;
        ActiveTraill(false);
        SetPhysicsEnabled(false);
        ActiveOutline(false);
    }

    protected override void OnFrame()
    {
        if (isThrown && !hasHitTarget && autoResetOnMiss && GameTime.Time - throwTime >= lifetime)
        {
            ResetObject();
        }
    }

    private void Hit(IDamageable target, Vector3 point, Vector3 normal)
    {
        hasHitTarget = true;
        target.TakeDamage(damage, owner ?? SceneObject, adverseEffects);
        if (trailEffect is not null)
        {
            if (ObjectPool.IsSpawned(trailEffect))
            {
                ObjectPool.Despawn(trailEffect);
            }
            else
            {
                ActiveTraill(false);
            }
        }

        if (impactEffect is not null)
        {
            Destroy(Instantiate(impactEffect, point, Quaternion.LookRotation(normal)), ImpactEffectLifetime);
        }

        if (throwSound is not null && owner is not null && owner.CompareTag(Tags.Player))
        {
            AudioManager.Instance?.PlaySfxClip(throwSound);
        }

        Tween.DelayedCall(DestroyAfterHit, () =>
        {
            if (!SceneObject.IsDestroyed)
            {
                Destroy(SceneObject);
            }
        }, ignoreTimeScale: true).SetLink(this);
    }
}
