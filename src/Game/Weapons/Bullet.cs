using Marrowby.Engine;

/// <summary>A gun's projectile: damages the first damageable object it touches other than its shooter, then is gone.</summary>
public class Bullet : Component, ICollisionListener
{
    /// <summary>Damage of a hit.</summary>
    public float damage;

    /// <summary>The shooter, never hit.</summary>
    public SceneObject? owner;

    /// <summary>Spawned where the bullet hits.</summary>
    public SceneObject? hitEffect;

    /// <summary>Seconds from <see cref="Initialize"/> to the bullet's removal.</summary>
    public float lifeTime = 5f;

    /// <summary>Arms the bullet; it is removed <see cref="lifeTime"/> seconds later.</summary>
    public void Initialize(float bulletDamage, SceneObject? bulletOwner)
    {
        damage = bulletDamage;
        owner = bulletOwner;
        Destroy(SceneObject, lifeTime);
    }

    private bool spent;

    // Made once: a lambda handed on every step would be a new delegate each time.
    private Action<Collider, Vector3, Vector3>? _touch;

    /// <inheritdoc />
    public void OnCollisionEnter(Collision collision)
        => Hit(collision.Collider, collision.ContactCount > 0 ? collision.GetContact(0).Normal : -Transform.Forward);

    protected override void OnFixedStep()
    {
        if (GetComponent<Collider>() is { } self)
        {
            ContactProbe.Visit(self, _touch ??= (other, _, normal) => Hit(other, normal));
        }
    }

    private void Hit(Collider other, Vector3 normal)
    {
        var body = other.SceneObject;
        if (spent || (owner is not null && (body == owner || body.Transform.IsChildOf(owner.Transform))))
        {
            return;
        }

        spent = true;
        body.GetComponentInParent<IDamageable>()?.TakeDamage(damage, owner ?? SceneObject, AdverseEffects.None);
        if (hitEffect is not null)
        {
            Destroy(Instantiate(hitEffect, Transform.Position, Quaternion.LookRotation(normal)), ThrowableObject.ImpactEffectLifetime);
        }

        Destroy(SceneObject);
    }
}
