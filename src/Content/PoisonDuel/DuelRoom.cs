/*
 * Builds the whole duel level in code and wires it to the PoisonController that runs the duel.
 * Build first sets up layers and sky, then raises the shell, furniture, table and chairs, and
 * lastly fills the controller's fields with the board anchor, candy template, chairs, syringe,
 * rival, tap input and cameras. The static helpers keep no state between calls; they share the
 * size constants, so changing one moves several pieces together. Positions are in metres with the
 * table at the origin, the player on the negative z side and the rival on the positive.
 */
using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.PoisonDuel;

/// <summary>
/// The poison-duel level: a cosy games room with a round of furniture, a table with the board's anchor, two
/// chairs face to face, the referee (whose only children are the board's candies), the syringe, the rival,
/// the tap input and three camera set-ups.
/// </summary>
public static class DuelRoom
{
    public const string MapId = "duel1";

    /// <summary>Height of the table top, metres.</summary>
    public const float TableHeight = 0.7f;

    /// <summary>Name of the table's top, the board a player sees under the candies, which the HUD keeps clear of.</summary>
    public const string TableTopName = "Table top";

    /// <summary>Distance between neighbouring candies on the board, metres.</summary>
    public const float Spacing = 0.3f;

    /// <summary>Distance of each chair from the table's centre, metres.</summary>
    private const float ChairDistance = 1.3f;

    /// <summary>
    /// Half the side of the square room: the walls stand at x and z = ±4 m, making it 8 m across.
    /// The yard and the wall-side furniture are also placed from it.
    /// </summary>
    private const float RoomHalf = 4f;

    /// <summary>The garden round the games room.</summary>
    private static readonly Yard Surrounds = new(Palette.Leaf, Palette.Lighter(Palette.Leaf), Palette.White,
        [Palette.Lighter(Palette.Pink), Palette.Cream, Palette.Lighter(Palette.Blue)], Trees: 8, Seed: 61);
    /// <summary>
    /// Half the side of the table top, 1.9 m in full. It has to stay larger than half the felt
    /// board (about 0.8 m) and short of the chair seats, whose front edges are about 1.13 m from
    /// the centre.
    /// </summary>
    private const float TableHalf = 0.95f;
    private const float SeatHeight = 0.45f;

    /// <summary>Centre of the board, on the table top.</summary>
    private static readonly Vector3 BoardCentre = new(0f, TableHeight + 0.02f, 0f);

    /// <summary>
    /// Measured from the level's root, not the table: 0.3 m above the top, near its right edge on
    /// the player's side. The syringe's origin is its needle tip, so this is where the tip waits.
    /// </summary>
    private static readonly Vector3 SyringeRest = new(0.85f, TableHeight + 0.3f, -0.8f);

    /// <summary>Builds the room under <paramref name="root"/> and returns the player's spawn point beside the chair.</summary>
    public static Transform Build(Transform root)
    {
        // Layers come first because the blocks built below are put on HouseLayers.Wall.
        HouseLayers.Define();
        RenderSettings.Skybox = HouseSkies.Day();
        var room = HouseKit.Node(root, "Games room", Vector3.Zero);
        Shell(room);
        Furnish(room);
        var table = Table(room);
        var playerChair = Chair(room, "Player chair", new Vector3(0f, 0f, -ChairDistance), 0f, Palette.Blue);
        var rivalChair = Chair(room, "Rival chair", new Vector3(0f, 0f, ChairDistance), 180f, Palette.Red);

        // The syringe, rival, tap input and cameras hang from root rather than from this object,
        // so that its children remain candies only.
        var duel = new SceneObject("Duel");
        duel.Transform.SetParent(root, false);
        var controller = duel.AddComponent<PoisonController>();
        // The anchor is a child of the table, whose node sits at the room's origin without
        // rotation, so BoardCentre reads the same in table and room coordinates.
        controller.pointStart = HouseKit.Node(table, "Board centre", BoardCentre);
        controller.candyPoisonPrefab = DuelProps.Candy();
        // The same constant sizes the painted squares in Table, so candies spaced by it line up
        // with them.
        controller.spacing = new Vector2(Spacing, Spacing);
        controller.ChairPlayer = playerChair;
        controller.ChairAI = rivalChair;
        controller.syringeInstance = DuelProps.Syringe(root, SyringeRest);
        controller.botController = DuelRival.Build(root);
        controller.inputController = HouseKit.Node(root, "Tap input", Vector3.Zero).SceneObject.AddComponent<_Marrowby.Scripts.ModePoison.InputPoisonController>();
        var cameras = HouseKit.Node(root, "Cameras", Vector3.Zero);
        controller.vtCamStart = DuelCamera(cameras, "Start camera", new Vector3(2.4f, 2.1f, -2.6f), new Vector3(0f, 0.8f, 0f));
        // Over the player's shoulder and high enough that no ray to a candy passes through the seated player.
        controller.vtCamPick = DuelCamera(cameras, "Pick camera", new Vector3(0f, 3f, -2f), new Vector3(0f, TableHeight, 0.35f));
        controller.vtCamPlay = DuelCamera(cameras, "Play camera", new Vector3(2.6f, 1.5f, 0f), new Vector3(0f, 0.9f, 0f));
        // The spawn is 0.7 m behind the player's chair and 0.8 m to its left, slightly above the
        // floor, turned 30 degrees towards the table.
        return HouseKit.Node(root, "Player spawn", new Vector3(-0.8f, 0.05f, -2f), 30f);
    }

