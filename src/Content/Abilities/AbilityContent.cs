/*
 * Builds the ability factory and the template objects it holds, with meshes, materials and
 * colliders made in code. Build is the entry point: it sets up the two traps by name, then walks
 * AbilityType once and adds a configuration and a pickup for each value. HandModel and Pickup both
 * take their mesh from ModelOf at different scales, so an ability looks the same in the hand and
 * on the ground. A new AbilityType member gets both entries without a change here, but shows the
 * fallback mesh and icon until ModelOf and IconOf name it.
 */
using _Marrowby.Scripts.Ability;
using Marrowby.Content.Characters;
using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Abilities;

/// <summary>
/// The ability factory of a steal level with a configuration, a pickup and a hand model for every
/// ability type, and the two traps the grandmother can slip on.
/// </summary>
public static class AbilityContent
{
    private const float PickupRadius = 0.55f;
    private const int PickupsPerPhase = 5;

    /// <summary>Places the factory in the current scene; pickups go on the layer <paramref name="pickupLayer"/>.</summary>
    public static AbilityFactory Build(int pickupLayer)
    {
        var factory = new SceneObject("AbilityFactory").AddComponent<AbilityFactory>();
        factory.spawnCount = PickupsPerPhase;
        // The peel has the same tag as the pickups, so the tag alone cannot tell them apart; the
        // snare has its own. Neither trap is put on the pickup layer.
        factory.bananaPeelPrefab = Trap("BananaPeel", "Ability", MeshBuilder.RoundedBox(new Vector3(0.35f, 0.05f, 0.22f), 0.03f, Palette.Sun));
        factory.trapSnarePrefab = Trap("TrapSnare", "AbilityTrapSnare", MeshBuilder.Cylinder(0.3f, 0.06f, Palette.Grey));
        foreach (var type in Enum.GetValues<AbilityType>())
        {
            // The name is the enum member's own text, so renaming a member also renames its
            // ability.
            factory.allAbilityConfigs.Add(new AbilityConfig
            {
                id = type,
                name = type.ToString(),
                cooldown = 0f,
                icon = UiArt.Icon(IconOf(type)),
                visualPrefab = HandModel(type),
            });
            factory.listPickableAbility.Add(Pickup(type, pickupLayer));
        }

        return factory;
    }

    /// <summary>The look of an ability: its colour and shape.</summary>
    internal static Mesh ModelOf(AbilityType type, float scale) => type switch
    {
        AbilityType.BannaFeel => MeshBuilder.Capsule(0.07f * scale, 0.3f * scale, Palette.Sun),
        AbilityType.EnergyDrink => MeshBuilder.Cylinder(0.07f * scale, 0.22f * scale, Palette.Mint),
        AbilityType.CookieRadar => MeshBuilder.Cylinder(0.13f * scale, 0.05f * scale, Palette.Tangerine),
        AbilityType.PunchGun => MeshBuilder.RoundedBox(new Vector3(0.12f, 0.12f, 0.3f) * scale, 0.04f * scale, Palette.Candy),
        AbilityType.Box => MeshBuilder.RoundedBox(Vector3.One * 0.2f * scale, 0.03f * scale, Palette.Tangerine),
        AbilityType.Invisible => MeshBuilder.Sphere(0.12f * scale, Palette.Sky),
        AbilityType.Torpedo => MeshBuilder.Capsule(0.06f * scale, 0.34f * scale, Palette.Berry),
        AbilityType.Slap => MeshBuilder.RoundedBox(new Vector3(0.16f, 0.22f, 0.05f) * scale, 0.04f * scale, Palette.Candy),
        _ => MeshBuilder.Cylinder(0.14f * scale, 0.04f * scale, Palette.Grey),
    };

    /// <summary>
    /// BannaFeel, PunchGun, Torpedo and Slap have no case and share the star, so an icon does not
    /// identify an ability.
    /// </summary>
    private static UiIcon IconOf(AbilityType type) => type switch
    {
        AbilityType.EnergyDrink => UiIcon.Play,
        AbilityType.CookieRadar => UiIcon.Candy,
        AbilityType.Box => UiIcon.Gift,
        AbilityType.Invisible => UiIcon.Heart,
        AbilityType.TrapSnare => UiIcon.Lock,
        _ => UiIcon.Star,
    };

    private static SceneObject HandModel(AbilityType type)
    {
        var model = SceneObject.CreateTemplate(type + "InHand");
        CharacterRig.Part(model.Transform, ModelOf(type, 1f), Vector3.Zero);
        return model;
    }

    private static PickableAbility Pickup(AbilityType type, int layer)
    {
        var root = SceneObject.CreateTemplate(type + "Pickup");
        root.Layer = layer;
        root.Tag = "Ability";
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = PickupRadius;
        // With a radius of 0.55 around a centre at 0.5, the trigger reaches from 0.05 below the
        // root to 1.05 above it.
        trigger.Center = new Vector3(0f, 0.5f, 0f);
        trigger.IsTrigger = true;
        // The model hangs on its own child so that PickupSpin is attached there, apart from the
        // root's trigger and the glow.
        var spinner = Child(root, "Spinner", new Vector3(0f, 0.55f, 0f));
        // At 1.8 times the hand size, a Box of 0.2 a side becomes 0.36.
        CharacterRig.Part(spinner.Transform, ModelOf(type, 1.8f), Vector3.Zero);
        var glow = new Material(ShaderKind.Transparent, "PickupGlow") { Color = new Color(1f, 0.95f, 0.6f, 0.35f) };
        MeshRenderer.Attach(Child(root, "Glow", new Vector3(0f, 0.05f, 0f)), MeshBuilder.Cylinder(0.45f, 0.02f, Color.White), glow);
        spinner.AddComponent<PickupSpin>();
        var pickup = root.AddComponent<PickableAbility>();
        // This field is what tells one pickup from another, since the tag and layer are the same
        // for every type.
        pickup.abilityType = type;
        return pickup;
    }

    private static SceneObject Trap(string name, string tag, Mesh mesh)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Tag = tag;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(0.6f, 0.4f, 0.6f);
        // Half of the box's height of 0.4, so the trigger stands on the root's level instead of
        // reaching below it.
        trigger.Center = new Vector3(0f, 0.2f, 0f);
        trigger.IsTrigger = true;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        CharacterRig.Part(root.Transform, mesh, new Vector3(0f, 0.03f, 0f));
        return root;
    }

    private static SceneObject Child(SceneObject root, string name, Vector3 at) => Nodes.Child(root.Transform, name, at).SceneObject;
}
