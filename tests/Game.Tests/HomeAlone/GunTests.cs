/*
 * Fires a gun through the HUD's own pick-up and fire handlers on the home-alone level. PlaceGun
 * lays the gun beside the player and steps a few frames so that the player finds it; a test then
 * picks it up and fires, stepping time between shots to let the cooldown pass.
 */
namespace Marrowby.Game.Tests.HomeAlone;

public sealed class GunTests : HomeAloneLevel
{
    private Gun PlaceGun(out SceneObject bulletTemplate)
    {
        var o = new SceneObject("Gun");
        o.Transform.Position = Hero.Transform.Position + new Vector3(0.5f, 0.5f, 0.5f);
        o.AddComponent<BoxCollider>().IsTrigger = true;
        var gun = o.AddComponent<Gun>();
        gun.damage = 5f;
        bulletTemplate = SceneObject.CreateTemplate("Bullet");
        bulletTemplate.AddComponent<SphereCollider>().Radius = 0.05f;
        // Without gravity the bullet flies straight along the muzzle's direction.
        bulletTemplate.AddComponent<Rigidbody>().UseGravity = false;
        bulletTemplate.AddComponent<Bullet>();
        gun.bulletPrefab = bulletTemplate;
        var fire = new SceneObject("Muzzle").Transform;
        fire.SetParent(o.Transform, false);
        gun.firePoint = fire;
        Step(0.1f);
        return gun;
    }

    [Fact]
    public void SixShotsEmptyTheGunAtMostOneEachCooldownAndItIsGoneAfter()
    {
        var gun = PlaceGun(out _);
        Assert.Same(gun, Hero.nestedWeapon);
        Hud.HandleWeaponPickup();
        Assert.Same(gun, Hero.currentWeapon);
        Assert.False(gun.isPickable);
        Hud.HandleWeaponFire();
        // No time has passed since the first shot, so this one is refused and five of six rounds
        // are left.
        Hud.HandleWeaponFire();
        Assert.Equal(5, gun.currentAmmo);
        for (var i = 0; i < 5; i++)
        {
            Step(0.55f);
            Hud.HandleWeaponFire();
        }

        Assert.Equal(0, gun.currentAmmo);
        Step(0.55f);
        // The gun is already empty: this seventh pull fires nothing and removes the gun.
        Hud.HandleWeaponFire();
        Assert.True(gun.IsDestroyed);
        Step(0.1f);
        Assert.Null(Hero.currentWeapon);
    }

    [Fact]
    public void ABulletHitsTheBossButPassesThroughItsShooter()
    {
        Boss.Transform.Position = new Vector3(0f, 0f, 6f);
        // With the agent off the boss stays in the line of fire, 6 m along +z.
        Boss.agent!.Enabled = false;
        var gun = PlaceGun(out _);
        Hud.HandleWeaponPickup();
        gun.Transform.Rotation = Quaternion.Identity;
        Hud.HandleWeaponFire();
        Step(1f);
        // He starts with 30, and one bullet takes the gun's damage of 5.
        Assert.Equal(25f, Boss.CurrentHealth);
    }
}
