/*
 * Makes the two sorts of loot a Pilfrey round is stocked with. PileTemplate gives one cached
 * template, which the house builder hands to its money manager to use at the pile points. Place
 * builds a separate physics object for each loot point: Shape adds the visible parts and returns a
 * box size, and Place derives the collider and the carry offset from that size. The look and the
 * numbers Shape returns are therefore coupled by hand, and changing one usually means changing the
 * other.
 */
using System.Collections.Immutable;
using _Marrowby.Scripts.StealThief;
using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.Pilfrey;

/// <summary>
/// The loot of the Pilfrey house: the pile template (a stack of coins and notes, taken through the take
/// button) and the carryable loot objects, each a chunky rounded prop under physics with its own highlight.
/// </summary>
public static class LootProps
{
    /// <summary>Layer of the carryable loot, searched by the player's carry reach.</summary>
    public const int LootLayer = 17;

    /// <summary>The kinds of carryable loot, by name.</summary>
    public static readonly ImmutableArray<string> Kinds = ["tv", "vase", "radio", "trophy", "jewels", "painting", "teddy", "lamp"];

    /// <summary>
    /// Every kind weighs the same, whatever its size.
    /// </summary>
    private const float LootMass = 2f;

    /// <summary>
    /// Starts as null in each world, which makes the first PileTemplate call there build the pile.
    /// </summary>
    private static readonly WorldLocal<Money?> SharedPile = new(static () => null);

    /// <summary>The loot-pile template, made once per world.</summary>
    public static Money PileTemplate()
    {
        // A destroyed pile counts as missing. The level claims the templates made during its build
        // and takes them with it, so a later level in the same world must get a new pile, not the
        // dead reference.
        if (SharedPile.Value is { IsDestroyed: false } existing)
        {
            return existing;
        }

        var template = SceneObject.CreateTemplate("Loot pile");
        // Piles sit on the candy layer, not on LootLayer, which keeps them out of the carry
        // reach's search.
        template.Layer = HouseLayers.Candy;
        var t = template.Transform;
        // Coins are 0.05 thick and 0.055 apart, so their centres lie at 0.03, 0.085, 0.14 and
        // 0.195 with a thin gap between them.
        for (var i = 0; i < 4; i++)
        {
            HouseKit.Shape(t, MeshBuilder.Cylinder(0.14f, 0.05f, Palette.Brass), new Vector3(-0.12f, 0.03f + (i * 0.055f), 0.02f));
        }

        HouseKit.Shape(t, MeshBuilder.Cylinder(0.13f, 0.05f, Palette.Yellow), new Vector3(0.15f, 0.03f, -0.1f));
        HouseKit.Shape(t, MeshBuilder.RoundedBox(new Vector3(0.36f, 0.12f, 0.2f), 0.03f, Palette.Leaf), new Vector3(0.12f, 0.08f, 0.12f), new Vector3(0f, 20f, 0f));
        // The band shares the bundle's centre and 20 degree turn and is 0.01 longer, so it stands
        // out 0.005 at each end instead of being buried.
        HouseKit.Shape(t, MeshBuilder.Box(new Vector3(0.37f, 0.04f, 0.06f), Palette.Cream), new Vector3(0.12f, 0.08f, 0.12f), new Vector3(0f, 20f, 0f));
        var collider = template.AddComponent<SphereCollider>();
        collider.Radius = 0.35f;
        collider.Center = new Vector3(0f, 0.15f, 0f);
        // As a trigger the sphere detects without blocking, so a pile never stands in a walker's
        // way.
        collider.IsTrigger = true;
        var outline = template.AddComponent<HighlightOutline>();
        // The highlight starts off; the pile keeps a reference to it below so that it can be
        // switched later.
        outline.Enabled = false;
        var pile = template.AddComponent<Money>();
        pile.outline = outline;
        SharedPile.Value = pile;
        return pile;
    }

