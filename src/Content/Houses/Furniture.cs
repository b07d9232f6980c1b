/*
 * Builds pieces of house furniture from simple meshes hung under one scene node per piece. Place
 * makes that node, then either draws a coloured rug itself or runs the builder that Kinds holds
 * for the name. The builders work in the node's own space through the small helpers at the end of
 * the class, which hand the meshes on to HouseKit. Some helpers make solid parts on the wall layer
 * and others only visible ones, and that choice matters later: once a builder has run, Place looks
 * for a collider and moves a piece without one to the decor layer.
 */
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>The furniture and clutter catalogue; each piece is a few chunky rounded parts.</summary>
public static partial class Furniture
{
    /// <summary>
    /// Solid furniture shares the walls' layer, so whatever tests for walls meets a fridge or a
    /// table top in the same way.
    /// </summary>
    private const int SolidLayer = HouseLayers.Wall;

    /// <summary>Every kind by name, for the floor plans: the pieces that stand against walls and the centrepieces.</summary>
    public static IReadOnlyDictionary<string, Action<Transform>> Kinds => AllKinds.Value;

    /// <summary>
    /// Coordinates are local to the piece: y is 0 at the floor and a part is placed by its centre,
    /// so one that stands on the floor sits at half its height, as the fridge does with 1.9 high at
    /// y 0.95. Backs face negative z, as on the chair and the sofa. The names are the keys that
    /// Place looks up, and a name repeated in this list would silently replace the earlier entry.
    /// </summary>
    private static readonly Dictionary<string, Action<Transform>> Pieces = new()
    {
        ["table"] = t => { Top(t, new Vector3(1.6f, 0.08f, 0.9f), 0.75f, Palette.Wood); Legs(t, 0.7f, 0.35f, 0.75f, Palette.DarkWood); },
        ["chair"] = t => { Top(t, new Vector3(0.45f, 0.06f, 0.45f), 0.45f, Palette.Red); Legs(t, 0.18f, 0.18f, 0.45f, Palette.DarkWood); Box(t, new Vector3(0f, 0.75f, -0.2f), new Vector3(0.45f, 0.55f, 0.06f), Palette.Red); },
        ["fridge"] = t => { Box(t, new Vector3(0f, 0.95f, 0f), new Vector3(0.8f, 1.9f, 0.7f), Palette.White, true); Box(t, new Vector3(0.3f, 1.2f, 0.37f), new Vector3(0.05f, 0.4f, 0.05f), Palette.Steel); },
        ["stove"] = t => { Box(t, new Vector3(0f, 0.45f, 0f), new Vector3(0.8f, 0.9f, 0.65f), Palette.Steel, true); Disc(t, new Vector3(-0.18f, 0.91f, 0f), 0.14f, Palette.Charcoal); Disc(t, new Vector3(0.18f, 0.91f, 0f), 0.14f, Palette.Charcoal); },
        ["sink"] = t => { Box(t, new Vector3(0f, 0.45f, 0f), new Vector3(1.2f, 0.9f, 0.65f), Palette.Mint, true); Box(t, new Vector3(0f, 0.92f, 0f), new Vector3(0.6f, 0.05f, 0.4f), Palette.Steel); },
        ["counter"] = t => Box(t, new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.9f, 0.65f), Palette.Cream, true),
        ["shelf"] = t => { Box(t, new Vector3(0f, 0.9f, 0f), new Vector3(1.2f, 1.8f, 0.35f), Palette.Wood, true); for (var i = 0; i < 3; i++) { Box(t, new Vector3(-0.3f + (i * 0.3f), 1.35f, 0.05f), new Vector3(0.12f, 0.3f, 0.2f), i % 2 == 0 ? Palette.Blue : Palette.Yellow); } },
        ["sofa"] = t => { Box(t, new Vector3(0f, 0.25f, 0f), new Vector3(2f, 0.5f, 0.9f), Palette.Blue, true); Box(t, new Vector3(0f, 0.65f, -0.35f), new Vector3(2f, 0.6f, 0.2f), Palette.Blue, true); Box(t, new Vector3(-0.9f, 0.5f, 0f), new Vector3(0.2f, 0.5f, 0.9f), Palette.Darker(Palette.Blue)); Box(t, new Vector3(0.9f, 0.5f, 0f), new Vector3(0.2f, 0.5f, 0.9f), Palette.Darker(Palette.Blue)); },
        ["armchair"] = t => { Box(t, new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.5f, 0.85f), Palette.Terracotta, true); Box(t, new Vector3(0f, 0.65f, -0.33f), new Vector3(0.9f, 0.6f, 0.2f), Palette.Terracotta, true); },
        ["tv"] = t => { Box(t, new Vector3(0f, 0.25f, 0f), new Vector3(1.4f, 0.5f, 0.45f), Palette.DarkWood, true); Box(t, new Vector3(0f, 0.85f, 0f), new Vector3(1.2f, 0.7f, 0.08f), Palette.Charcoal); },
        ["rug"] = t => K(t, MeshBuilder.Cylinder(1.2f, 0.02f, Palette.Pink, 24), new Vector3(0f, 0.01f, 0f)),
        ["lamp"] = t => { K(t, MeshBuilder.Cylinder(0.2f, 0.05f, Palette.DarkWood, 16), new Vector3(0f, 0.025f, 0f)); K(t, MeshBuilder.Cylinder(0.03f, 1.45f, Palette.Brass), new Vector3(0f, 0.74f, 0f)); K(t, MeshBuilder.Cylinder(0.24f, 0.32f, Palette.Cream, 16), new Vector3(0f, 1.56f, 0f)); K(t, MeshBuilder.Cylinder(0.25f, 0.03f, Palette.Yellow, 16), new Vector3(0f, 1.71f, 0f)); K(t, MeshBuilder.Cylinder(0.25f, 0.03f, Palette.Yellow, 16), new Vector3(0f, 1.41f, 0f)); },
        ["plant"] = t => { K(t, MeshBuilder.Cylinder(0.2f, 0.35f, Palette.Terracotta), new Vector3(0f, 0.17f, 0f)); K(t, MeshBuilder.Sphere(0.35f, Palette.Leaf), new Vector3(0f, 0.6f, 0f)); },
        ["bed"] = t => { Box(t, new Vector3(0f, 0.25f, 0f), new Vector3(1.6f, 0.5f, 2.2f), Palette.Wood, true); Box(t, new Vector3(0f, 0.55f, 0.1f), new Vector3(1.5f, 0.15f, 1.9f), Palette.Lilac); Box(t, new Vector3(0f, 0.68f, -0.75f), new Vector3(1.1f, 0.15f, 0.4f), Palette.White); Box(t, new Vector3(0f, 0.75f, -1.1f), new Vector3(1.6f, 1f, 0.1f), Palette.DarkWood); },
        ["wardrobe"] = t => { Box(t, new Vector3(0f, 1f, 0f), new Vector3(1.4f, 2f, 0.6f), Palette.DarkWood, true); Box(t, new Vector3(0f, 1f, 0.31f), new Vector3(0.04f, 1.8f, 0.02f), Palette.Wood); },
        ["nightstand"] = t => { Box(t, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 0.45f), Palette.Wood, true); K(t, MeshBuilder.Sphere(0.1f, Palette.Yellow), new Vector3(0f, 0.7f, 0f)); },
        ["toybox"] = t => { Box(t, new Vector3(0f, 0.25f, 0f), new Vector3(0.8f, 0.5f, 0.5f), Palette.Yellow, true); K(t, MeshBuilder.Sphere(0.15f, Palette.Red), new Vector3(0.2f, 0.62f, 0f)); },
        ["ball"] = t => K(t, MeshBuilder.Sphere(0.2f, Palette.Red), new Vector3(0f, 0.2f, 0f)),
        ["blocks"] = t => { for (var i = 0; i < 4; i++) { K(t, MeshBuilder.RoundedBox(new Vector3(0.2f, 0.2f, 0.2f), 0.03f, i % 2 == 0 ? Palette.Blue : Palette.Mint), new Vector3((i % 2) * 0.22f, 0.1f + (i / 2 * 0.2f), 0f)); } },
        ["desk"] = t => { Top(t, new Vector3(1.2f, 0.06f, 0.6f), 0.72f, Palette.Mint); Legs(t, 0.55f, 0.25f, 0.72f, Palette.Steel); },
        ["bathtub"] = t => { Box(t, new Vector3(0f, 0.3f, 0f), new Vector3(1.7f, 0.6f, 0.8f), Palette.White, true); Box(t, new Vector3(0f, 0.56f, 0f), new Vector3(1.5f, 0.05f, 0.6f), Palette.Blue); },
        ["toilet"] = t => { Box(t, new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.4f, 0.55f), Palette.White, true); Box(t, new Vector3(0f, 0.6f, -0.22f), new Vector3(0.45f, 0.5f, 0.18f), Palette.White); },
        ["washbasin"] = t => { K(t, MeshBuilder.Cylinder(0.1f, 0.8f, Palette.White), new Vector3(0f, 0.4f, 0f)); Box(t, new Vector3(0f, 0.85f, 0f), new Vector3(0.6f, 0.15f, 0.45f), Palette.White); },
        ["mirror"] = t => K(t, MeshBuilder.RoundedBox(new Vector3(0.6f, 0.8f, 0.04f), 0.05f, Palette.Lighter(Palette.Blue)), new Vector3(0f, 1.6f, 0f)),
        ["towels"] = t => { for (var i = 0; i < 3; i++) { K(t, MeshBuilder.RoundedBox(new Vector3(0.35f, 0.1f, 0.3f), 0.03f, i == 1 ? Palette.Pink : Palette.Mint), new Vector3(0f, 0.05f + (i * 0.1f), 0f)); } },
        ["boxes"] = t => { Box(t, new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Palette.Terracotta, true); K(t, MeshBuilder.RoundedBox(new Vector3(0.45f, 0.4f, 0.45f), 0.03f, Palette.Lighter(Palette.Terracotta)), new Vector3(0.05f, 0.8f, 0f)); },
        ["car"] = Car,
        ["workbench"] = t => { Top(t, new Vector3(2f, 0.1f, 0.7f), 0.9f, Palette.Wood); Legs(t, 0.9f, 0.3f, 0.9f, Palette.Steel); K(t, MeshBuilder.Box(new Vector3(0.3f, 0.1f, 0.1f), Palette.Red), new Vector3(0.4f, 1f, 0f)); },
        ["tires"] = t => { for (var i = 0; i < 3; i++) { K(t, MeshBuilder.Cylinder(0.35f, 0.22f, Palette.Charcoal), new Vector3(0f, 0.11f + (i * 0.23f), 0f)); } },
        ["toolrack"] = t => { K(t, MeshBuilder.Box(new Vector3(1.4f, 0.9f, 0.05f), Palette.Wood), new Vector3(0f, 1.5f, 0f)); K(t, MeshBuilder.Box(new Vector3(0.06f, 0.5f, 0.06f), Palette.Steel), new Vector3(-0.3f, 1.5f, 0.05f)); K(t, MeshBuilder.Box(new Vector3(0.06f, 0.4f, 0.06f), Palette.Red), new Vector3(0.3f, 1.5f, 0.05f)); },
        ["trunk"] = t => { Box(t, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 0.6f), Palette.DarkWood, true); K(t, MeshBuilder.Box(new Vector3(1.02f, 0.08f, 0.62f), Palette.Brass), new Vector3(0f, 0.45f, 0f)); },
        ["rockinghorse"] = t => { K(t, MeshBuilder.Capsule(0.15f, 0.6f, Palette.White), new Vector3(0f, 0.5f, 0f), new Vector3(90f, 0f, 0f)); K(t, MeshBuilder.Sphere(0.14f, Palette.White), new Vector3(0f, 0.75f, 0.3f)); K(t, MeshBuilder.Box(new Vector3(0.1f, 0.08f, 0.9f), Palette.Red), new Vector3(0f, 0.05f, 0f)); },
        ["oldchair"] = t => { Top(t, new Vector3(0.45f, 0.06f, 0.45f), 0.45f, Palette.Steel); Legs(t, 0.18f, 0.18f, 0.45f, Palette.DarkWood); },
        ["cobweb"] = t => K(t, MeshBuilder.Plane(0.6f, 0.6f, new Color(0.9f, 0.9f, 0.92f, 0.6f)), new Vector3(0f, 2.9f, 0f)),
        ["painting"] = t => { K(t, MeshBuilder.Box(new Vector3(0.9f, 0.7f, 0.05f), Palette.Brass), new Vector3(0f, 1.7f, 0f)); K(t, MeshBuilder.Box(new Vector3(0.75f, 0.55f, 0.06f), Palette.Mint), new Vector3(0f, 1.7f, 0.01f)); },
        ["clock"] = t => { Box(t, new Vector3(0f, 0.9f, 0f), new Vector3(0.5f, 1.8f, 0.35f), Palette.DarkWood, true); K(t, MeshBuilder.Cylinder(0.18f, 0.04f, Palette.Cream), new Vector3(0f, 1.5f, 0.18f), new Vector3(90f, 0f, 0f)); },
        ["bookpile"] = t => { for (var i = 0; i < 4; i++) { K(t, MeshBuilder.Box(new Vector3(0.3f, 0.06f, 0.22f), i % 2 == 0 ? Palette.Lilac : Palette.Red), new Vector3(0f, 0.03f + (i * 0.06f), 0f), new Vector3(0f, i * 12f, 0f)); } },
        ["piano"] = t => { Box(t, new Vector3(0f, 0.55f, 0f), new Vector3(1.5f, 1.1f, 0.55f), Palette.Charcoal, true); Box(t, new Vector3(0f, 0.72f, 0.36f), new Vector3(1.3f, 0.06f, 0.2f), Palette.White); K(t, MeshBuilder.Box(new Vector3(0.5f, 0.35f, 0.04f), Palette.Cream), new Vector3(0f, 1.25f, -0.1f), new Vector3(-12f, 0f, 0f)); },
        ["fireplace"] = t => { Box(t, new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.2f, 0.5f), Palette.Lighter(Palette.Terracotta), true); Box(t, new Vector3(0f, 0.4f, 0.22f), new Vector3(0.8f, 0.6f, 0.1f), Palette.Charcoal); K(t, MeshBuilder.Cone(0.18f, 0.35f, Palette.Yellow, 8), new Vector3(0f, 0.3f, 0.2f)); Box(t, new Vector3(0f, 1.24f, 0.05f), new Vector3(1.8f, 0.08f, 0.6f), Palette.DarkWood); },
        ["aquarium"] = t => { Box(t, new Vector3(0f, 0.35f, 0f), new Vector3(1.1f, 0.7f, 0.5f), Palette.DarkWood, true); K(t, MeshBuilder.RoundedBox(new Vector3(1f, 0.55f, 0.42f), 0.03f, new Color(0.5f, 0.8f, 0.95f, 0.8f)), new Vector3(0f, 0.98f, 0f)); K(t, MeshBuilder.Sphere(0.06f, Palette.Yellow), new Vector3(0.2f, 1f, 0.1f)); K(t, MeshBuilder.Sphere(0.05f, Palette.Red), new Vector3(-0.25f, 0.9f, -0.05f)); },
        ["washer"] = t => { Box(t, new Vector3(0f, 0.45f, 0f), new Vector3(0.7f, 0.9f, 0.65f), Palette.White, true); K(t, MeshBuilder.Cylinder(0.22f, 0.04f, Palette.Lighter(Palette.Blue)), new Vector3(0f, 0.45f, 0.33f), new Vector3(90f, 0f, 0f)); K(t, MeshBuilder.Box(new Vector3(0.5f, 0.08f, 0.04f), Palette.Steel), new Vector3(0f, 0.8f, 0.33f)); },
        ["easel"] = t => { K(t, MeshBuilder.Cylinder(0.03f, 1.6f, Palette.Wood), new Vector3(-0.3f, 0.8f, 0f), new Vector3(0f, 0f, 8f)); K(t, MeshBuilder.Cylinder(0.03f, 1.6f, Palette.Wood), new Vector3(0.3f, 0.8f, 0f), new Vector3(0f, 0f, -8f)); K(t, MeshBuilder.Box(new Vector3(0.7f, 0.6f, 0.04f), Palette.White), new Vector3(0f, 1.2f, 0.04f)); K(t, MeshBuilder.Sphere(0.1f, Palette.Pink), new Vector3(-0.1f, 1.25f, 0.08f)); K(t, MeshBuilder.Sphere(0.08f, Palette.Blue), new Vector3(0.15f, 1.1f, 0.08f)); },
        ["dresser"] = t => { Box(t, new Vector3(0f, 0.45f, 0f), new Vector3(1.2f, 0.9f, 0.5f), Palette.Lighter(Palette.Wood), true); for (var i = 0; i < 3; i++) { K(t, MeshBuilder.Sphere(0.035f, Palette.Brass), new Vector3(0f, 0.2f + (i * 0.27f), 0.26f)); } K(t, MeshBuilder.RoundedBox(new Vector3(0.5f, 0.6f, 0.04f), 0.05f, Palette.Lighter(Palette.Blue)), new Vector3(0f, 1.25f, -0.2f)); },
        ["bunkbed"] = t => { foreach (var y in new[] { 0.35f, 1.35f }) { Box(t, new Vector3(0f, y, 0f), new Vector3(1f, 0.2f, 2f), Palette.Wood, y < 1f); Box(t, new Vector3(0f, y + 0.15f, 0.1f), new Vector3(0.9f, 0.12f, 1.7f), y < 1f ? Palette.Blue : Palette.Red); } Legs(t, 0.45f, 0.95f, 1.8f, Palette.DarkWood); },
        ["barrel"] = t => { Cyl(t, new Vector3(0f, 0.4f, 0f), 0.32f, 0.8f, Palette.Wood); K(t, MeshBuilder.Cylinder(0.335f, 0.05f, Palette.Steel), new Vector3(0f, 0.2f, 0f)); K(t, MeshBuilder.Cylinder(0.335f, 0.05f, Palette.Steel), new Vector3(0f, 0.6f, 0f)); },
        ["globe"] = t => { K(t, MeshBuilder.Cylinder(0.15f, 0.05f, Palette.DarkWood), new Vector3(0f, 0.03f, 0f)); K(t, MeshBuilder.Cylinder(0.03f, 0.8f, Palette.Brass), new Vector3(0f, 0.4f, 0f)); K(t, MeshBuilder.Sphere(0.25f, Palette.Blue), new Vector3(0f, 0.95f, 0f)); K(t, MeshBuilder.Sphere(0.12f, Palette.Leaf), new Vector3(0.12f, 1.05f, 0.14f)); },
        ["billiard"] = t => { Top(t, new Vector3(2.2f, 0.2f, 1.2f), 0.85f, Palette.DarkWood); Box(t, new Vector3(0f, 0.86f, 0f), new Vector3(2f, 0.03f, 1f), Palette.Leaf); Legs(t, 1f, 0.5f, 0.65f, Palette.DarkWood); K(t, MeshBuilder.Sphere(0.05f, Palette.White), new Vector3(0.4f, 0.92f, 0.1f)); K(t, MeshBuilder.Sphere(0.05f, Palette.Red), new Vector3(-0.3f, 0.92f, -0.2f)); },
        ["bench"] = t => { Top(t, new Vector3(1.4f, 0.08f, 0.4f), 0.45f, Palette.Wood); Legs(t, 0.6f, 0.15f, 0.45f, Palette.DarkWood); },
        ["palm"] = t => { K(t, MeshBuilder.Cylinder(0.25f, 0.45f, Palette.Lighter(Palette.Blue)), new Vector3(0f, 0.22f, 0f)); K(t, MeshBuilder.Cylinder(0.05f, 1.1f, Palette.Wood), new Vector3(0f, 0.9f, 0f)); for (var i = 0; i < 5; i++) { K(t, MeshBuilder.Capsule(0.1f, 0.8f, Palette.Leaf), new Vector3(0f, 1.5f, 0f), new Vector3(60f, i * 72f, 0f)); } },
        ["pots"] = t => { K(t, MeshBuilder.Cylinder(0.15f, 0.2f, Palette.Steel), new Vector3(0f, 1.0f, 0f)); K(t, MeshBuilder.Cylinder(0.12f, 0.15f, Palette.Red), new Vector3(0.3f, 1.0f, 0f)); },
    };

    // A small hatchback: a body with bumpers, a glass cabin under a roof in the body's colour, lamps and hubbed wheels.
    // Only the body is solid, so loot drops onto it; the cabin stops the camera alone, which would look out over its roof.
    private static void Car(Transform t)
    {
        // The body spans y 0.2 to 0.8 and ends at z 1.8 either way; the cabin, bumpers, lamps and
        // wheels below are placed against those faces, so resizing it means moving them too.
        Box(t, new Vector3(0f, 0.5f, 0f), new Vector3(1.8f, 0.6f, 3.6f), Palette.Red, true);
        // The block spans y 0.79 to 1.31, which takes in the glass and nearly all of the roof, and
        // it matches the roof's width and length so that no strip of cabin is left uncovered at
        // the sides.
        HouseKit.CameraBlock(t, "Car cabin", new Vector3(0f, 1.05f, -0.2f), new Vector3(1.58f, 0.52f, 1.9f));
        Box(t, new Vector3(0f, 1.02f, -0.2f), new Vector3(1.5f, 0.46f, 1.8f), Color.Lerp(Palette.Lighter(Palette.Blue), Palette.White, 0.25f));
        // The roof starts at y 1.225 while the glass reaches 1.25, so the two overlap and no gap
        // shows between them. It is also wider than the glass and hangs over it by 4 cm on each
        // side.
        Box(t, new Vector3(0f, 1.27f, -0.2f), new Vector3(1.58f, 0.09f, 1.9f), Palette.Red);
        // A darker band from y 0.8 to 0.88 rests on the body and hides the seam where the glass
        // sinks into it.
        Box(t, new Vector3(0f, 0.84f, -0.2f), new Vector3(1.6f, 0.08f, 1.95f), Palette.Darker(Palette.Red));
        // The bumpers are centred 2 cm beyond the body's ends and are 14 cm deep, so they are sunk
        // 5 cm into it and stand 9 cm out.
        foreach (var z in new[] { -1.82f, 1.82f })
        {
            Box(t, new Vector3(0f, 0.3f, z), new Vector3(1.86f, 0.16f, 0.14f), Palette.Charcoal);
            foreach (var x in new[] { -0.62f, 0.62f })
            {
                // The factor draws the lamps back to about z 1.811, so they are partly set into
                // the body and stand some 4 cm out of it, less than the bumpers below them. The
                // sign of z picks the colour: cream at the positive end, yellow at the other.
                Box(t, new Vector3(x, 0.62f, z * 0.995f), new Vector3(0.32f, 0.14f, 0.06f), z > 0f ? Palette.Cream : Palette.Yellow);
            }
        }

        for (var i = 0; i < 4; i++)
        {
            // The parity of i picks the side and its half picks the end: 0 and 1 are the left and
            // right wheels at z 1.2, 2 and 3 the same pair at z -1.2. The height equals the tyre's
            // radius, so the wheels just touch the floor.
            var at = new Vector3(i % 2 == 0 ? -0.9f : 0.9f, 0.3f, i < 2 ? 1.2f : -1.2f);
            // A cylinder stands upright by default, so the quarter turn about z lays its axis
            // across the car.
            K(t, MeshBuilder.Cylinder(0.3f, 0.2f, Palette.Charcoal), at, new Vector3(0f, 0f, 90f));
            // The hub is 2 cm wider than the tyre, so it shows 1 cm proud on both faces instead of
            // sharing a plane with them.
            K(t, MeshBuilder.Cylinder(0.14f, 0.22f, Palette.Steel), at, new Vector3(0f, 0f, 90f));
        }
    }

    /// <summary>
    /// Joining waits for the first use, so it does not depend on the order in which the static
    /// initialisers run. ToDictionary throws if a name is in both lists, and Lazy keeps that
    /// exception, so every later read of Kinds would throw as well.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Action<Transform>>> AllKinds = new(static () => Pieces.Concat(Centrepieces).ToDictionary());

    /// <summary>
    /// Places a kind of furniture at the point, turned by yaw degrees. A rug given an <paramref name="accent"/>
    /// takes that colour, and a square shape when <paramref name="square"/> is set, so that rooms differ.
    /// </summary>
    public static void Place(Transform parent, string kind, Vector3 position, float yaw, Color? accent = null, bool square = false)
    {
        var node = HouseKit.Node(parent, kind, position, yaw);
        // Only a rug heeds the accent and the square flag. Without an accent it falls through to
        // the plain pink round one in Pieces, whatever square says. The early return also passes
        // over the layer step at the end.
        if (kind == "rug" && accent is { } colour)
        {
            Rug(node, colour, square);
            return;
        }

        // A name that is not in the catalogue throws here, so floor plans must use the exact keys.
        Kinds[kind](node);
        // The test is for this exact name, so a bunkbed gets no Bedstead.
        if (kind == "bed")
        {
            node.SceneObject.AddComponent<Bedstead>();
        }

        // This has to follow the builder, because it judges the piece by the colliders the builder
        // made. One collider is enough to keep the whole piece as it is: the barrel's hoops have
        // none, but its body does, so none of it becomes decor.
        if (node.SceneObject.GetComponentInChildren<Collider>() is null)
        {
            // Nobody bumps into it, so the camera's collision does not see it either: it is decor the camera hides.
            foreach (var part in node.SceneObject.GetComponentsInChildren<MeshRenderer>())
            {
                // Every mesh is a scene object of its own, so the layer is set part by part.
                part.SceneObject.Layer = HouseLayers.Decor;
            }
        }
    }

    // A rug lies a few millimetres proud of the floor pattern, its border a little higher still, so neither flickers.
    private static void Rug(Transform t, Color colour, bool square)
    {
        // Both extra shades come from the one accent. The outermost sheet wears the accent itself;
        // this paler shade is the ring inside it.
        var border = Palette.Lighter(colour);
        var middle = Color.Lerp(colour, Palette.White, 0.45f);
        if (square)
        {
            // Three sheets of equal thickness are stacked, each smaller and 4 mm higher than the
            // last, with their tops at 0.022, 0.026 and 0.03. Each lower one shows only as a
            // frame, 20 cm wide for the first and 25 cm for the second. Keep the heights rising,
            // or the smaller sheets vanish into the larger.
            K(t, MeshBuilder.RoundedBox(new Vector3(2.4f, 0.02f, 1.7f), 0.01f, colour), new Vector3(0f, 0.012f, 0f));
            K(t, MeshBuilder.Box(new Vector3(2f, 0.02f, 1.3f), border), new Vector3(0f, 0.016f, 0f));
            K(t, MeshBuilder.Box(new Vector3(1.5f, 0.02f, 0.8f), middle), new Vector3(0f, 0.02f, 0f));
            return;
        }

        // The round rug uses the same three heights. Its radius matches the plain rug's, and its
        // width of 2.4 matches the long side of the square shape.
        K(t, MeshBuilder.Cylinder(1.2f, 0.02f, colour, 24), new Vector3(0f, 0.012f, 0f));
        K(t, MeshBuilder.Cylinder(0.95f, 0.02f, border, 24), new Vector3(0f, 0.016f, 0f));
        K(t, MeshBuilder.Cylinder(0.45f, 0.02f, middle, 16), new Vector3(0f, 0.02f, 0f));
    }

    /// <summary>
    /// Adds a part that is only seen: it sets no layer and no collider, and drops the object that
    /// Shape returns. Cyl calls Shape directly because it needs that object.
    /// </summary>
    private static void K(Transform t, Mesh mesh, Vector3 position, Vector3? euler = null) => HouseKit.Shape(t, mesh, position, euler);

    /// <summary>
    /// The solid flag decides more than collision. A piece whose boxes all leave it unset, and
    /// which has no Top or Cyl either, ends up as decor in Place.
    /// </summary>
    private static void Box(Transform t, Vector3 center, Vector3 size, Color color, bool solid = false)
    {
        if (solid)
        {
            HouseKit.Block(t, t.SceneObject.Name, center, size, color, SolidLayer);
        }
        else
        {
            // The rounding is 4 cm at most, and never over 45% of the thinnest side, so the curves
            // from two opposite faces cannot meet. The wardrobe's 0.02 thick strip gets 0.009,
            // while the sofa's 0.2 thick arm would allow 0.09 and is held to 0.04.
            K(t, MeshBuilder.RoundedBox(size, Math.Min(0.04f, Math.Min(size.x, Math.Min(size.y, size.z)) * 0.45f), color), center);
        }
    }

    private static void Cyl(Transform t, Vector3 center, float radius, float height, Color color)
    {
        var block = HouseKit.Shape(t, MeshBuilder.Cylinder(radius, height, color), center);
        block.Layer = SolidLayer;
        // A box stands in for the round shape. Its sides lie at 0.8 of the radius and its corners
        // at about 1.13, so it cuts in a little at the sides and juts out a little at the corners.
        // The barrel, with radius 0.32, gets a box 0.512 wide.
        block.AddComponent<BoxCollider>().Size = new Vector3(radius * 1.6f, height, radius * 1.6f);
    }

    /// <summary>
    /// The disc is 2 cm thick and placed by its centre, so it belongs 1 cm above the surface it
    /// lies on: the stove's top is at 0.9 and its plates are at 0.91.
    /// </summary>
    private static void Disc(Transform t, Vector3 center, float radius, Color color) => K(t, MeshBuilder.Cylinder(radius, 0.02f, color), center);

    /// <summary>
    /// The height is that of the upper face, not the centre: the table's 0.08 thick top at 0.75 is
    /// centred at 0.71. The slab is always solid, so a piece with a Top never becomes decor.
    /// </summary>
    private static void Top(Transform t, Vector3 size, float height, Color color) =>
        HouseKit.Block(t, t.SceneObject.Name + " top", new Vector3(0f, height - (size.y / 2f), 0f), size, color, SolidLayer);

    /// <summary>
    /// The half extents run to the centres of the legs, so they should be less than half the top's
    /// size: the table's 0.7 under a top 1.6 wide leaves 10 cm of overhang. The legs have no
    /// colliders; the solid part above them is what stops things.
    /// </summary>
    private static void Legs(Transform t, float halfX, float halfZ, float height, Color color)
    {
        foreach (var (x, z) in new[] { (-halfX, -halfZ), (halfX, -halfZ), (-halfX, halfZ), (halfX, halfZ) })
        {
            // Centring at half the height puts the foot on the floor and the upper end at the
            // given height. The billiard table passes 0.65, the underside of its 0.2 thick top at
            // 0.85.
            K(t, MeshBuilder.Cylinder(0.04f, height, color), new Vector3(x, height / 2f, z));
        }
    }
}
