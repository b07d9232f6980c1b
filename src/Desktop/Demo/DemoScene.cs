/*
 * Builds the demo room in code: sky, fog, camera and sun first, then the room, furniture, lamp,
 * figure and sweets, and last the button. Shapes are gathered in MeshBuilders with a colour per
 * part and become scene objects through Prop, nearly all sharing one material. Build keeps the sun
 * and the lamp's light in local variables because the button's Toggled handler changes them
 * between day and night. Movement is left to the DemoFigure and DemoSpinner components attached
 * here.
 */
using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>
/// A small lit room that shows what the renderer does: rounded furniture, a walking figure, a lamp,
/// the sun's shadows, a sweet outlined through a wall, sparkles and a day and night button.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// The folder is captured now, but the room is built only when the definition's callback runs.
    /// </summary>
    public static SceneDefinition Definition(string dataDirectory) => new(Name, _ => Build(dataDirectory));

    private static void Build(string dataDirectory)
    {
        // One material serves all the painted props, since their colours come from the mesh
        // builders; changing it would affect all of them.
        var painted = new Material(ShaderKind.Lit, "Painted");
        var day = SkyMaterials.Day();
        var night = SkyMaterials.Night();
        RenderSettings.Skybox = day;
        RenderSettings.AmbientMode = AmbientMode.Skybox;
        RenderSettings.AmbientIntensity = 0.6f;
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 14f;
        RenderSettings.FogEndDistance = 40f;
        // Fog takes the sky's horizon colour so that distant surfaces fade into the background.
        // The toggle handler has to keep the two in step.
        RenderSettings.FogColor = day.GetColor(SkyMaterials.HorizonColor);

        var cameraObject = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClipPlane = 80f;
        cameraObject.Transform.Position = new Vector3(0.5f, 6f, -8.5f);
        // Aiming depends on where the camera stands, so the position is set first.
        cameraObject.Transform.LookAt(new Vector3(0.3f, 0.6f, 1.6f));

        var sunObject = new SceneObject("Sun");
        var sun = sunObject.AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.95f, 0.85f);
        sun.Intensity = 1.05f;
        sun.Shadows = LightShadows.Soft;
        sun.ShadowStrength = 0.85f;
        sunObject.Transform.Rotation = Quaternion.Euler(38f, 32f, 0f);

        Room(painted);
        Furniture(painted);
        var lamp = Lamp(painted, new Vector3(-4.2f, 0f, 0.6f));
        Figure(painted, new Vector3(0.3f, 0f, 1.2f));
        Sweets(painted);

        var buttonObject = new SceneObject("Day and night button");
        var button = buttonObject.AddComponent<DemoButton>();
        button.DataDirectory = dataDirectory;
        button.Toggled += isNight =>
        {
            // The day values repeat those set above for ambient, sun and fog and in Lamp for the
            // bulb. Change both places together, or the room will not return to its first look
            // after two clicks. At night the sun drops from 1.05 to 0.45 while the lamp rises from
            // 1.2 to 2.2.
            var sky = isNight ? night : day;
            RenderSettings.Skybox = sky;
            RenderSettings.FogColor = sky.GetColor(SkyMaterials.HorizonColor);
            RenderSettings.AmbientIntensity = isNight ? 1.15f : 0.6f;
            sun.Color = isNight ? new Color(0.55f, 0.65f, 1f) : new Color(1f, 0.95f, 0.85f);
            sun.Intensity = isNight ? 0.45f : 1.05f;
            lamp.Intensity = isNight ? 2.2f : 1.2f;
        };
    }

    /// <summary>
    /// Creates an object with a mesh, placed relative to its parent, or in the world if it has
    /// none. Pass isStatic: false for whatever moves, including children of a moving object, as the
    /// figure's parts do.
    /// </summary>
    private static SceneObject Prop(string name, Mesh mesh, Material material, Vector3 position, float yaw = 0f, bool isStatic = true, Transform? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null)
        {
            // Parenting comes before the local pose is set, so position and yaw are read in the
            // parent's space.
            o.Transform.SetParent(parent, keepWorldPose: false);
        }
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Quaternion.Euler(0f, yaw, 0f);
        var renderer = MeshRenderer.Attach(o, mesh, material);
        renderer.IsStatic = isStatic;
        return o;
    }

    private static void Room(Material painted)
    {
        // Floor boards: planks of two shades, then the walls with their skirting, open at the front like a doll's house.
        var floor = new MeshBuilder();
        for (var i = 0; i < 10; i++)
        {
            floor.Color = i % 2 == 0 ? DemoPalette.Floor : DemoPalette.FloorSeam;
            // Boards are centred from x = -4.5 to 4.5, one unit apart and 0.98 wide, leaving gaps
            // of 0.02. Their tops lie at y = -0.1 + 0.1 = 0, the floor level that the other props
            // build on.
            floor.AddRoundedBox(new Vector3(-4.5f + i, -0.1f, 1f), new Vector3(0.98f, 0.2f, 8f), 0.04f, 1);
        }
        Prop("Floor", floor.ToMesh("Floor"), painted, Vector3.Zero);
        var walls = new MeshBuilder { Color = DemoPalette.Wall };
        walls.AddBox(new Vector3(0f, 1.5f, 5.1f), new Vector3(10.4f, 3f, 0.2f));
        walls.AddBox(new Vector3(-5.1f, 1.5f, 1f), new Vector3(0.2f, 3f, 8.2f));
        walls.AddBox(new Vector3(5.1f, 1.5f, 1f), new Vector3(0.2f, 3f, 8.2f));
        walls.Color = DemoPalette.Skirting;
        // The skirting spans z = 4.93 to 5.01 and the wall's inner face is at 5, so it stands out
        // by 0.07 and sinks in slightly, leaving no gap.
        walls.AddBox(new Vector3(0f, 0.1f, 4.97f), new Vector3(10f, 0.2f, 0.08f));
        walls.AddBox(new Vector3(-4.97f, 0.1f, 1f), new Vector3(0.08f, 0.2f, 8f));
        walls.AddBox(new Vector3(4.97f, 0.1f, 1f), new Vector3(0.08f, 0.2f, 8f));
        // A low wall across the right of the room, with a sweet hidden behind it.
        walls.Color = DemoPalette.Wall;
        walls.AddRoundedBox(new Vector3(3.2f, 0.9f, 0.4f), new Vector3(3.4f, 1.8f, 0.25f), 0.08f, 2);
        Prop("Walls", walls.ToMesh("Walls"), painted, Vector3.Zero);
        var rug = new MeshBuilder { Color = DemoPalette.RugEdge };
        rug.AddRoundedBox(new Vector3(0f, 0.015f, 0f), new Vector3(3.2f, 0.03f, 2.2f), 0.015f, 1);
        rug.Color = DemoPalette.Rug;
        // The inner panel tops out at 0.04 against the edge's 0.03, so the two surfaces do not
        // flicker against each other. The edge shows as a border 0.15 wide.
        rug.AddRoundedBox(new Vector3(0f, 0.025f, 0f), new Vector3(2.9f, 0.03f, 1.9f), 0.015f, 1);
        Prop("Rug", rug.ToMesh("Rug"), painted, new Vector3(-0.6f, 0f, 1.3f));
    }

    private static void Furniture(Material painted)
    {
        var table = new MeshBuilder { Color = DemoPalette.Wood };
        table.AddRoundedBox(new Vector3(0f, 0.8f, 0f), new Vector3(1.8f, 0.12f, 1.1f), 0.05f, 2);
        foreach (var (x, z) in new[] { (-0.75f, -0.42f), (0.75f, -0.42f), (-0.75f, 0.42f), (0.75f, 0.42f) })
        {
            // Legs run from the floor to 0.76 while the table top starts at 0.74, so they overlap
            // and no gap shows.
            table.AddCylinder(new Vector3(x, 0.38f, z), 0.06f, 0.76f, 8);
        }
        Prop("Table", table.ToMesh("Table"), painted, new Vector3(-1.6f, 0f, 2.6f));
        var chair = new MeshBuilder { Color = DemoPalette.Toy2 };
        chair.AddRoundedBox(new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.08f, 0.5f), 0.03f, 2);
        chair.AddRoundedBox(new Vector3(0f, 0.8f, 0.22f), new Vector3(0.5f, 0.6f, 0.07f), 0.03f, 2);
        foreach (var (x, z) in new[] { (-0.2f, -0.2f), (0.2f, -0.2f), (-0.2f, 0.2f), (0.2f, 0.2f) })
        {
            chair.AddCylinder(new Vector3(x, 0.21f, z), 0.04f, 0.42f, 6);
        }
        // Built once because both chairs use the same mesh.
        var chairMesh = chair.ToMesh("Chair");
        Prop("Chair", chairMesh, painted, new Vector3(-1.6f, 0f, 3.6f), 180f);
        Prop("Chair", chairMesh, painted, new Vector3(-2.8f, 0f, 2.6f), 90f);
        var bed = new MeshBuilder { Color = DemoPalette.Wood };
        bed.AddRoundedBox(new Vector3(0f, 0.25f, 0f), new Vector3(1.4f, 0.3f, 2.2f), 0.06f, 2);
        bed.AddRoundedBox(new Vector3(0f, 0.6f, 1.05f), new Vector3(1.4f, 0.9f, 0.12f), 0.05f, 2);
        bed.Color = DemoPalette.Sheet;
        bed.AddRoundedBox(new Vector3(0f, 0.47f, 0.05f), new Vector3(1.3f, 0.16f, 2f), 0.07f, 2);
        bed.AddRoundedBox(new Vector3(0f, 0.6f, 0.75f), new Vector3(0.8f, 0.14f, 0.35f), 0.07f, 3);
        bed.Color = DemoPalette.Bed;
        // The blanket is 1.34 wide over a 1.3 mattress and reaches 0.62 against its 0.55, so it
        // wraps the mattress instead of sharing its faces. It ends at z = 0.35, short of the
        // pillow.
        bed.AddRoundedBox(new Vector3(0f, 0.57f, -0.3f), new Vector3(1.34f, 0.1f, 1.3f), 0.05f, 2);
        Prop("Bed", bed.ToMesh("Bed"), painted, new Vector3(-3.9f, 0f, 3.7f));
        var cupboard = new MeshBuilder { Color = DemoPalette.Cupboard };
        cupboard.AddRoundedBox(new Vector3(0f, 1f, 0f), new Vector3(1.6f, 2f, 0.6f), 0.08f, 2);
        cupboard.Color = DemoPalette.Sheet;
        cupboard.AddSphere(new Vector3(-0.12f, 1.1f, -0.32f), 0.05f, 8);
        cupboard.AddSphere(new Vector3(0.12f, 1.1f, -0.32f), 0.05f, 8);
        cupboard.Color = DemoPalette.Wood;
        // A thin strip standing 0.01 proud of the front at z = -0.3 reads as the line between two
        // doors.
        cupboard.AddBox(new Vector3(0f, 1f, -0.3f), new Vector3(0.02f, 1.8f, 0.02f));
        Prop("Cupboard", cupboard.ToMesh("Cupboard"), painted, new Vector3(3.7f, 0f, 4.5f));
        var shelf = new MeshBuilder { Color = DemoPalette.Wood };
        shelf.AddRoundedBox(new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 0.35f), 0.04f, 1);
        var books = new[] { DemoPalette.Toy1, DemoPalette.Toy2, DemoPalette.Toy3, DemoPalette.Bed, DemoPalette.Cupboard };
        // The bound must match the number of colours in books. Each book is 0.3 high and centred
        // at 1.35, so it stands on the shelf's top at 1.2.
        for (var i = 0; i < 5; i++)
        {
            shelf.Color = books[i];
            shelf.AddRoundedBox(new Vector3(-0.4f + (i * 0.2f), 1.35f, 0f), new Vector3(0.15f, 0.3f, 0.25f), 0.02f, 1);
        }
        Prop("Shelf", shelf.ToMesh("Shelf"), painted, new Vector3(0.8f, 0f, 4.75f));
        // Toy blocks that keep turning, on the rug and by the bed.
        var colors = new[] { DemoPalette.Toy1, DemoPalette.Toy2, DemoPalette.Toy3 };
        for (var i = 0; i < 3; i++)
        {
            // The blocks turn, so they cannot be static. Each is 0.65 further right, 0.1 higher
            // and 0.4 nearer the front than the one before.
            var block = Prop($"Toy block {i}", MeshBuilder.RoundedBox(new Vector3(0.4f, 0.4f, 0.4f), 0.08f, colors[i]), painted, new Vector3(1.2f + (i * 0.65f), 0.25f + (i * 0.1f), 2.9f - (i * 0.4f)), isStatic: false);
            // The turn about x grows with the index, at 20, 40 and 60 degrees per second, so the
            // blocks do not move in step.
            block.AddComponent<DemoSpinner>().DegreesPerSecond = new Vector3(20f * (i + 1), 45f, 0f);
        }
    }

    /// <summary>
    /// Builds the lamp at the given floor point and returns its light, so that Build can brighten
    /// it at night.
    /// </summary>
    private static Light Lamp(Material painted, Vector3 at)
    {
        var stand = new MeshBuilder { Color = DemoPalette.Metal };
        stand.AddCylinder(new Vector3(0f, 0.04f, 0f), 0.25f, 0.08f, 12);
        stand.AddCylinder(new Vector3(0f, 0.8f, 0f), 0.04f, 1.5f, 6);
        stand.Color = DemoPalette.Shade;
        stand.AddCone(new Vector3(0f, 1.65f, 0f), 0.35f, 0.4f, 12);
        Prop("Lamp", stand.ToMesh("Lamp"), painted, at);
        // The lamp's cord runs along the floor to the wall.
        var cord = new SceneObject("Lamp cord").AddComponent<LineRenderer>();
        // The first two points follow the lamp, while the last two are fixed at x = -4.93, the
        // face of the left skirting. A lamp moved elsewhere in the room would still trail its cord
        // to that wall.
        cord.SetPositions([at + new Vector3(-0.2f, 0.03f, 0.1f), at + new Vector3(-0.45f, 0.03f, 0.35f), new Vector3(-4.93f, 0.03f, at.z + 0.45f), new Vector3(-4.93f, 0.2f, at.z + 0.5f)]);
        cord.StartWidth = 0.04f;
        cord.EndWidth = 0.04f;
        cord.StartColor = DemoPalette.Eye;
        cord.EndColor = DemoPalette.Eye;
        var bulb = new SceneObject("Lamp light");
        bulb.Transform.Position = at + new Vector3(0.3f, 1.4f, 0.3f);
        var light = bulb.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.7f, 0.35f);
        light.Intensity = 1.2f;
        light.Range = 5f;
        return light;
    }

    /// <summary>
    /// Builds the figure as a hierarchy and hands its joints to DemoFigure. The root gets no
    /// position here because DemoFigure sets it every frame from Center. Head and arms hang from
    /// the body and so share its twist; the legs hang from the root and do not.
    /// </summary>
    private static void Figure(Material painted, Vector3 center)
    {
        var root = new SceneObject("Figure");
        var figure = root.AddComponent<DemoFigure>();
        figure.Center = center;
        root.AddComponent<ContactShadow>().Radius = 0.5f;
        var body = Prop("Body", MeshBuilder.RoundedBox(new Vector3(0.5f, 0.55f, 0.32f), 0.14f, DemoPalette.Shirt), painted, new Vector3(0f, 0.95f, 0f), isStatic: false, parent: root.Transform);
        figure.Body = body.Transform;
        var head = new MeshBuilder { Color = DemoPalette.Skin };
        head.AddSphere(Vector3.Zero, 0.26f, 14);
        head.Color = DemoPalette.Hair;
        head.AddRoundedBox(new Vector3(0f, 0.14f, 0.03f), new Vector3(0.5f, 0.2f, 0.5f), 0.09f, 2);
        head.Color = DemoPalette.Eye;
        head.AddSphere(new Vector3(-0.09f, 0.02f, -0.23f), 0.04f, 8);
        head.AddSphere(new Vector3(0.09f, 0.02f, -0.23f), 0.04f, 8);
        var headObject = Prop("Head", head.ToMesh("Head"), painted, new Vector3(0f, 0.55f, 0f), isStatic: false, parent: body.Transform);
        // The eyes are modelled on the -z side, but the figure walks towards its +z, so the head
        // is turned round. This must follow Prop, which sets the rotation from its yaw.
        headObject.Transform.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
        figure.LeftArm = Limb("Left arm", painted, body.Transform, new Vector3(-0.33f, 0.2f, 0f), 0.09f, 0.5f, DemoPalette.Shirt, DemoPalette.Skin);
        figure.RightArm = Limb("Right arm", painted, body.Transform, new Vector3(0.33f, 0.2f, 0f), 0.09f, 0.5f, DemoPalette.Shirt, DemoPalette.Skin);
        // With the pivot at 0.7 and a length of 0.65, the foot's centre is at 0.116 and its radius
        // is 0.1265, so the sole rests about at floor level.
        figure.LeftLeg = Limb("Left leg", painted, root.Transform, new Vector3(-0.13f, 0.7f, 0f), 0.11f, 0.65f, DemoPalette.Trousers, DemoPalette.Hair);
        figure.RightLeg = Limb("Right leg", painted, root.Transform, new Vector3(0.13f, 0.7f, 0f), 0.11f, 0.65f, DemoPalette.Trousers, DemoPalette.Hair);
    }

    // A limb hangs from a pivot at its top, so turning the pivot swings it like a joint.
    private static Transform Limb(string name, Material painted, Transform parent, Vector3 pivot, float radius, float length, Color color, Color end)
    {
        var joint = new SceneObject(name);
        joint.Transform.SetParent(parent, keepWorldPose: false);
        joint.Transform.LocalPosition = pivot;
        var limb = new MeshBuilder { Color = color };
        // The capsule's centre is half a length below the joint, which puts its top at the pivot.
        // Centring it on the joint would make the limb spin about its middle.
        limb.AddCapsule(new Vector3(0f, -length * 0.5f, 0f), radius, length, 10);
        limb.Color = end;
        limb.AddSphere(new Vector3(0f, -length + (radius * 0.6f), -0.02f), radius * 1.15f, 10);
        Prop(name + " shape", limb.ToMesh(name), painted, Vector3.Zero, isStatic: false, parent: joint.Transform);
        // The joint is returned, not the shape, because DemoFigure overwrites the rotation of what
        // it is given.
        return joint.Transform;
    }

    private static void Sweets(Material painted)
    {
        var sweet = new MeshBuilder { Color = DemoPalette.Candy };
        sweet.AddSphere(Vector3.Zero, 0.22f, 14);
        sweet.Color = DemoPalette.CandyStripe;
        sweet.AddCone(new Vector3(0.3f, 0f, 0f), 0.12f, 0.18f, 8);
        sweet.AddCone(new Vector3(-0.3f, 0f, 0f), 0.12f, 0.18f, 8);
        var mesh = sweet.ToMesh("Sweet");
        // The sweet must stay behind the low wall to show the outline through it. The camera's
        // line to it crosses the wall's plane at about x = 2.9, y = 0.8, well within a wall 1.8
        // high that spans x = 1.5 to 4.9.
        var hidden = Prop("Hidden sweet", mesh, painted, new Vector3(3.1f, 0.3f, 1.3f), 20f, isStatic: false);
        var throughWalls = hidden.AddComponent<HighlightOutline>();
        throughWalls.Mode = OutlineMode.Everywhere;
        throughWalls.Color = DemoPalette.Outline;
        throughWalls.Width = 4f;
        hidden.AddComponent<DemoSpinner>().DegreesPerSecond = new Vector3(0f, 60f, 0f);
        // The table's top is at 0.86 and the sweet's radius 0.22, so at y = 1.1 it hovers 0.02
        // above the wood. Its outline mode contrasts with that of the hidden sweet.
        var onTable = Prop("Sweet on the table", mesh, painted, new Vector3(-1.6f, 1.1f, 2.6f), -30f, isStatic: false);
        var visible = onTable.AddComponent<HighlightOutline>();
        visible.Mode = OutlineMode.VisibleOnly;
        visible.Color = new Color(1f, 1f, 1f);
        visible.Width = 3f;
        var sparkles = new SceneObject("Sparkles");
        sparkles.Transform.Position = new Vector3(-1.6f, 1.15f, 2.6f);
        sparkles.Transform.Rotation = Quaternion.Euler(-90f, 0f, 0f);
        var system = sparkles.AddComponent<ParticleSystem>();
        system.StartLifetime = new MinMaxFloat(0.8f, 1.4f);
        system.StartSpeed = new MinMaxFloat(0.3f, 0.7f);
        system.StartSize = new MinMaxFloat(0.05f, 0.1f);
        system.StartColor = new MinMaxColor(new Color(1f, 0.9f, 0.4f), new Color(1f, 0.6f, 0.8f));
        // With lifetimes of 0.8 to 1.4 seconds, about 14 * 1.1 = 15 sparkles are alive at a time.
        system.RateOverTime = 14f;
        system.ShapeRadius = 0.2f;
        system.ShapeAngle = 30f;
        system.GravityModifier = -0.05f;
        system.SizeOverLifetime = new LifetimeCurve(1f, 0.2f);
        // Only alpha changes, so sparkles fade out as they shrink instead of vanishing abruptly.
        system.ColorOverLifetime = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        system.Material = new Material(ShaderKind.Additive, "Sparkle");
    }
}