    /// <summary>
    /// Aims the camera along the line from position to lookAt, so the two points must differ. That
    /// line is worked out in the parent's coordinates but set as a world rotation, so the aim is
    /// right only while the parents are unrotated.
    /// </summary>
    private static VirtualCamera DuelCamera(Transform parent, string name, Vector3 position, Vector3 lookAt)
    {
        var node = HouseKit.Node(parent, name, position);
        node.Rotation = Quaternion.LookRotation(lookAt - position);
        var camera = node.SceneObject.AddComponent<VirtualCamera>();
        camera.Lens = new LensSettings(50f, 5f, 0.1f, 100f);
        return camera;
    }

    /// <summary>
    /// Floor, walls and ceiling come from RoomHalf; the ceiling slab is 0.2 m thick and centred 0.1
    /// m above StoreyHeight, which puts its underside exactly at storey height.
    /// </summary>
    private static void Shell(Transform room)
    {
        var area = new Rect(-RoomHalf, -RoomHalf, RoomHalf * 2f, RoomHalf * 2f);
        HouseKit.Slab(room, "Floor", area, 0f, Palette.Wood, Palette.Lighter(Palette.Wood), stripes: true);
        var wall = Palette.Lighter(Palette.Lilac);
        HouseKit.Wall(room, "Back wall", new Vector2(-RoomHalf, RoomHalf), new Vector2(RoomHalf, RoomHalf), 0f, wall, Palette.White, (RoomHalf, 1.8f, 0.9f, 2.2f));
        HouseKit.Wall(room, "Front wall", new Vector2(-RoomHalf, -RoomHalf), new Vector2(RoomHalf, -RoomHalf), 0f, wall, Palette.White);
        HouseKit.Wall(room, "Left wall", new Vector2(-RoomHalf, -RoomHalf), new Vector2(-RoomHalf, RoomHalf), 0f, Palette.Lighter(Palette.Mint), Palette.White, (RoomHalf, 1.4f, 0.9f, 2.1f));
        HouseKit.Wall(room, "Right wall", new Vector2(RoomHalf, -RoomHalf), new Vector2(RoomHalf, RoomHalf), 0f, Palette.Lighter(Palette.Mint), Palette.White);
        HouseKit.Block(room, "Ceiling", new Vector3(0f, HouseKit.StoreyHeight + 0.1f, 0f), new Vector3(RoomHalf * 2f, 0.2f, RoomHalf * 2f), Palette.Cream, HouseLayers.Wall, 0f);
        // The node is both the shade's place and the light's, 2.4 m up over the table's centre;
        // the 0.8 m cord is centred 0.4 m higher, so it runs up from the shade.
        var lamp = HouseKit.Node(room, "Table lamp", new Vector3(0f, 2.4f, 0f));
        HouseKit.Shape(lamp, MeshBuilder.Cylinder(0.015f, 0.8f, Palette.Charcoal), new Vector3(0f, 0.4f, 0f));
        HouseKit.Shape(lamp, MeshBuilder.Cone(0.35f, 0.3f, Palette.Yellow, 20), Vector3.Zero);
        var light = lamp.SceneObject.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.88f, 0.7f);
        light.Intensity = 1.6f;
        light.Range = 6f;
        Outside(room);
        var fill = HouseKit.Node(room, "Room light", new Vector3(-2f, 2.8f, -2f)).SceneObject.AddComponent<Light>();
        fill.Type = LightType.Point;
        fill.Color = new Color(0.9f, 0.9f, 1f);
        fill.Intensity = 0.8f;
        fill.Range = 8f;
    }

    /// <summary>A garden and a street beyond the windows, drawn only.</summary>
    private static void Outside(Transform room)
    {
        // Width of garden on each side of the room, so the lawn is 8 + 2 × 7 = 22 m across.
        const float Garden = 7f;
        // The yard's origin is the room's corner, not its centre, so the house covers 0 to 8 m on
        // both axes and the lawn is centred at RoomHalf.
        var yard = HouseKit.Node(room, "Yard", new Vector3(-RoomHalf, 0f, -RoomHalf));
        var size = (RoomHalf * 2f) + (2f * Garden);
        var lawn = Color.Lerp(Palette.Leaf, Palette.Yellow, 0.12f);
        // The lawn's top lies at -0.08 + 0.05 = -0.03 m, just under the floor at 0, so the two
        // surfaces do not flicker where they overlap.
        HouseKit.Shape(yard, MeshBuilder.Box(new Vector3(size, 0.1f, size), lawn), new Vector3(RoomHalf, -0.08f, RoomHalf));
        HouseGrounds.Surroundings(yard, new Vector2(RoomHalf * 2f, RoomHalf * 2f), Surrounds, Garden);
    }

    /// <summary>
    /// Pieces placed from RoomHalf follow the walls if the room is resized; those with plain
    /// coordinates stay put and need checking by hand. Yaw turns each wall piece to face inwards,
    /// such as 180 for the shelves on the back wall.
    /// </summary>
    private static void Furnish(Transform room)
    {
        Furniture.Place(room, "rug", new Vector3(0f, 0f, 0f), 0f, Palette.Teal);
        Furniture.Place(room, "shelf", new Vector3(-2.6f, 0f, RoomHalf - 0.3f), 180f);
        Furniture.Place(room, "shelf", new Vector3(2.6f, 0f, RoomHalf - 0.3f), 180f);
        Furniture.Place(room, "clock", new Vector3(RoomHalf - 0.4f, 0f, 1.8f), -90f);
        Furniture.Place(room, "plant", new Vector3(-RoomHalf + 0.5f, 0f, RoomHalf - 0.5f), 0f);
        Furniture.Place(room, "plant", new Vector3(RoomHalf - 0.5f, 0f, -RoomHalf + 0.5f), 0f);
        Furniture.Place(room, "armchair", new Vector3(-2.9f, 0f, -1.2f), 90f);
        Furniture.Place(room, "painting", new Vector3(RoomHalf - 0.15f, 0f, -1.2f), -90f);
        Furniture.Place(room, "toybox", new Vector3(2.8f, 0f, -2.9f), -30f);
        Furniture.Place(room, "bookpile", new Vector3(-3.2f, 0f, 2.4f), 20f);
        Furniture.Place(room, "blocks", new Vector3(1.9f, 0f, 2.6f), 15f);
        Furniture.Place(room, "lamp", new Vector3(-3.3f, 0f, -3.2f), 0f);
    }

    /// <summary>
    /// Heights stack upwards: the wood ends at 0.7 m, the felt at 0.715 and the light squares at
    /// 0.7195, just below the board centre at 0.72. Raising a layer without moving BoardCentre
    /// would sink the candies into it.
    /// </summary>
    private static Transform Table(Transform room)
    {
        var table = HouseKit.Node(room, "Duel table", Vector3.Zero);
        HouseKit.Block(table, TableTopName, new Vector3(0f, TableHeight - 0.05f, 0f), new Vector3(TableHalf * 2f, 0.1f, TableHalf * 2f), Palette.Wood, HouseLayers.Wall);
        // A felt board on the top, so the candies sit on a game board rather than bare wood.
        HouseKit.Shape(table, MeshBuilder.RoundedBox(new Vector3(Spacing * 5.3f, 0.02f, Spacing * 5.3f), 0.02f, Palette.Mint), new Vector3(0f, TableHeight + 0.005f, 0f));
        for (var i = 0; i < 5; i++)
        {
            for (var j = 0; j < 5; j++)
            {
                // An even sum picks 13 of the 25 cells, corners and centre included, and the bare
                // felt between them makes the darker squares.
                if ((i + j) % 2 == 0)
                {
                    // Column j runs along x and row i along z; subtracting 2 centres the grid, so
                    // j = 0 to 4 gives x = -0.6 to 0.6 m.
                    var at = new Vector3((j - 2) * Spacing, TableHeight + 0.017f, (i - 2) * Spacing);
                    HouseKit.Shape(table, MeshBuilder.Box(new Vector3(Spacing * 0.96f, 0.005f, Spacing * 0.96f), Palette.Lighter(Palette.Mint)), at);
                }
            }
        }
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            // Legs are 0.6 m tall and centred at 0.3, so they reach from the floor to the
            // underside of the 0.1 m top.
            HouseKit.Shape(table, MeshBuilder.Cylinder(0.06f, TableHeight - 0.1f, Palette.DarkWood), new Vector3(x * (TableHalf - 0.12f), (TableHeight - 0.1f) / 2f, z * (TableHalf - 0.12f)));
        }
        return table;
    }

    /// <summary>
    /// The backrest is at negative local z, so a chair faces its own positive z: yaw 0 suits the
    /// player's side and 180 the rival's. The returned node lies on the floor, not on the seat,
    /// whose top is at SeatHeight.
    /// </summary>
    private static Transform Chair(Transform room, string name, Vector3 position, float yaw, Color colour)
    {
        var chair = HouseKit.Node(room, name, position, yaw);
        HouseKit.Block(chair, name + " seat", new Vector3(0f, SeatHeight - 0.04f, -0.05f), new Vector3(0.5f, 0.08f, 0.45f), colour, HouseLayers.Wall);
        HouseKit.Shape(chair, MeshBuilder.RoundedBox(new Vector3(0.5f, 0.55f, 0.07f), 0.03f, colour), new Vector3(0f, SeatHeight + 0.3f, -0.3f));
        foreach (var (x, z) in new[] { (-0.2f, -0.25f), (0.2f, -0.25f), (-0.2f, 0.15f), (0.2f, 0.15f) })
        {
            HouseKit.Shape(chair, MeshBuilder.Cylinder(0.03f, SeatHeight - 0.08f, Palette.DarkWood), new Vector3(x, (SeatHeight - 0.08f) / 2f, z));
        }
        return chair;
    }
}
