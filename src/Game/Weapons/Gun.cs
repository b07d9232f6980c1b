using System.Collections;
using Marrowby.Engine;

/// <summary>The one concrete weapon: six rounds, half a second between shots, gone half a second after the last.</summary>
public class Gun : Weapon
{
    /// <summary>Seconds from the last round to the gun's removal.</summary>
    public const float EmptyDelay = 0.5f;

    public int maxAmmo = 6;

    /// <summary>Cooldown after a shot, seconds.</summary>
    public float fireRate = 0.5f;

    /// <summary>Muzzle speed, metres per second.</summary>
    public float bulletSpeed = 20f;

    /// <summary>Bullet origin and direction.</summary>
    public Transform? firePoint;

    /// <summary>Bullet object with a <see cref="Bullet"/> and a rigid body.</summary>
    public SceneObject? bulletPrefab;

    /// <summary>Flash effect.</summary>
    public ParticleSystem? muzzleFlashPrefab;

    /// <summary>Rounds left.</summary>
    public int currentAmmo;

    /// <summary>Not cooling down.</summary>
    public bool canShoot = true;

    /// <summary>The flash instance.</summary>
    public ParticleSystem? muzzleFlash;

    /// <summary>Rounds left changed; the HUD's ammunition text listens.</summary>
    public event Action<int>? OnAmmoChanged;

    /// <inheritdoc />
    public override void Use()
    {
        if (!canShoot || currentAmmo <= 0)
        {
            return;
        }

        Shoot();
        StartRoutine(Cooldown());
    }

    /// <inheritdoc />
    public override void Drop()
    {
        if (owner is null)
        {
            return;
        }

        owner = null;
        isPickable = true;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        weaponType = WeaponType.Gun;
        currentAmmo = maxAmmo;
        if (muzzleFlashPrefab is not null && firePoint is not null)
        {
            muzzleFlash = Instantiate(muzzleFlashPrefab, firePoint);
            muzzleFlash.Stop();
        }
    }

    private void Shoot()
    {
        var origin = firePoint ?? Transform;
        if (bulletPrefab is not null)
        {
            var bullet = Instantiate(bulletPrefab, origin.Position, origin.Rotation);
            if (bullet.GetComponent<Bullet>() is { } shot)
            {
                shot.Initialize(damage, owner?.SceneObject);
                IgnoreShooter(bullet);
                if (bullet.GetComponent<Rigidbody>() is { } body)
                {
                    body.Velocity = origin.Forward * bulletSpeed;
                }
            }
        }

        muzzleFlash?.Play();
        AudioManager.Instance?.PlaySfx(SoundName.SfxGrenade, false);
        currentAmmo -= 1;
        OnAmmoChanged?.Invoke(currentAmmo);
        if (currentAmmo <= 0)
        {
            StartRoutine(RemoveWhenEmpty());
        }
    }

    // The bullet leaves from inside the shooter's reach, so it must pass through the shooter's body.
    private void IgnoreShooter(SceneObject bullet)
    {
        if (owner is null || bullet.GetComponent<Collider>() is not { } shot)
        {
            return;
        }

        foreach (var body in owner.GetComponents<Collider>())
        {
            Physics.IgnoreCollision(shot, body, true);
        }
    }

    private IEnumerator Cooldown()
    {
        canShoot = false;
        yield return new WaitSeconds(fireRate);
        canShoot = true;
    }

    private IEnumerator RemoveWhenEmpty()
    {
        yield return new WaitSeconds(EmptyDelay);
        Drop();
        Destroy(SceneObject);
    }
}
