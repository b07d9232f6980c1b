/*
 * Maps piece names to actions that build each piece from primitive shapes under a given transform,
 * in the piece's own space with the floor at y = 0. Room tables use the same names, as the
 * farmhouse does with "sacks" and "coffeetable". Nothing is built until an action is invoked, and
 * invoking it again on the same transform adds a second set of shapes. `Solid` and `Sack` serve
 * several pieces, and shapes are placed by their middles, so a change of height means moving
 * whatever rests on it.
 */
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// Pieces that stand out in a room rather than against its walls (long tables, low tables, a worktable, a
/// clothes rail, a drum kit), with the small things that sit on them, so big rooms have something in the middle.
/// </summary>
public static partial class Furniture
{
    /// <summary>
    /// Shared by the long table and the vase, so a vase put at the table's position stands on its
    /// top; both follow a change here.
    /// </summary>
    private const float TableTop = 0.76f;

    /// <summary>
    /// Keys are matched exactly, including case. A key written twice would not fail: the later
    /// entry would silently replace the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Action<Transform>> Centrepieces = new()
    {
        ["longtable"] = LongTable,
        ["coffeetable"] = t =>
        {
            Top(t, new Vector3(1.1f, 0.06f, 0.6f), 0.42f, Palette.DarkWood);
            // The legs get the same 0.42 as the top, so the two must change together.
            Legs(t, 0.48f, 0.24f, 0.42f, Palette.DarkWood);
            // A thickness of 0.05 around y = 0.45 puts the underside at 0.425, just clear of the
            // 0.42 top; the white cylinder starts there too.
            K(t, MeshBuilder.Box(new Vector3(0.3f, 0.05f, 0.22f), Palette.Red), new Vector3(-0.25f, 0.45f, 0f), new Vector3(0f, 14f, 0f));
            K(t, MeshBuilder.Cylinder(0.05f, 0.09f, Palette.White), new Vector3(0.25f, 0.47f, 0.08f));
        },
        ["sidetable"] = t =>
        {
            // The parts stack by height: the base fills 0 to 0.56, the brass stem 0.56 to 0.78 and
            // the cream shade 0.78 to 0.98, with the yellow band slightly wider so it shows around
            // the rim.
            Cyl(t, new Vector3(0f, 0.28f, 0f), 0.22f, 0.56f, Palette.Wood);
            K(t, MeshBuilder.Cylinder(0.06f, 0.22f, Palette.Brass), new Vector3(0f, 0.67f, 0f));
            K(t, MeshBuilder.Cylinder(0.15f, 0.2f, Palette.Cream, 16), new Vector3(0f, 0.88f, 0f));
            K(t, MeshBuilder.Cylinder(0.155f, 0.025f, Palette.Yellow, 16), new Vector3(0f, 0.98f, 0f));
        },
        ["ottoman"] = t =>
        {
            Cyl(t, new Vector3(0f, 0.2f, 0f), 0.32f, 0.4f, Palette.Plum);
            // Centred just above the 0.4 top, so about half of the button stays sunk in the
            // cushion.
            K(t, MeshBuilder.Sphere(0.04f, Palette.Brass), new Vector3(0f, 0.41f, 0f));
        },
        ["bedbench"] = t =>
        {
            Box(t, new Vector3(0f, 0.22f, 0f), new Vector3(1.4f, 0.44f, 0.42f), Palette.Lighter(Palette.Plum), true);
            Legs(t, 0.62f, 0.14f, 0.1f, Palette.DarkWood);
        },
        ["worktable"] = t =>
        {
            Top(t, new Vector3(2f, 0.1f, 1f), 0.9f, Palette.Lighter(Palette.Wood));
            Legs(t, 0.9f, 0.42f, 0.9f, Palette.Wood);
            Box(t, new Vector3(0f, 0.18f, 0f), new Vector3(1.8f, 0.04f, 0.8f), Palette.Wood);
            // Jars stand at x = -0.6, -0.38 and -0.16; a step of 0.22 leaves 0.02 between bodies
            // 0.2 wide.
            for (var i = 0; i < 3; i++)
            {
                K(t, MeshBuilder.Cylinder(0.1f, 0.22f, new Color(0.75f, 0.9f, 0.95f, 1f)), new Vector3(-0.6f + (i * 0.22f), 1.01f, -0.2f));
                // The jar ends at 1.12 and the lid starts at 1.11, so the small overlap hides the
                // seam. Only the middle lid is red.
                K(t, MeshBuilder.Cylinder(0.105f, 0.04f, i == 1 ? Palette.Red : Palette.Yellow), new Vector3(-0.6f + (i * 0.22f), 1.13f, -0.2f));
            }

            K(t, MeshBuilder.Cylinder(0.2f, 0.06f, Palette.Wood), new Vector3(0.45f, 0.93f, 0.15f));
            // The fruit's underside, at 0.93, lies below the bowl's rim at 0.96, so it looks held
            // rather than balanced.
            K(t, MeshBuilder.Sphere(0.09f, Palette.Red), new Vector3(0.4f, 1.02f, 0.12f));
            K(t, MeshBuilder.Sphere(0.09f, Palette.Leaf), new Vector3(0.52f, 1.02f, 0.2f));
            Sack(t, new Vector3(-0.5f, 0f, 0.05f));
            Sack(t, new Vector3(0.3f, 0f, -0.05f));
        },
        ["sacks"] = t =>
        {
            // One block stands in for the whole pile, whose top sphere reaches 0.77, under the
            // block's 0.8.
            Solid(t, new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 0.8f, 0.5f));
            Sack(t, new Vector3(-0.22f, 0f, 0f));
            Sack(t, new Vector3(0.22f, 0f, 0.05f));
            K(t, MeshBuilder.Sphere(0.22f, Palette.Sand, 10), new Vector3(0f, 0.55f, 0.02f));
        },
        ["clothesrail"] = t =>
        {
            Solid(t, new Vector3(0f, 0.8f, 0f), new Vector3(1.6f, 1.6f, 0.45f));
            K(t, MeshBuilder.Cylinder(0.03f, 1.6f, Palette.Steel), new Vector3(-0.75f, 0.8f, 0f));
            K(t, MeshBuilder.Cylinder(0.03f, 1.6f, Palette.Steel), new Vector3(0.75f, 0.8f, 0f));
            // The quarter turn lays the cylinder along x; its ends at -0.78 and 0.78 pass the
            // posts at -0.75 and 0.75.
            K(t, MeshBuilder.Cylinder(0.025f, 1.56f, Palette.Steel), new Vector3(0f, 1.58f, 0f), new Vector3(0f, 0f, 90f));
            Color[] coats = [Palette.Red, Palette.Navy, Palette.Mint, Palette.Yellow, Palette.Lilac];
            // Five coats spaced 0.28 apart run from -0.56 to 0.56, centred on the rail with gaps
            // of 0.04. A sixth would land at 0.84, beyond the post, unless the start or the step
            // changed.
            for (var i = 0; i < coats.Length; i++)
            {
                Box(t, new Vector3(-0.56f + (i * 0.28f), 1.12f, 0f), new Vector3(0.24f, 0.85f, 0.4f), coats[i]);
            }
        },
        ["drums"] = t =>
        {
            Cyl(t, new Vector3(0f, 0.3f, 0f), 0.32f, 0.45f, Palette.Red);
            Disc(t, new Vector3(0f, 0.3f, 0.23f), 0.28f, Palette.White);
            K(t, MeshBuilder.Cylinder(0.18f, 0.18f, Palette.Red), new Vector3(-0.35f, 0.68f, 0.1f));
            K(t, MeshBuilder.Cylinder(0.16f, 0.16f, Palette.Red), new Vector3(0.35f, 0.66f, 0.12f));
            K(t, MeshBuilder.Cylinder(0.02f, 0.9f, Palette.Steel), new Vector3(0.55f, 0.45f, -0.1f));
            // The stand ends at 0.9 and shares this x and z, so moving the cymbal means moving the
            // stand.
            K(t, MeshBuilder.Cylinder(0.22f, 0.015f, Palette.Brass), new Vector3(0.55f, 0.92f, -0.1f));
        },
        ["musicstand"] = t =>
        {
            Solid(t, new Vector3(0f, 0.6f, 0f), new Vector3(0.45f, 1.2f, 0.3f));
            K(t, MeshBuilder.Cylinder(0.015f, 1.1f, Palette.Charcoal), new Vector3(0f, 0.55f, 0f));
            K(t, MeshBuilder.Cylinder(0.16f, 0.02f, Palette.Charcoal), new Vector3(0f, 0.01f, 0f));
            K(t, MeshBuilder.Box(new Vector3(0.45f, 0.32f, 0.02f), Palette.Charcoal), new Vector3(0f, 1.15f, 0.02f), new Vector3(-20f, 0f, 0f));
            // Tilted like the board behind it to stay parallel, and set 0.02 further along z so
            // the smaller sheet shows in front.
            K(t, MeshBuilder.Box(new Vector3(0.38f, 0.26f, 0.02f), Palette.Cream), new Vector3(0f, 1.16f, 0.04f), new Vector3(-20f, 0f, 0f));
        },
        ["harp"] = t =>
        {
            Solid(t, new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 1.6f, 0.4f));
            Box(t, new Vector3(0f, 0.08f, 0f), new Vector3(0.45f, 0.16f, 0.35f), Palette.Brass);
            K(t, MeshBuilder.Box(new Vector3(0.08f, 1.5f, 0.08f), Palette.Brass), new Vector3(-0.18f, 0.9f, 0f));
            K(t, MeshBuilder.Box(new Vector3(0.08f, 1.3f, 0.08f), Palette.Brass), new Vector3(0.05f, 0.8f, 0f), new Vector3(0f, 0f, -28f));
            // String lengths fall from 1.1 to 0.46 while the middles drop by 0.05, so the tops
            // step down by 0.13 and the bottoms rise by 0.03, following the slanted frame. The
            // length would turn negative at i = 7.
            for (var i = 0; i < 5; i++)
            {
                K(t, MeshBuilder.Box(new Vector3(0.01f, 1.1f - (i * 0.16f), 0.01f), Palette.Cream), new Vector3(-0.12f + (i * 0.07f), 0.78f - (i * 0.05f), 0f));
            }
        },
        ["planter"] = t =>
        {
            Box(t, new Vector3(0f, 0.25f, 0f), new Vector3(1.6f, 0.5f, 0.6f), Palette.Lighter(Palette.Terracotta), true);
            // Spans 0.48 to 0.52, so the soil shows just above the 0.5 rim.
            Box(t, new Vector3(0f, 0.5f, 0f), new Vector3(1.45f, 0.04f, 0.45f), Palette.DarkWood);
            Color[] blooms = [Palette.Pink, Palette.Yellow, Palette.White, Palette.Red, Palette.Lilac];
            for (var i = 0; i < blooms.Length; i++)
            {
                var x = -0.56f + (i * 0.28f);
                // The remainder shifts every second plant by 0.08 in z, which breaks up the
                // straight row; the bloom below uses the same shift to stay on its bush.
                K(t, MeshBuilder.Sphere(0.16f, Palette.Leaf, 10), new Vector3(x, 0.64f, (i % 2) * 0.08f));
                K(t, MeshBuilder.Sphere(0.07f, blooms[i], 8), new Vector3(x + 0.05f, 0.8f, (i % 2) * 0.08f));
            }
        },
        ["dustsheet"] = t =>
        {
            Box(t, new Vector3(0f, 0.4f, 0f), new Vector3(1.1f, 0.8f, 0.8f), Palette.Cream, true);
            // Starts at 0.7, inside the lower box that ends at 0.8, so the two read as one draped
            // shape.
            Box(t, new Vector3(0f, 0.95f, -0.3f), new Vector3(1.1f, 0.5f, 0.25f), Palette.Cream);
            Box(t, new Vector3(0f, 0.05f, 0f), new Vector3(1.2f, 0.1f, 0.9f), Color.Lerp(Palette.Cream, Palette.Sand, 0.5f));
        },
        ["suitcases"] = t =>
        {
            Box(t, new Vector3(0f, 0.13f, 0f), new Vector3(0.75f, 0.26f, 0.5f), Palette.Terracotta, true);
            // The lower case ends at 0.26, exactly where this one begins.
            Box(t, new Vector3(0.03f, 0.36f, 0f), new Vector3(0.6f, 0.2f, 0.42f), Palette.Teal);
            // The lower case's side lies at z = 0.25, so a handle centred at 0.26 stands out from
            // it.
            K(t, MeshBuilder.Box(new Vector3(0.2f, 0.04f, 0.03f), Palette.Brass), new Vector3(0f, 0.2f, 0.26f));
        },
        ["vase"] = t =>
        {
            K(t, MeshBuilder.Cylinder(0.07f, 0.2f, Palette.Lighter(Palette.Blue)), new Vector3(0f, TableTop + 0.1f, 0f));
            for (var i = 0; i < 3; i++)
            {
                // The middle flower is yellow and 0.04 higher; the outer two just touch the vase's
                // rim, 0.2 above the table.
                K(t, MeshBuilder.Sphere(0.06f, i == 1 ? Palette.Yellow : Palette.Pink, 8), new Vector3(-0.05f + (i * 0.05f), TableTop + 0.26f + ((i % 2) * 0.04f), 0f));
            }
        },
    };

    // A dining table for a hall: a long top on six legs, a runner, a fruit bowl and two candlesticks.
    private static void LongTable(Transform t)
    {
        Top(t, new Vector3(3f, 0.08f, 1.1f), TableTop, Palette.DarkWood);
        foreach (var x in new[] { -1.35f, 0f, 1.35f })
        {
            foreach (var z in new[] { -0.45f, 0.45f })
            {
                // Half the height as the middle puts the feet on the floor and the upper ends at
                // the table's surface.
                K(t, MeshBuilder.Cylinder(0.05f, TableTop, Palette.DarkWood), new Vector3(x, TableTop / 2f, z));
            }
        }

        K(t, MeshBuilder.Box(new Vector3(2.6f, 0.01f, 0.4f), Palette.Cream), new Vector3(0f, TableTop + 0.005f, 0f));
        K(t, MeshBuilder.Cylinder(0.2f, 0.08f, Palette.White), new Vector3(0f, TableTop + 0.04f, 0f));
        K(t, MeshBuilder.Sphere(0.08f, Palette.Red), new Vector3(-0.06f, TableTop + 0.12f, 0f));
        K(t, MeshBuilder.Sphere(0.08f, Palette.Yellow), new Vector3(0.08f, TableTop + 0.12f, 0.04f));
        // Above the table, the holder fills 0 to 0.06, the candle 0.055 to 0.305 and the flame
        // 0.30 to 0.36; the slight overlaps leave no gaps.
        foreach (var x in new[] { -0.9f, 0.9f })
        {
            K(t, MeshBuilder.Cylinder(0.05f, 0.06f, Palette.Brass), new Vector3(x, TableTop + 0.03f, 0f));
            K(t, MeshBuilder.Cylinder(0.025f, 0.25f, Palette.Cream), new Vector3(x, TableTop + 0.18f, 0f));
            K(t, MeshBuilder.Sphere(0.03f, Palette.Yellow, 8), new Vector3(x, TableTop + 0.33f, 0f));
        }
    }

    // An unseen block that keeps walkers out of a piece too thin or open to stop them itself.
    private static void Solid(Transform t, Vector3 center, Vector3 size)
    {
        // The block gets a collider but no mesh, which is why it stays unseen, and it takes the
        // piece's name so it can be told apart in the scene.
        var block = new SceneObject(t.SceneObject.Name + " solid") { Layer = SolidLayer };
        block.Transform.SetParent(t, false);
        // Set after parenting, so `center` counts from the piece and the block follows it when it
        // is moved or turned.
        block.Transform.LocalPosition = center;
        block.AddComponent<BoxCollider>().Size = size;
    }

    // A filled sack slumped on the floor.
    private static void Sack(Transform t, Vector3 at)
    {
        // `at` is the point on the floor. With the stretch below, the body reaches from about
        // -0.035 to 0.515, sinking slightly so that it seems to rest its weight.
        var sack = HouseKit.Shape(t, MeshBuilder.Sphere(0.25f, Palette.Sand, 10), at + new Vector3(0f, 0.24f, 0f));
        sack.Transform.LocalScale = new Vector3(1f, 1.1f, 0.85f);
        // The neck covers 0.47 to 0.57, so its lower part is buried in the body and no gap shows.
        K(t, MeshBuilder.Cylinder(0.08f, 0.1f, Palette.Darker(Palette.Sand)), at + new Vector3(0f, 0.52f, 0f));
    }
}
