using Marrowby.Engine;

/// <summary>The player's weapons and throwing in the home-alone round.</summary>
public partial class Player
{
    // Reused by this object's searches, which run every frame or tick.
    private readonly OverlapBuffer _overlaps = new();

    /// <summary>Reach of the weapon search, metres.</summary>
    public const float WeaponReach = 2f;

    /// <summary>Seconds the damage warning stays up after a hit.</summary>
    public const float WarningTime = 0.3f;

    /// <summary>The throwing component.</summary>
    public PlayerThrow? playerThrow;

    /// <summary>The weapon in hand.</summary>
    public Weapon? currentWeapon;

    /// <summary>The nearest weapon in reach.</summary>
    public Weapon? nestedWeapon;

    /// <summary>Kind of the weapon in hand; nothing reads it.</summary>
    public WeaponType weaponType;

    /// <summary>The nearest weapon within reach, or null.</summary>
    public Weapon? FindWeapon()
    {
        Weapon? best = null;
        var bestDistance = float.PositiveInfinity;
        var here = Transform.Position;
        foreach (var collider in _overlaps.Sphere(here, WeaponReach))
        {
            var weapon = collider.SceneObject.GetComponent<Weapon>();
            if (weapon is null)
            {
                continue;
            }

            var distance = Vector3.Distance(here, weapon.Transform.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = weapon;
            }
        }

        return best;
    }

    /// <summary>Drops the weapon in hand and takes the one in reach into the right hand.</summary>
    public void PickupWeapon()
    {
        if (nestedWeapon is null || nestedWeapon.IsDestroyed)
        {
            return;
        }

        currentWeapon?.Drop();
        currentWeapon = nestedWeapon;
        currentWeapon.Pickup(this);
        currentWeapon.Transform.SetParent(_RightHand?.Transform ?? Transform, keepWorldPose: false);
        currentWeapon.Transform.LocalPosition = Vector3.Zero;
        currentWeapon.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Uses the weapon in hand.</summary>
    public void UseWeapon() => currentWeapon?.Use();

    protected override void OnFrame()
    {
        if (currentWeapon is not null && currentWeapon.IsDestroyed)
        {
            currentWeapon = null;
        }

        if (currentWeapon is null && !isDie && !isWin && !(playerThrow?.IsHoldingObject ?? false))
        {
            nestedWeapon = FindWeapon();
        }
    }

    // The home-alone HUD flashes its warning on every hit.
    private static void FlashDamageWarning()
    {
        if (PlayType() != GamePlayType.StealHomeAlone || UIManager.Instance?.uiHomeAloneMain is not { } hud)
        {
            return;
        }

        hud.ActiveWarring(true);
        Tween.DelayedCall(WarningTime, () =>
        {
            if (!hud.IsDestroyed)
            {
                hud.ActiveWarring(false);
            }
        }, ignoreTimeScale: true);
    }
}
