using _Marrowby.Scripts.Components;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// The small kit every house is built from: slabs, walls with openings, doors, drawers and flaps, stairs and
/// ladders, and chunky rounded furniture. All pieces share one vertex-coloured material.
/// </summary>
public static partial class HouseKit
{
    /// <summary>Height of a storey, floor to floor.</summary>
    public const float StoreyHeight = 3.2f;

    /// <summary>Thickness of walls.</summary>
    public const float WallThickness = 0.2f;

    /// <summary>Height of a doorway.</summary>
    public const float DoorHeight = 2.2f;

    /// <summary>Depth of one stair step.</summary>
    public const float StepDepth = 0.3f;

    /// <summary>Width of a doorway.</summary>
    public const float DoorWidth = 1.2f;

    private const float Round = 0.06f;
    private static readonly WorldLocal<Material> SharedMaterial = new(static () => new Material(ShaderKind.Lit, "House"));

    /// <summary>The material of every house piece.</summary>
    public static Material Material => SharedMaterial.Value;

    /// <summary>An empty node under the parent.</summary>
    public static Transform Node(Transform parent, string name, Vector3 position, float yaw = 0f)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent, false);
        node.Transform.LocalPosition = position;
        node.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return node.Transform;
    }

    /// <summary>A visible shape with no collider.</summary>
    public static SceneObject Shape(Transform parent, Mesh mesh, Vector3 position, Vector3? euler = null)
    {
        var shape = new SceneObject(mesh.Name);
        shape.Transform.SetParent(parent, false);
        shape.Transform.LocalPosition = position;
        shape.Transform.LocalEulerAngles = euler ?? Vector3.Zero;
        MeshRenderer.Attach(shape, mesh, Material);
        return shape;
    }

    /// <summary>A solid rounded block with a box collider on the layer.</summary>
    public static SceneObject Block(Transform parent, string name, Vector3 center, Vector3 size, Color color, int layer, float round = Round)
    {
        var mesh = round > 0f ? MeshBuilder.RoundedBox(size, Math.Min(round, Math.Min(size.x, Math.Min(size.y, size.z)) * 0.45f), color) : MeshBuilder.Box(size, color);
        var block = Shape(parent, mesh, center);
        block.Name = name;
        block.Layer = layer;
        block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    /// <summary>
    /// An unseen box on the scenery layer, which only the camera and the player's silhouette meet: it keeps the camera
    /// out of a shape that is drawn only, where nobody else may be held back.
    /// </summary>
    public static SceneObject CameraBlock(Transform parent, string name, Vector3 center, Vector3 size)
    {
        var block = new SceneObject(name) { Layer = HouseLayers.Scenery };
        block.Transform.SetParent(parent, false);
        block.Transform.LocalPosition = center;
        block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    /// <summary>A floor slab with a two-colour checker or stripe pattern laid on top.</summary>
    public static void Slab(Transform parent, string name, Rect area, float y, Color a, Color b, bool stripes)
    {
        var size = new Vector3(area.width, 0.2f, area.height);
        var center = new Vector3(area.Center.x, y - 0.1f, area.Center.y);
        var slab = Block(parent, name, center, size, a, HouseLayers.Floor, 0f);
        const float Tile = 1f;
        var parts = new List<(Mesh, Matrix4x4)>();
        var tile = MeshBuilder.Box(new Vector3(Tile * 0.98f, 0.01f, stripes ? area.height : Tile * 0.98f), b);
        for (var x = 0; x < (int)(area.width / Tile); x++)
        {
            for (var z = 0; z < (stripes ? 1 : (int)(area.height / Tile)); z++)
            {
                if (stripes ? x % 2 != 0 : (x + z) % 2 != 0)
                {
                    continue;
                }

                var local = new Vector3(
                    (-area.width / 2f) + ((x + 0.5f) * Tile),
                    0.105f,
                    stripes ? 0f : (-area.height / 2f) + ((z + 0.5f) * Tile));
                parts.Add((tile, Matrix4x4.Translate(local)));
            }
        }

        if (parts.Count > 0)
        {
            Shape(slab.Transform, MeshBuilder.Merge(parts, name + " pattern"), Vector3.Zero);
        }
    }

    /// <summary>
    /// An unseen lid over <paramref name="area"/> at the walls' tops (<paramref name="y"/>): the houses have no
    /// roofs to look at, and without one a jump off high furniture, a jetpack or a hit could carry a body out
    /// over the walls.
    /// </summary>
    public static void Lid(Transform parent, Rect area, float y)
    {
        const float Thickness = 0.4f;
        var lid = new SceneObject("Lid") { Layer = HouseLayers.Bounds };
        lid.Transform.SetParent(parent, false);
        lid.Transform.LocalPosition = new Vector3(area.Center.x, y + (Thickness / 2f), area.Center.y);
        lid.AddComponent<BoxCollider>().Size = new Vector3(area.width + 1f, Thickness, area.height + 1f);
    }

    /// <summary>
    /// A straight wall from <paramref name="from"/> to <paramref name="to"/> (along x or z) on the storey at
    /// <paramref name="y"/>, with openings given as (offset along the wall, width, sill height, top height).
    /// A band of trim runs along its foot.
    /// </summary>
    public static void Wall(Transform parent, string name, Vector2 from, Vector2 to, float y, Color color, Color trim,
        params (float At, float Width, float Bottom, float Top)[] openings)
    {
        var alongX = MathF.Abs(to.y - from.y) < 0.001f;
        var length = alongX ? to.x - from.x : to.y - from.y;
        var height = StoreyHeight;
        var cuts = openings.OrderBy(o => o.At).ToList();
        var start = 0f;
        void Piece(float a, float b, float bottom, float top)
        {
            if (b - a < 0.01f || top - bottom < 0.01f)
            {
                return;
            }

            var mid = (a + b) / 2f;
            var center = alongX
                ? new Vector3(from.x + mid, y + ((bottom + top) / 2f), from.y)
                : new Vector3(from.x, y + ((bottom + top) / 2f), from.y + mid);
            var size = alongX ? new Vector3(b - a, top - bottom, WallThickness) : new Vector3(WallThickness, top - bottom, b - a);
            Block(parent, name, center, size, color, HouseLayers.Wall, 0.02f);
            if (bottom < 0.01f)
            {
                var trimSize = alongX ? new Vector3(b - a, 0.15f, WallThickness + 0.04f) : new Vector3(WallThickness + 0.04f, 0.15f, b - a);
                Shape(parent, MeshBuilder.Box(trimSize, trim), center with { y = y + 0.075f });
            }
        }

        // A window is a hole that nobody can climb or be knocked through: an unseen pane fills it.
        void Pane(float a, float b, float bottom, float top)
        {
            var mid = (a + b) / 2f;
            var pane = new SceneObject(name + " pane") { Layer = HouseLayers.Wall };
            pane.Transform.SetParent(parent, false);
            pane.Transform.LocalPosition = alongX
                ? new Vector3(from.x + mid, y + ((bottom + top) / 2f), from.y)
                : new Vector3(from.x, y + ((bottom + top) / 2f), from.y + mid);
            pane.AddComponent<BoxCollider>().Size = alongX
                ? new Vector3(b - a, top - bottom, WallThickness)
                : new Vector3(WallThickness, top - bottom, b - a);
        }

        foreach (var cut in cuts)
        {
            var a = cut.At - (cut.Width / 2f);
            var b = cut.At + (cut.Width / 2f);
            Piece(start, a, 0f, height);
            Piece(a, b, 0f, cut.Bottom);
            Piece(a, b, cut.Top, height);
            if (cut.Bottom > 0.01f)
            {
                Pane(a, b, cut.Bottom, cut.Top);
            }

            start = b;
        }

        Piece(start, length, 0f, height);
    }

    /// <summary>
    /// A hinged door in a doorway, closed at local rotation zero, with its tap hint. The door swings to and from
    /// fixed local angles, so its yaw sits on a frame node above it: a yawed door itself would close askew.
    /// </summary>
    public static Door HingedDoor(Transform parent, string name, Vector3 hinge, float yaw, Color color, DoorState kind = DoorState.Inside)
    {
        var pivot = Node(Node(parent, name + " frame", hinge, yaw), name, Vector3.Zero);
        var pivotDoor = pivot.SceneObject.AddComponent<Door>();
        pivot.SceneObject.Layer = HouseLayers.Door;
        var size = new Vector3(DoorWidth - 0.1f, DoorHeight - 0.05f, 0.08f);
        var collider = pivot.SceneObject.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(size.x / 2f, size.y / 2f, 0f);
        Shape(pivot, MeshBuilder.RoundedBox(size, 0.03f, color), collider.Center).Name = name;
        Shape(pivot, MeshBuilder.Sphere(0.05f, Palette.Brass), new Vector3(size.x - 0.12f, 1f, 0.07f));
        Hint(pivot, new Vector3(size.x / 2f, 1.3f, 0f));
        pivotDoor.doorState = kind;
        return pivotDoor;
    }

    /// <summary>A cabinet with a drawer (or a flap) that opens by tapping.</summary>
    public static Door Drawer(Transform parent, string name, Vector3 position, float yaw, Color body, Color front, DoorState kind)
    {
        var root = Node(parent, name, position, yaw);
        Block(root, name + " body", new Vector3(0f, 0.45f, 0f), new Vector3(1f, 0.9f, 0.6f), body, HouseLayers.Wall);
        var drawerPart = Node(root, name + " drawer", new Vector3(0f, 0.6f, 0.32f));
        drawerPart.SceneObject.Layer = HouseLayers.Door;
        var collider = drawerPart.SceneObject.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.9f, 0.3f, 0.08f);
        Shape(drawerPart, MeshBuilder.RoundedBox(collider.Size, 0.03f, front), Vector3.Zero).Name = name + " front";
        Shape(drawerPart, MeshBuilder.Sphere(0.04f, Palette.Brass), new Vector3(0f, 0f, 0.06f));
        Hint(drawerPart, new Vector3(0f, 0.3f, 0.05f));
        var door = drawerPart.SceneObject.AddComponent<Door>();
        door.doorState = kind;
        door.IsNotDoor = true;
        return door;
    }

    /// <summary>A straight flight of steps climbing along +z from the foot.</summary>
    public static void Stairs(Transform parent, string name, Vector3 foot, float width, float rise, int steps, Color color)
    {
        var stepRise = rise / steps;
        const float Depth = StepDepth;
        for (var k = 1; k <= steps; k++)
        {
            var top = k * stepRise;
            Block(parent, $"{name} step {k}", foot + new Vector3(0f, top / 2f, (k - 0.5f) * Depth), new Vector3(width, top, Depth), k % 2 == 0 ? color : Palette.Lighter(color), HouseLayers.Floor, 0.02f);
        }
    }

    /// <summary>A ladder: two rails and rungs, with a climbable slope hidden behind it.</summary>
    public static void Ladder(Transform parent, string name, Vector3 foot, float height, Color color)
    {
        var root = Node(parent, name, foot);
        Shape(root, MeshBuilder.Box(new Vector3(0.08f, height, 0.08f), color), new Vector3(-0.35f, height / 2f, 0f));
        Shape(root, MeshBuilder.Box(new Vector3(0.08f, height, 0.08f), color), new Vector3(0.35f, height / 2f, 0f));
        for (var y = 0.3f; y < height; y += 0.35f)
        {
            Shape(root, MeshBuilder.Cylinder(0.03f, 0.7f, color), new Vector3(0f, y, 0f), new Vector3(0f, 0f, 90f));
        }

        // Walkers climb the ladder as a steep ramp of shallow steps behind the rails.
        var steps = (int)MathF.Ceiling(height / 0.3f);
        for (var k = 1; k <= steps; k++)
        {
            var top = MathF.Min(height, k * 0.3f);
            var step = new SceneObject($"{name} rung step {k}") { Layer = HouseLayers.Floor };
            step.Transform.SetParent(root, false);
            step.Transform.LocalPosition = new Vector3(0f, top / 2f, -0.25f - ((k - 0.5f) * 0.3f));
            step.AddComponent<BoxCollider>().Size = new Vector3(0.8f, top, 0.3f);
        }
    }

    /// <summary>The tap hint above a door: a small hand sign.</summary>
    public static SceneObject Hint(Transform parent, Vector3 position)
    {
        var hint = new SceneObject(Door.HintName);
        hint.Transform.SetParent(parent, false);
        hint.Transform.LocalPosition = position;
        Shape(hint.Transform, MeshBuilder.Sphere(0.09f, Palette.Hint, 10), Vector3.Zero);
        Shape(hint.Transform, MeshBuilder.Cone(0.06f, 0.12f, Palette.Hint, 8), new Vector3(0f, -0.14f, 0f), new Vector3(180f, 0f, 0f));
        return hint;
    }
}
