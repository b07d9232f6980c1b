/*
 * Keeps the table of throwable props and turns an entry into a physical object in the house. Place
 * sets up the root, the trail and the visible shape, then the collider, body and outline, and last
 * fills the ThrowableObject with damage, effect, targets, sound and burst. The kind's radius
 * serves twice, as the lift off the floor and as the collider size. Sound, material and burst
 * templates sit in WorldLocal holders and are shared between props, so changing one of them
 * affects more than a single prop.
 */
using System.Collections.Immutable;
using Marrowby.Content.Audio;
using Marrowby.Content.Characters;
using Marrowby.Content.Effects;
using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.HomeAlone;

/// <summary>
/// The props of the home-alone house: balls, books, cups and teddies that only hurt, soap bottles that trap the
/// thief in a bubble, frying pans that stun and music boxes that make him dance. Each has a flight trail, a
/// hit burst and a reach outline.
/// </summary>
public static class Throwables
{
    /// <summary>One kind of prop: its look, size and the effect its hit carries.</summary>
    public sealed record Kind(string Name, AdverseEffects Effect, float Radius, Color Trail, Action<Transform> Dress);

    /// <summary>
    /// The same for every kind; kinds differ in the effect they carry, not in how much they hurt.
    /// </summary>
    private const float Damage = 20f;

    private static readonly WorldLocal<AudioClip> HitSound = new(static () => GameSounds.Render(SoundName.SfxStone));
    /// <summary>
    /// Used by both the flight trails and the hit bursts, so a change to it shows in both.
    /// </summary>
    private static readonly WorldLocal<Material> BurstMaterial = new(static () => new Material(ShaderKind.Additive, "Prop hit"));

    /// <summary>Every kind, in the order they are laid out.</summary>
    public static readonly ImmutableArray<Kind> Kinds =
    [
        new("Ball", AdverseEffects.None, 0.18f, Palette.Red, t => Part(t, MeshBuilder.Sphere(0.18f, Palette.Red, 14), Vector3.Zero)),
        new("Soap", AdverseEffects.Bubble, 0.18f, Palette.Blue, t =>
        {
            Part(t, MeshBuilder.RoundedBox(new Vector3(0.2f, 0.3f, 0.12f), 0.05f, Palette.Lighter(Palette.Blue)), Vector3.Zero);
            // The cap's centre at 0.2 is already outside the 0.18 collider radius. Shapes made in
            // Dress are only drawn and do not alter what the prop collides with.
            Part(t, MeshBuilder.Cylinder(0.04f, 0.1f, Palette.White), new Vector3(0f, 0.2f, 0f));
        }),
        new("Book", AdverseEffects.None, 0.18f, Palette.Lilac, t =>
        {
            Part(t, MeshBuilder.RoundedBox(new Vector3(0.3f, 0.08f, 0.22f), 0.02f, Palette.Lilac), Vector3.Zero);
            // The pages are 0.02 smaller than the cover on each axis and shifted 0.015 along x.
            // Their edge reaches 0.14 + 0.015 = 0.155 against the cover's 0.15, so they peep out
            // on that side only.
            Part(t, MeshBuilder.Box(new Vector3(0.28f, 0.06f, 0.2f), Palette.Cream), new Vector3(0.015f, 0f, 0f));
        }),
        new("Pan", AdverseEffects.Stun, 0.2f, Palette.Steel, t =>
        {
            Part(t, MeshBuilder.Cylinder(0.18f, 0.06f, Palette.Charcoal, 16), Vector3.Zero);
            // Set 0.3 out along z so that it sticks out of the 0.18 disc as a handle.
            Part(t, MeshBuilder.RoundedBox(new Vector3(0.05f, 0.04f, 0.28f), 0.015f, Palette.DarkWood), new Vector3(0f, 0.01f, 0.3f));
        }),
        new("Cup", AdverseEffects.None, 0.15f, Palette.Mint, t =>
        {
            Part(t, MeshBuilder.Cylinder(0.1f, 0.18f, Palette.Mint, 12), Vector3.Zero);
            // Half sunk into the cup's side: it spans x 0.06 to 0.16 while the wall is at 0.1.
            Part(t, MeshBuilder.Sphere(0.05f, Palette.White, 8), new Vector3(0.11f, 0.02f, 0f));
        }),
        new("Music box", AdverseEffects.Dance, 0.2f, Palette.Pink, t =>
        {
            Part(t, MeshBuilder.RoundedBox(new Vector3(0.28f, 0.2f, 0.22f), 0.04f, Palette.Pink), Vector3.Zero);
            // Stands on the box, whose top is at 0.1, and the yellow knob above overlaps its upper
            // end, so no gap shows.
            Part(t, MeshBuilder.Cylinder(0.05f, 0.08f, Palette.Brass, 10), new Vector3(0f, 0.14f, 0f));
            Part(t, MeshBuilder.Sphere(0.04f, Palette.Yellow, 8), new Vector3(0f, 0.2f, 0f));
        }),
        new("Teddy", AdverseEffects.None, 0.2f, Palette.Terracotta, t =>
        {
            Part(t, MeshBuilder.Sphere(0.14f, Palette.Terracotta, 12), Vector3.Zero);
            Part(t, MeshBuilder.Sphere(0.1f, Palette.Terracotta, 10), new Vector3(0f, 0.18f, 0f));
            // The ears lie about 0.106 from the head's centre, just past its 0.1 radius, so
            // roughly half of each shows.
            Part(t, MeshBuilder.Sphere(0.04f, Palette.DarkWood, 8), new Vector3(-0.07f, 0.26f, 0f));
            Part(t, MeshBuilder.Sphere(0.04f, Palette.DarkWood, 8), new Vector3(0.07f, 0.26f, 0f));
        }),
    ];

