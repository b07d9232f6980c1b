/*
 * Builds a toy blaster from code-made meshes and wires its pieces to a Gun component, which
 * carries the damage, muzzle point, bullet, flash and prompt. Gun makes the root and its look
 * first, then calls the helpers; Bullet calls Puff in turn for its hit effect. The prompt hangs
 * under the gun itself, while bullet, flash and puff are separate templates. None of these is
 * cached, so a second call to Gun makes a second set.
 */
using Marrowby.Content.Characters;
using Marrowby.Content.Effects;
using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.HomeAlone;

/// <summary>The gun lying in the house: a chunky toy blaster that fires foam balls, with its pick-up prompt.</summary>
public static class HomeAloneWeapons
{
    /// <summary>Damage of one foam ball.</summary>
    public const float GunDamage = 5f;

    /// <summary>The gun at <paramref name="position"/> with its trigger volume, prompt and bullet.</summary>
    public static Gun Gun(Transform parent, Vector3 position)
    {
        var root = new SceneObject("Blaster");
        root.Transform.SetParent(parent, false);
        // The lift is added here, so callers pass a floor point: (14.5, 0, 7.5) puts the root at
        // (14.5, 0.25, 7.5).
        root.Transform.LocalPosition = position + new Vector3(0f, 0.25f, 0f);
        var look = Nodes.Child(root.Transform, "Look", Vector3.Zero);
        HouseKit.Shape(look, MeshBuilder.RoundedBox(new Vector3(0.12f, 0.14f, 0.4f), 0.04f, Palette.Terracotta), new Vector3(0f, 0f, 0.1f));
        // The quarter turn about x lays the cylinder along z, the way the blaster points.
        HouseKit.Shape(look, MeshBuilder.Cylinder(0.05f, 0.2f, Palette.Yellow, 12), new Vector3(0f, 0.02f, 0.38f), new Vector3(90f, 0f, 0f));
        HouseKit.Shape(look, MeshBuilder.RoundedBox(new Vector3(0.08f, 0.18f, 0.1f), 0.03f, Palette.Blue), new Vector3(0f, -0.13f, -0.02f), new Vector3(-15f, 0f, 0f));
        // This box is far larger than the 0.4 long body, reaching 1 unit each way along x and z.
        // As a trigger it reports overlaps without blocking anyone.
        var volume = root.AddComponent<BoxCollider>();
        volume.Size = new Vector3(2f, 1.5f, 2f);
        volume.IsTrigger = true;
        // Shares the barrel's height of 0.02 and lies beyond its middle (z 0.55 against 0.38);
        // move both together.
        var fire = Nodes.Child(root.Transform, "Muzzle", new Vector3(0f, 0.02f, 0.55f));
        var gun = root.AddComponent<Gun>();
        gun.damage = GunDamage;
        gun.firePoint = fire;
        gun.bulletPrefab = Bullet();
        gun.muzzleFlashPrefab = Flash();
        gun.pickupPrompt = Prompt(root.Transform);
        return gun;
    }

    private static SceneObject Prompt(Transform root)
    {
        var prompt = HouseKit.Hint(root, new Vector3(0f, 0.8f, 0f));
        prompt.Name = "Pick-up prompt";
        return prompt;
    }

    private static SceneObject Bullet()
    {
        var bullet = SceneObject.CreateTemplate("Foam ball");
        // Matches the radius of the drawn sphere below, so the ball hits where it appears to.
        bullet.AddComponent<SphereCollider>().Radius = 0.08f;
        var body = bullet.AddComponent<Rigidbody>();
        body.Mass = 0.1f;
        // Without gravity the light ball keeps a straight line instead of dropping on the way.
        body.UseGravity = false;
        MeshRenderer.Attach(bullet, MeshBuilder.Sphere(0.08f, Palette.Yellow, 10), HouseKit.Material);
        bullet.AddComponent<Bullet>().hitEffect = Puff();
        return bullet;
    }

    private static ParticleSystem Flash()
    {
        var system = SceneObject.CreateTemplate("Muzzle flash").AddComponent<ParticleSystem>()
            .OneShot(10, 0.15f)
            .Motes(0.2f, 2f, 0.1f)
            .Fading(Palette.Yellow, Palette.Red, new Material(ShaderKind.Additive, "Flash"));
        // Keeps the flash silent until something plays it.
        system.PlayOnAwake = false;
        system.ShapeAngle = 20f;
        return system;
    }

    private static SceneObject Puff()
    {
        var template = SceneObject.CreateTemplate("Foam puff");
        template.AddComponent<ParticleSystem>()
            .OneShot(14, 0.3f)
            .Motes(0.5f, 2f, 0.1f)
            .FromSphere(0.05f)
            .Fading(Palette.Yellow, Palette.White, new Material(ShaderKind.Additive, "Puff"));
        return template;
    }
}