    /// <summary>Places a carryable loot object of <paramref name="kind"/> on the floor at <paramref name="position"/>.</summary>
    public static CarryableObjectThief Place(Transform parent, string kind, Vector3 position, float yaw)
    {
        // The node's origin is the bottom of the object, and Shape measures its heights from
        // there.
        var node = HouseKit.Node(parent, "Loot " + kind, position, yaw);
        // The house builder turns off collisions between this layer and the player, boss and bots.
        // On another layer the loot could be pushed about by them.
        node.SceneObject.Layer = LootLayer;
        // Must come before the collider and the carry offset, which both use the returned size.
        var size = Shape(node, kind);
        var box = node.SceneObject.AddComponent<BoxCollider>();
        box.Size = size;
        // Raised by half its height so the box's bottom meets the node's origin: the tv, 0.46
        // high, gets its centre at 0.23.
        box.Center = new Vector3(0f, size.y / 2f, 0f);
        var body = node.SceneObject.AddComponent<Rigidbody>();
        body.Mass = LootMass;
        // Drag and angular drag damp sliding and spinning, so loot that is dropped or knocked
        // settles soon.
        body.Drag = 1f;
        body.AngularDrag = 2f;
        var outline = node.SceneObject.AddComponent<HighlightOutline>();
        outline.Enabled = false;
        var loot = node.SceneObject.AddComponent<CarryableObjectThief>();
        loot.outline = outline;
        loot.rb = body;
        loot.col = box;

        // Held in both hands in front of the chest, bottom a little below the carry point.
        loot.carryOffset = new Vector3(0f, -size.y * 0.35f, 0.1f);
        return loot;
    }

