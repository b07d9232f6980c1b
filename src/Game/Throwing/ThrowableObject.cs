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

    // The owner's colliders this prop passes through for the first moments of a throw: all of them, since a
    // character has more than one (standing, crawling) and the hand sits inside them.
    private readonly List<Collider> ignoredOwnerColliders = [];

    // Colliders already judged during this throw: each is judged once, when first touched. Touches are found by
    // the contact reports and by an overlap test each physics step, since a prop that lay on or was held against
    // something may not be reported as entering it again.
    private readonly HashSet<Collider> touched = [];

    public float Damage => damage;

    public bool IsThrown => isThrown;

    public SceneObject? Owner => owner;

    /// <summary>Starts a throw with the impulse <paramref name="force"/>; nothing when already thrown.</summary>
    public void Throw(Vector3 force) => Throw(force, LaunchPosition);

    /// <summary>Starts a throw from <paramref name="from"/> with the impulse <paramref name="force"/>; nothing when already thrown.</summary>
    public void Throw(Vector3 force, Vector3 from)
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
        // Placed where the throw was aimed from, turned as the hand is.
        var rotation = Transform.Parent is { } hand ? hand.Rotation : Transform.Rotation;
        Transform.SetParent(null, keepWorldPose: false);
        Transform.SetPositionAndRotation(from, rotation);
        if (owner is not null && col is not null && owner.GetComponents<Collider>() is { Length: > 0 } ownerColliders)
        {
            foreach (var ownerCollider in ownerColliders)
            {
                Physics.IgnoreCollision(col, ownerCollider, true);
                ignoredOwnerColliders.Add(ownerCollider);
            }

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

    /// <summary>Lets the prop touch its owner's colliders again.</summary>
    public void EnableOwnerCollision()
    {
        if (col is not null)
        {
            foreach (var ownerCollider in ignoredOwnerColliders)
            {
                if (!ownerCollider.IsDestroyed)
                {
                    Physics.IgnoreCollision(col, ownerCollider, false);
                }
            }
        }

        ignoredOwnerColliders.Clear();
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

    /// <summary>Whether this prop in flight could touch <paramref name="other"/>: not a part of itself, nor on a layer it passes through.</summary>
    public bool CanMeet(Collider other) =>
        !other.Transform.IsChildOf(Transform) && !Physics.GetIgnoreLayerCollision(SceneObject.Layer, other.SceneObject.Layer);

    /// <summary>
    /// Where a throw starts from the hand that holds the prop (it sits at the hand's origin), or where the prop is; the
    /// other place is <see cref="MiddleLaunchPosition"/>. A hand pressed
    /// against a wall would start the prop touching it, where it is knocked off its arc at once and drops at the
    /// thrower's feet; the throw then starts further in, on the way from the thrower's middle out to the hand, clear of
    /// what it would touch.
    /// </summary>
    public Vector3 LaunchPosition => Transform.Parent is { } hand ? ClearOfTheHandsSurroundings(hand.Position) : Transform.Position;

    /// <summary>
    /// The thrower's middle at the hand's height, the other place a throw may start: the camera looks past the
    /// thrower's middle, so what it sees there a prop thrown from the middle reaches, where the hand, off to one side,
    /// may meet the edge of a doorway first. Where the prop is without a thrower or a hand.
    /// </summary>
    public Vector3 MiddleLaunchPosition => Transform.Parent is { } hand && owner is not null ? Middle(owner, hand.Position) : LaunchPosition;

    /// <summary>Metres from the prop's centre to the far side of its bounds: the ball a throw's flight is swept with.</summary>
    public float BallRadius
    {
        get
        {
            var extents = col?.Bounds.Extents ?? Vector3.Zero;
            return MathF.Max(extents.x, MathF.Max(extents.y, extents.z));
        }
    }

    /// <summary>Whether a prop leaving the hand would touch <paramref name="other"/>: not the thrower, which it passes through for a moment, nor itself.</summary>
    public bool InTheWay(Collider other) =>
        !other.IsTrigger && CanMeet(other) && (owner is null || (other.SceneObject != owner && !other.Transform.IsChildOf(owner.Transform)));

    private Vector3 ClearOfTheHandsSurroundings(Vector3 hand)
    {
        if (owner is null || col is null)
        {
            return hand;
        }

        // Clear by more than the hit test's own skin, within which a touch already counts.
        var radius = BallRadius;
        var clearance = 2f * ContactProbe.Skin;
        if (!Physics.OverlapSphere(hand, radius + clearance, Physics.AllLayers, QueryTriggerInteraction.Ignore).Any(InTheWay))
        {
            return hand;
        }

        var middle = Middle(owner, hand);
        var outward = hand - middle;
        var reach = outward.Length;
        if (reach < 1e-4f)
        {
            return middle;
        }

        var nearest = reach;
        foreach (var hit in Physics.SphereCastAll(middle, radius, outward / reach, reach, Physics.AllLayers, QueryTriggerInteraction.Ignore))
        {
            if (InTheWay(hit.Collider))
            {
                nearest = MathF.Min(nearest, hit.Distance);
            }
        }

        return middle + (outward / reach * MathF.Max(0f, nearest - clearance));
    }

    // The thrower's middle at the hand's height.
    private static Vector3 Middle(SceneObject thrower, Vector3 hand) => new(thrower.Transform.Position.x, hand.y, thrower.Transform.Position.z);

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
