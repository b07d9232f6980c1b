using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// The world beyond the windows: a lawn inside a picket fence, trees and bushes, a street along the front with
/// lamps and a parked car, and the neighbours' houses across the street and behind the back fence.
/// </summary>
public static class HouseGrounds
{
    /// <summary>Lawn beyond the walls on every side.</summary>
    public const float Garden = 6f;

    private const float StreetWidth = 7f;
    private const float Pavement = 2f;
    private const float FenceHeight = 0.9f;
    private const float PostGap = 0.8f;
    private const float NeighbourDepth = 9f;
    private const float NeighbourGap = 3f;
    private const float LampGap = 12f;
    private const float LawnWarmth = 0.12f;
    private const float FieldSize = 380f;
    private const float WoodRadius = 48f;
    private const int WoodTrees = 70;

    /// <summary>Height of the unseen walls along the fence, well above a jump.</summary>
    private const float BoundHeight = 4f;

    private const float BoundThickness = 0.4f;

    /// <summary>Half the width kept clear in front of a drive, for the drive, its car and a gate in the fence.</summary>
    public const float DriveClearance = 3f;

    /// <summary>
    /// Builds the yard of the blueprint under <paramref name="parent"/>; a drive, when given at that x, runs from
    /// the front wall to a gate in the fence, with nothing planted on it.
    /// </summary>
    public static void Build(HouseBlueprint plan, Transform parent, float? drive = null)
    {
        var lot = new Rect(-Garden, -Garden, plan.Width + (2f * Garden), plan.Depth + (2f * Garden));
        // Mown stripes rather than a checker, so the lawn reads as grass and not as a tiled floor.
        var lawn = Color.Lerp(plan.Yard.LawnA, Palette.Yellow, LawnWarmth);
        HouseKit.Slab(parent, "Lawn", lot, -0.02f, lawn, Color.Lerp(lawn, plan.Yard.LawnB, 0.35f), true);
        Surroundings(parent, new Vector2(plan.Width, plan.Depth), plan.Yard, Garden, drive);
    }

    /// <summary>
    /// Everything round a lawn already laid <paramref name="garden"/> metres out from a house of
    /// <paramref name="size"/>: fence, trees and bushes, street, neighbours and the country beyond.
    /// </summary>
    public static void Surroundings(Transform parent, Vector2 size, Yard yard, float garden, float? drive = null)
    {
        var lot = new Rect(-garden, -garden, size.x + (2f * garden), size.y + (2f * garden));
        bool OnDrive(float x, float z) => drive is { } at && z < 0f && MathF.Abs(x - at) < DriveClearance;
        Fence(parent, lot, yard.Fence, OnDrive);
        Bounds(parent, lot);
        Greenery(parent, size, yard, lot, OnDrive);
        Street(parent, lot);
        Neighbours(parent, yard, lot);
        Countryside(parent, yard, lot);
    }

    /// <summary>Whether the yard lies under snow: a lawn nearly white.</summary>
    private static bool Snowy(Yard yard) => yard.LawnA.r > 0.8f && yard.LawnA.g > 0.8f;

    /// <summary>A flattened cap of snow on a tree's crown, in a snowy yard.</summary>
    private static void SnowCap(List<(Mesh, Matrix4x4)> parts, Yard yard, Vector3 top, float radius)
    {
        if (Snowy(yard))
        {
            parts.Add((MeshBuilder.Sphere(radius, Palette.White, 10), Matrix4x4.TRS(top, Quaternion.Identity, new Vector3(1f, 0.45f, 1f))));
        }
    }