    /// <summary>A resting prop of <paramref name="kind"/> on the floor point <paramref name="position"/>.</summary>
    public static ThrowableObject Place(Transform parent, Kind kind, Vector3 position, float yaw)
    {
        // The bots' throwableLayer mask is built from this same layer; a prop on another layer
        // would fall outside it.
        var root = new SceneObject(kind.Name) { Layer = HomeAloneLayers.Prop };
        root.Transform.SetParent(parent, false);
        // Raising the centre by the radius rests the sphere on the floor: a pan placed at y 0 has
        // its centre at 0.2.
        root.Transform.LocalPosition = position + new Vector3(0f, kind.Radius, 0f);
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);

        // The trail must be the first child: the prop takes it from there.
        var trail = Nodes.Child(root.Transform, "Trail", Vector3.Zero).SceneObject;
        var particles = trail.AddComponent<ParticleSystem>()
            .Stream(40f)
            .Motes(0.35f, 0.2f, 0.12f)
            .Fading(kind.Trail, new Color(kind.Trail.r, kind.Trail.g, kind.Trail.b, 0f), BurstMaterial.Value);
        particles.PlayOnAwake = true;
        // Particles stay where they were emitted, so a moving prop leaves them behind as a streak;
        // in local space they would travel along with it.
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.SizeOverLifetime = new LifetimeCurve(1f, 0.1f);

        // Made after the trail, and the parts go under this node rather than the root, so dressing
        // a prop cannot push the trail out of first place.
        var look = Nodes.Child(root.Transform, "Look", Vector3.Zero);
        kind.Dress(look);
        // Every kind collides as a sphere, even the book and the pan, so all of them can roll; the
        // angular drag below wears that spin down.
        root.AddComponent<SphereCollider>().Radius = kind.Radius;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.AngularDrag = 0.5f;
        var outline = root.AddComponent<HighlightOutline>();
        outline.Color = Palette.Yellow;
        var prop = root.AddComponent<ThrowableObject>();
        prop.damage = Damage;
        prop.adverseEffects = kind.Effect;
        prop.layerAttackable = HomeAloneLayers.Fighters;
        prop.outline = outline;
        prop.throwSound = HitSound.Value;
        // Props with the same trail colour receive the same template object, so it must not be
        // altered for one prop alone.
        prop.impactEffect = ImpactBurst(kind.Trail);
        return prop;
    }

    /// <summary>
    /// Burst templates by trail colour: a hundred red balls need one entry, not a hundred.
    /// </summary>
    private static readonly WorldLocal<Dictionary<Color, SceneObject>> Bursts = new(static () => []);

    /// <summary>A short burst of the prop's colour, removed once it has played.</summary>
    private static SceneObject ImpactBurst(Color colour)
    {
        // The dictionary may still hold a template that has since been destroyed, so finding the
        // key is not enough; a dead entry falls through and is built again.
        if (Bursts.Value.TryGetValue(colour, out var made) && !made.IsDestroyed)
        {
            return made;
        }

        var template = SceneObject.CreateTemplate("Hit burst");
        var system = template.AddComponent<ParticleSystem>()
            .OneShot(26, 0.4f)
            .Motes(0.6f, 3.5f, 0.14f)
            .FromSphere(0.1f)
            .Fading(Palette.Yellow, colour, BurstMaterial.Value);
        // A copy of the burst starts by itself when it wakes, with no separate call to play it.
        system.PlayOnAwake = true;
        system.GravityModifier = 0.8f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.SizeOverLifetime = new LifetimeCurve(1f, 0.2f);
        // Assigned through the indexer because the colour may already have a destroyed entry, on
        // which Add would throw.
        Bursts.Value[colour] = template;
        return template;
    }

    /// <summary>
    /// Passes no rotation on, so parts keep the axes of their mesh; a tilted part would have to
    /// call HouseKit.Shape directly.
    /// </summary>
    private static void Part(Transform parent, Mesh mesh, Vector3 at) => HouseKit.Shape(parent, mesh, at);
}