    // Builds the kind's look under the node and returns the size of its box.
    private static Vector3 Shape(Transform t, string kind)
    {
        // Sizes are width, height and depth in the node's own space, before the yaw.
        switch (kind)
        {
            case "tv":
                Part(t, MeshBuilder.RoundedBox(new Vector3(0.62f, 0.46f, 0.4f), 0.08f, Palette.Charcoal), new Vector3(0f, 0.23f, 0f));
                Part(t, MeshBuilder.RoundedBox(new Vector3(0.46f, 0.32f, 0.04f), 0.04f, Palette.Lighter(Palette.Blue)), new Vector3(-0.04f, 0.25f, 0.2f));
                Part(t, MeshBuilder.Cylinder(0.035f, 0.04f, Palette.Red), new Vector3(0.25f, 0.32f, 0.21f), new Vector3(90f, 0f, 0f));
                // The aerial rises to about 0.72, above the 0.46 box, so it has no part in
                // collisions.
                Part(t, MeshBuilder.Cylinder(0.012f, 0.3f, Palette.Steel), new Vector3(0.1f, 0.58f, 0f), new Vector3(0f, 0f, -25f));
                return new Vector3(0.62f, 0.46f, 0.4f);
            case "vase":
                Part(t, MeshBuilder.Sphere(0.2f, Palette.Blue), new Vector3(0f, 0.2f, 0f));
                Part(t, MeshBuilder.Cylinder(0.09f, 0.2f, Palette.Blue), new Vector3(0f, 0.42f, 0f));
                // The stripe's radius of 0.205 is just over the sphere's 0.2; an equal or smaller
                // one would vanish into the belly or flicker against it.
                Part(t, MeshBuilder.Cylinder(0.205f, 0.05f, Palette.White), new Vector3(0f, 0.2f, 0f));
                Part(t, MeshBuilder.Cylinder(0.12f, 0.04f, Palette.Brass), new Vector3(0f, 0.53f, 0f));
                return new Vector3(0.4f, 0.55f, 0.4f);
            case "radio":
                Part(t, MeshBuilder.RoundedBox(new Vector3(0.52f, 0.3f, 0.2f), 0.06f, Palette.Mint), new Vector3(0f, 0.15f, 0f));
                // Turned 90 degrees about x so the round face looks forward, and centred on the
                // body's front at z 0.1, which leaves half its thickness showing.
                Part(t, MeshBuilder.Cylinder(0.08f, 0.03f, Palette.Charcoal), new Vector3(-0.14f, 0.15f, 0.1f), new Vector3(90f, 0f, 0f));
                Part(t, MeshBuilder.Cylinder(0.08f, 0.03f, Palette.Charcoal), new Vector3(0.14f, 0.15f, 0.1f), new Vector3(90f, 0f, 0f));
                Part(t, MeshBuilder.RoundedBox(new Vector3(0.4f, 0.05f, 0.05f), 0.02f, Palette.Steel), new Vector3(0f, 0.36f, 0f));
                return new Vector3(0.52f, 0.38f, 0.22f);
            case "trophy":
                Part(t, MeshBuilder.RoundedBox(new Vector3(0.28f, 0.1f, 0.28f), 0.03f, Palette.DarkWood), new Vector3(0f, 0.05f, 0f));
                Part(t, MeshBuilder.Cylinder(0.04f, 0.16f, Palette.Brass), new Vector3(0f, 0.18f, 0f));
                // Turned upside down so the cone widens upward into a cup.
                Part(t, MeshBuilder.Cone(0.16f, 0.22f, Palette.Yellow), new Vector3(0f, 0.4f, 0f), new Vector3(180f, 0f, 0f));
                Part(t, MeshBuilder.Cylinder(0.17f, 0.04f, Palette.Brass), new Vector3(0f, 0.5f, 0f));
                // Height comes from the rim's top, 0.5 + 0.02, and width from its diameter, 2 x
                // 0.17.
                return new Vector3(0.34f, 0.52f, 0.34f);
            case "jewels":
                Part(t, MeshBuilder.RoundedBox(new Vector3(0.42f, 0.22f, 0.3f), 0.05f, Palette.Red), new Vector3(0f, 0.11f, 0f));
                Part(t, MeshBuilder.RoundedBox(new Vector3(0.44f, 0.06f, 0.32f), 0.03f, Palette.Brass), new Vector3(0f, 0.24f, 0f));
                // The gems reach down to 0.25 while the lid's top is at 0.27, so they look set
                // into it and do not hover.
                Part(t, MeshBuilder.Sphere(0.05f, Palette.Mint), new Vector3(-0.1f, 0.3f, 0f));
                Part(t, MeshBuilder.Sphere(0.05f, Palette.Lilac), new Vector3(0.05f, 0.3f, 0.05f));
                Part(t, MeshBuilder.Sphere(0.04f, Palette.White), new Vector3(0.12f, 0.29f, -0.05f));
                return new Vector3(0.44f, 0.34f, 0.32f);
            case "painting":
                Part(t, MeshBuilder.RoundedBox(new Vector3(0.7f, 0.55f, 0.06f), 0.02f, Palette.Brass), new Vector3(0f, 0.3f, 0f));
                // At 0.07 deep the canvas shows 0.005 in front of the 0.06 frame and behind it.
                Part(t, MeshBuilder.Box(new Vector3(0.56f, 0.42f, 0.07f), Palette.Lighter(Palette.Blue)), new Vector3(0f, 0.3f, 0f));
                Part(t, MeshBuilder.Sphere(0.08f, Palette.Yellow), new Vector3(0.14f, 0.4f, 0.03f));
                Part(t, MeshBuilder.Cone(0.16f, 0.2f, Palette.Leaf), new Vector3(-0.1f, 0.2f, 0.03f));
                Part(t, MeshBuilder.RoundedBox(new Vector3(0.5f, 0.05f, 0.2f), 0.02f, Palette.DarkWood), new Vector3(0f, 0.02f, -0.04f));
                // Depth follows the foot's 0.2, not the thin frame, which gives the box a broader
                // base to stand on.
                return new Vector3(0.7f, 0.6f, 0.2f);
            case "teddy":
                Part(t, MeshBuilder.Sphere(0.17f, Palette.Wood), new Vector3(0f, 0.17f, 0f));
                // The head starts at 0.27 and the body ends at 0.34; the overlap joins them
                // without a neck.
                Part(t, MeshBuilder.Sphere(0.13f, Palette.Wood), new Vector3(0f, 0.4f, 0f));
                Part(t, MeshBuilder.Sphere(0.05f, Palette.DarkWood), new Vector3(-0.09f, 0.51f, 0f));
                Part(t, MeshBuilder.Sphere(0.05f, Palette.DarkWood), new Vector3(0.09f, 0.51f, 0f));
                Part(t, MeshBuilder.Sphere(0.05f, Palette.Cream), new Vector3(0f, 0.38f, 0.11f));
                Part(t, MeshBuilder.RoundedBox(new Vector3(0.18f, 0.05f, 0.04f), 0.02f, Palette.Red), new Vector3(0f, 0.3f, 0.1f));
                // The ears set the height: 0.51 + 0.05 = 0.56.
                return new Vector3(0.36f, 0.56f, 0.34f);
            // Draws the lamp, and also any name no case matches. A kind added to Kinds without a
            // case here would appear as a lamp with no error, though its node would carry the new
            // name.
            default:
                Part(t, MeshBuilder.Cylinder(0.14f, 0.05f, Palette.Brass), new Vector3(0f, 0.025f, 0f));
                Part(t, MeshBuilder.Cylinder(0.025f, 0.45f, Palette.Brass), new Vector3(0f, 0.27f, 0f));
                Part(t, MeshBuilder.Cone(0.2f, 0.24f, Palette.Pink), new Vector3(0f, 0.56f, 0f));
                // The shade sets both measures: its top is at 0.56 + 0.12 = 0.68 and its width is
                // 2 x 0.2.
                return new Vector3(0.4f, 0.68f, 0.4f);
        }
    }

    /// <summary>
    /// Adds only to the look; a part that changes the outline needs the returned size adjusted as
    /// well.
    /// </summary>
    private static void Part(Transform t, Mesh mesh, Vector3 position, Vector3? euler = null) => HouseKit.Shape(t, mesh, position, euler);
}
