using Marrowby.Engine;

/// <summary>
/// A weapon placed in a level that the player can take into the right hand and use. It shows its pick-up
/// prompt while it may be taken and the player stands in its trigger volume.
/// </summary>
public abstract class Weapon : Component, ICollisionListener
{
    public WeaponType weaponType = WeaponType.None;

    /// <summary>Damage per hit passed to projectiles.</summary>
    public float damage;

    /// <summary>Shown while the weapon may be taken and the player is near.</summary>
    public SceneObject? pickupPrompt;

    /// <summary>The weapon may be taken.</summary>
    public bool isPickable = true;

    /// <summary>The holder.</summary>
    public Player? owner;

    /// <summary>Takes the weapon for <paramref name="newOwner"/>.</summary>
    public virtual void Pickup(Player newOwner)
    {
        owner = newOwner;
        isPickable = false;
        pickupPrompt?.SetActive(false);
    }

    /// <summary>Uses the weapon.</summary>
    public abstract void Use();

    /// <summary>Lets go of the owner.</summary>
    public abstract void Drop();

    /// <inheritdoc />
    public virtual void OnTriggerEnter(Collider other)
    {
        if (isPickable && other.SceneObject.GetComponent<Player>() is not null)
        {
            pickupPrompt?.SetActive(true);
        }
    }

    /// <inheritdoc />
    public virtual void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.GetComponent<Player>() is not null)
        {
            pickupPrompt?.SetActive(false);
        }
    }

    protected override void OnFirstFrame() => pickupPrompt?.SetActive(false);
}