    /// <summary>Fields out to the horizon and a ring of woods, so no void shows past the street or the back gardens.</summary>
    private static void Countryside(Transform parent, Yard yard, Rect lot)
    {
        var centre = lot.Center;
        var field = Snowy(yard) ? Color.Lerp(yard.LawnA, Palette.Frost, 0.5f) : Color.Lerp(Palette.Darker(yard.LawnA), Palette.Yellow, LawnWarmth);
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshBuilder.Box(new Vector3(FieldSize, 0.1f, FieldSize), field), Matrix4x4.Translate(new Vector3(centre.x, -0.16f, centre.y))),
        };
        var random = new RandomSource(yard.Seed + 1);
        var trunk = MeshBuilder.Cylinder(0.3f, 3f, Palette.DarkWood, 8);
        var crowns = new[] { Palette.Leaf, Palette.Darker(yard.LawnA), Palette.Darker(Palette.Leaf), Palette.Sage };
        for (var i = 0; i < WoodTrees; i++)
        {
            var angle = (i + random.Range(0f, 0.6f)) * MathF.PI * 2f / WoodTrees;
            var radius = random.Range(WoodRadius, WoodRadius + 14f);
            var at = new Vector3(centre.x + (MathF.Cos(angle) * radius), 0f, centre.y + (MathF.Sin(angle) * radius));
            var size = random.Range(1.4f, 2.4f);
            parts.Add((trunk, Matrix4x4.TRS(at + new Vector3(0f, 1.5f * size * 0.6f, 0f), Quaternion.Identity, new Vector3(1f, size * 0.6f, 1f))));
            var crown = crowns[i % crowns.Length];
            parts.Add((MeshBuilder.Sphere(2.4f * size, crown, 10), Matrix4x4.Translate(at + new Vector3(0f, 3.6f * size, 0f))));
            SnowCap(parts, yard, at + new Vector3(0f, 4.9f * size, 0f), 1.9f * size);
        }

        HouseKit.Shape(parent, MeshBuilder.Merge(parts, "Countryside"), Vector3.Zero);
    }

    private static void Fence(Transform parent, Rect lot, Color paint, Func<float, float, bool> onDrive)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        var post = MeshBuilder.RoundedBox(new Vector3(0.12f, FenceHeight, 0.12f), 0.03f, paint, 1);
        var cap = MeshBuilder.Cone(0.09f, 0.14f, paint, 4);
        void Side(Vector2 from, Vector2 to)
        {
            var length = Vector2.Distance(from, to);
            var alongX = MathF.Abs(to.y - from.y) < 0.001f;
            var rail = MeshBuilder.Box(alongX ? new Vector3(PostGap, 0.08f, 0.05f) : new Vector3(0.05f, 0.08f, PostGap), paint);
            for (var s = 0f; s <= length; s += PostGap)
            {
                var p = Vector2.Lerp(from, to, s / length);
                if (onDrive(p.x, p.y))
                {
                    continue;
                }

                parts.Add((post, Matrix4x4.Translate(new Vector3(p.x, FenceHeight / 2f, p.y))));
                parts.Add((cap, Matrix4x4.Translate(new Vector3(p.x, FenceHeight + 0.07f, p.y))));
                var next = Vector2.Lerp(from, to, (s + PostGap) / length);
                if (s + PostGap <= length + 0.01f && !onDrive(next.x, next.y))
                {
                    var mid = (p + next) / 2f;
                    parts.Add((rail, Matrix4x4.Translate(new Vector3(mid.x, 0.35f, mid.y))));
                    parts.Add((rail, Matrix4x4.Translate(new Vector3(mid.x, 0.7f, mid.y))));
                }
            }
        }

        var (x0, z0, x1, z1) = (lot.x, lot.y, lot.x + lot.width, lot.y + lot.height);
        Side(new Vector2(x0, z0), new Vector2(x1, z0));
        Side(new Vector2(x0, z1), new Vector2(x1, z1));
        Side(new Vector2(x0, z0), new Vector2(x0, z1));
        Side(new Vector2(x1, z0), new Vector2(x1, z1));
        HouseKit.Shape(parent, MeshBuilder.Merge(parts, "Fence"), Vector3.Zero);
    }

    /// <summary>
    /// Past the lawn there is nothing to stand on, and the picket fence is low enough to jump: the fence line is
    /// made solid all round, taller than any jump, across the gap it leaves for a drive too.
    /// </summary>
    private static void Bounds(Transform parent, Rect lot)
    {
        var (x0, z0, x1, z1) = (lot.x, lot.y, lot.x + lot.width, lot.y + lot.height);
        Barrier(parent, "Front bound", new Vector2(x0, z0), new Vector2(x1, z0));
        Barrier(parent, "Back bound", new Vector2(x0, z1), new Vector2(x1, z1));
        Barrier(parent, "West bound", new Vector2(x0, z0), new Vector2(x0, z1));
        Barrier(parent, "East bound", new Vector2(x1, z0), new Vector2(x1, z1));
    }

    /// <summary>An unseen wall along a drawn fence line.</summary>
    private static void Barrier(Transform parent, string name, Vector2 from, Vector2 to)
    {
        var bound = new SceneObject(name) { Layer = HouseLayers.Wall };
        bound.Transform.SetParent(parent, false);
        bound.Transform.LocalPosition = new Vector3((from.x + to.x) / 2f, BoundHeight / 2f, (from.y + to.y) / 2f);
        bound.AddComponent<BoxCollider>().Size = new Vector3(MathF.Max(MathF.Abs(to.x - from.x), BoundThickness), BoundHeight, MathF.Max(MathF.Abs(to.y - from.y), BoundThickness));
    }

    /// <summary>Trees and bushes in the garden strip, kept off the walls so none pokes through a window.</summary>
    private static void Greenery(Transform parent, Vector2 house, Yard yard, Rect lot, Func<float, float, bool> onDrive)
    {
        var random = new RandomSource(yard.Seed);
        var parts = new List<(Mesh, Matrix4x4)>();
        var trunk = MeshBuilder.Cylinder(0.18f, 1.6f, Palette.DarkWood, 10);
        var placed = 0;
        for (var tries = 0; placed < yard.Trees && tries < yard.Trees * 20; tries++)
        {
            var p = new Vector2(random.Range(lot.x + 1f, lot.x + lot.width - 1f), random.Range(lot.y + 1f, lot.y + lot.height - 1f));
            if ((p.x > -2.5f && p.x < house.x + 2.5f && p.y > -2.5f && p.y < house.y + 2.5f) || onDrive(p.x, p.y))
            {
                continue;
            }

            var size = random.Range(0.8f, 1.3f);
            var leaf = random.Chance(0.5f) ? Palette.Leaf : Palette.Darker(Palette.Leaf);
            parts.Add((trunk, Matrix4x4.TRS(new Vector3(p.x, 0.8f * size, p.y), Quaternion.Identity, new Vector3(1f, size, 1f))));
            parts.Add((MeshBuilder.Sphere(1.2f * size, leaf, 12), Matrix4x4.Translate(new Vector3(p.x, 2.3f * size, p.y))));
            parts.Add((MeshBuilder.Sphere(0.8f * size, Palette.Lighter(leaf), 10), Matrix4x4.Translate(new Vector3(p.x + (0.5f * size), 3f * size, p.y - (0.3f * size)))));
            TreeBody(parent, new Vector3(p.x, 0f, p.y), size);
            SnowCap(parts, yard, new Vector3(p.x, 3f * size, p.y), 1f * size);
            placed++;
        }

        // A row of bushes along the foot of each long wall.
        var bush = MeshBuilder.Sphere(0.45f, Palette.Leaf, 10);
        for (var x = 1f; x < house.x - 0.5f; x += 1.6f)
        {
            if (!onDrive(x, -0.9f))
            {
                parts.Add((bush, Matrix4x4.Translate(new Vector3(x, 0.2f, -0.9f))));
            }

            parts.Add((bush, Matrix4x4.Translate(new Vector3(x + 0.8f, 0.2f, house.y + 0.9f))));
        }

        HouseKit.Shape(parent, MeshBuilder.Merge(parts, "Greenery"), Vector3.Zero);
    }

    /// <summary>
    /// A tree's trunk and crown as shapes on the scenery layer, so that the follow camera stops in front of a tree
    /// rather than behind it, where the crown would hide the player; walkers pass through them.
    /// </summary>
    private static void TreeBody(Transform parent, Vector3 foot, float size)
    {
        var tree = new SceneObject("Tree") { Layer = HouseLayers.Scenery };
        tree.Transform.SetParent(parent, false);
        tree.Transform.LocalPosition = foot;
        var trunk = tree.AddComponent<CapsuleCollider>();
        trunk.Radius = 0.2f;
        trunk.Height = 1.6f * size;
        trunk.Center = new Vector3(0f, 0.8f * size, 0f);
        var crown = tree.AddComponent<SphereCollider>();
        crown.Radius = 1.2f * size;
        crown.Center = new Vector3(0f, 2.3f * size, 0f);
    }

    /// <summary>The street in front of the fence: pavement, road with a dashed line, lamps and a parked car.</summary>
    private static void Street(Transform parent, Rect lot)
    {
        var x0 = lot.x - 20f;
        var width = lot.width + 40f;
        var pavement = new Rect(x0, lot.y - Pavement, width, Pavement);
        var road = new Rect(x0, pavement.y - StreetWidth, width, StreetWidth);
        var far = new Rect(x0, road.y - Pavement, width, Pavement);
        var parts = new List<(Mesh, Matrix4x4)> { Flat(pavement, 0.02f, Palette.Lighter(Palette.Steel)), Flat(road, -0.04f, Palette.Charcoal), Flat(far, 0.02f, Palette.Lighter(Palette.Steel)) };
        var dash = MeshBuilder.Box(new Vector3(1.5f, 0.02f, 0.18f), Palette.Cream);
        for (var x = x0 + 1f; x < x0 + width; x += 3.5f)
        {
            parts.Add((dash, Matrix4x4.Translate(new Vector3(x, 0.05f, road.y + (StreetWidth / 2f)))));
        }

        ParkedCar(parts, new Vector3(lot.x + (lot.width * 0.7f), 0f, road.y + StreetWidth - 1.4f));
        HouseKit.Shape(parent, MeshBuilder.Merge(parts, "Street"), Vector3.Zero);
        for (var x = lot.x + 2f; x < lot.x + lot.width; x += LampGap)
        {
            var lamp = HouseKit.Node(parent, "Street lamp", new Vector3(x, 0f, lot.y - (Pavement / 2f)));
            HouseKit.Shape(lamp, MeshBuilder.Cylinder(0.07f, 3.2f, Palette.Charcoal), new Vector3(0f, 1.6f, 0f));
            HouseKit.Shape(lamp, MeshBuilder.Sphere(0.25f, Palette.Yellow), new Vector3(0f, 3.3f, 0f));
            var light = HouseKit.Node(lamp, "Lamp light", new Vector3(0f, 3f, 0f)).SceneObject.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = new Color(1f, 0.86f, 0.58f);
            light.Intensity = 1.1f;
            light.Range = 8f;
        }

    }

    /// <summary>A car at the kerb, lying along the street: drawn only, since nobody reaches it.</summary>
    private static void ParkedCar(List<(Mesh, Matrix4x4)> parts, Vector3 at)
    {
        parts.Add((MeshBuilder.RoundedBox(new Vector3(3.6f, 0.6f, 1.8f), 0.15f, Palette.Blue), Matrix4x4.Translate(at + new Vector3(0f, 0.5f, 0f))));
        parts.Add((MeshBuilder.RoundedBox(new Vector3(1.8f, 0.5f, 1.5f), 0.12f, Palette.Lighter(Palette.Blue)), Matrix4x4.Translate(at + new Vector3(-0.2f, 1.05f, 0f))));
        var wheel = MeshBuilder.Cylinder(0.3f, 0.2f, Palette.Charcoal);
        foreach (var (x, z) in new[] { (-1.2f, -0.9f), (1.2f, -0.9f), (-1.2f, 0.9f), (1.2f, 0.9f) })
        {
            parts.Add((wheel, Matrix4x4.TRS(at + new Vector3(x, 0.3f, z), Quaternion.Euler(90f, 0f, 0f), Vector3.One)));
        }
    }

    // Outside the fence nobody walks: the street is drawn only, with nothing to bake into the walkable surface.
    private static (Mesh, Matrix4x4) Flat(Rect area, float top, Color color) =>
        (MeshBuilder.Box(new Vector3(area.width, 0.1f, area.height), color), Matrix4x4.Translate(new Vector3(area.Center.x, top - 0.05f, area.Center.y)));

    /// <summary>Simple houses across the street and beyond the back fence, so the horizon is a neighbourhood.</summary>
    private static void Neighbours(Transform parent, Yard yard, Rect lot)
    {
        var colours = yard.Neighbours;
        var parts = new List<(Mesh, Matrix4x4)>();
        var acrossZ = lot.y - Pavement - StreetWidth - Pavement - 1f - (NeighbourDepth / 2f);
        var behindZ = lot.y + lot.height + 2f + (NeighbourDepth / 2f);
        var index = 0;
        for (var x = lot.x - 14f; x < lot.x + lot.width + 14f; x += 10f + NeighbourGap)
        {
            foreach (var z in new[] { acrossZ, behindZ })
            {
                var paint = colours[index++ % colours.Length];
                Neighbour(parts, new Vector3(x + 5f, 0f, z), paint, index, z < 0f ? 1 : -1);
            }
        }

        HouseKit.Shape(parent, MeshBuilder.Merge(parts, "Neighbours"), Vector3.Zero);
    }

    /// <summary>
    /// One neighbour's house: a storey or two under a hipped roof with a chimney, with lit windows, a door and
    /// a step on the side that faces <paramref name="facing"/> (+1 toward larger z).
    /// </summary>
    private static void Neighbour(List<(Mesh, Matrix4x4)> parts, Vector3 at, Color paint, int index, int facing)
    {
        const float Width = 10f;
        var height = 4.5f + (index % 3 * 1.2f);
        var roof = (index % 2 == 0) ? Palette.Darker(Palette.Terracotta) : Palette.Charcoal;
        parts.Add((MeshBuilder.RoundedBox(new Vector3(Width, height, NeighbourDepth), 0.1f, paint), Matrix4x4.Translate(at + new Vector3(0f, height / 2f, 0f))));
        parts.Add((MeshBuilder.Box(new Vector3(Width + 0.6f, 0.2f, NeighbourDepth + 0.6f), Palette.White), Matrix4x4.Translate(at + new Vector3(0f, height + 0.1f, 0f))));

        // A four-sided cone (centred on its middle) turned square to the walls and stretched to the plan makes a hipped roof.
        var hip = Matrix4x4.Translate(at + new Vector3(0f, height + 1.7f, 0f))
            * Matrix4x4.Scale(new Vector3(1f, 1f, (NeighbourDepth + 0.6f) / (Width + 0.6f)))
            * Matrix4x4.Rotate(Quaternion.Euler(0f, 45f, 0f));
        parts.Add((MeshBuilder.Cone((Width + 0.6f) / MathF.Sqrt(2f), 3f, roof, 4), hip));
        parts.Add((MeshBuilder.Box(new Vector3(0.7f, 2f, 0.7f), Palette.Lighter(Palette.Terracotta)), Matrix4x4.Translate(at + new Vector3(2.5f, height + 1.6f, 1.2f))));
        var face = facing * ((NeighbourDepth / 2f) + 0.03f);
        var glass = Palette.Lighter(Palette.Yellow);
        var rows = height > 5f ? new[] { 1.5f, height - 1.6f } : [height * 0.55f];
        foreach (var y in rows)
        {
            for (var w = -3.5f; w < 4f; w += 2.5f)
            {
                if (y < 2.8f && MathF.Abs(w - 1f) < 1.2f)
                {
                    continue;
                }

                parts.Add((MeshBuilder.Box(new Vector3(1.2f, 1.2f, 0.06f), Palette.White), Matrix4x4.Translate(at + new Vector3(w, y, face))));
                parts.Add((MeshBuilder.Box(new Vector3(1f, 1f, 0.08f), glass), Matrix4x4.Translate(at + new Vector3(w, y, face))));
            }
        }

        parts.Add((MeshBuilder.Box(new Vector3(1.1f, 2.1f, 0.08f), Palette.Darker(paint)), Matrix4x4.Translate(at + new Vector3(1f, 1.05f, face))));
        parts.Add((MeshBuilder.Box(new Vector3(1.6f, 0.15f, 0.8f), Palette.Lighter(Palette.Steel)), Matrix4x4.Translate(at + new Vector3(1f, 0.07f, face + (facing * 0.4f)))));
    }
}
