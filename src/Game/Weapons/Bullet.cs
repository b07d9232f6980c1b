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

    /// <inheritdoc />
    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (owner is not null && (other == owner || other.Transform.IsChildOf(owner.Transform)))
        {
            return;
        }

        other.GetComponentInParent<IDamageable>()?.TakeDamage(damage, owner ?? SceneObject, AdverseEffects.None);
        if (hitEffect is not null)
        {
            var normal = collision.ContactCount > 0 ? collision.GetContact(0).Normal : -Transform.Forward;
            Instantiate(hitEffect, Transform.Position, Quaternion.LookRotation(normal));
        }

        Destroy(SceneObject);
    }
}
