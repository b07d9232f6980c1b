/*
 * Builds a demonstration scene entirely in code when the delegate inside its scene definition
 * runs. Build sets the sky, camera and sun, then calls one helper for each exhibit, and these
 * share nothing but the Painted material factory. Two results are passed on: the ground's material
 * goes from Ground to BakeVolume, which attaches the baked light to it, and the camera goes to
 * GeometryEffects at the end. The ground therefore has to be built before the volume is baked.
 */
using Marrowby.Engine;
using Tessel;
using Tessel.Graphing;
using Tessel.GridMeshGround;
using Tessel.PipeMesh;
using Tessel.Shadows;
using Tessel.Textures;

namespace Marrowby.Desktop;

/// <summary>
/// A screen that shows the generated geometry as the renderer draws it: a stepped ground mesh lit by a
/// baked light volume, a tube along a winding path, an emblem traced from a bitmap with holes, flat baked
/// shadows under blocks, a graph plotted with the immediate interface, debug lines and the camera's image
/// effects. E cycles the effects: graded, scene normals, none.
/// </summary>
internal static class GeometryScene
{
    public const string Name = "Geometry";

    /// <summary>
    /// The bitmap's side in pixels. The eye centres and all radii in Emblem are fixed pixel
    /// numbers, so a new size moves the badge's centre but leaves the eyes where they were.
    /// </summary>
    private const int EmblemSize = 48;
    private static readonly Color GroundLow = new(0.36f, 0.62f, 0.34f);
    private static readonly Color GroundHigh = new(0.86f, 0.78f, 0.5f);
    private static readonly Color TubeColor = new(0.95f, 0.45f, 0.2f);
    private static readonly Color EmblemColor = new(0.6f, 0.4f, 0.8f);
    private static readonly Color BlockColor = new(0.3f, 0.62f, 0.95f);
    private static readonly Color ShadowColor = new(0.1f, 0.12f, 0.2f, 0.55f);
    private static readonly Color VolumeColor = new(1f, 0.8f, 0.35f);

    /// <summary>
    /// Nothing is built here; the scene's objects are made each time the definition invokes the
    /// delegate, whose argument is ignored.
    /// </summary>
    public static SceneDefinition Definition() => new(Name, _ => Build());

    private static void Build()
    {
        RenderSettings.Skybox = SkyMaterials.Day();
        RenderSettings.AmbientMode = AmbientMode.Skybox;
        RenderSettings.AmbientIntensity = 0.6f;

        var cameraObject = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClipPlane = 80f;
        cameraObject.Transform.Position = new Vector3(0f, 11f, -13f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.8f, 0.5f));

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.95f, 0.85f);
        sun.Intensity = 1f;
        sun.Shadows = LightShadows.Soft;
        sun.ShadowStrength = 0.8f;
        // FlatShadows bakes along this same rotation, so the flat shadows fall the way the
        // sunlight does. Change both together.
        sun.Transform.Rotation = Quaternion.Euler(50f, 30f, 0f);

        // Kept because BakeVolume writes the light volume into this very material instance.
        var ground = Ground();
        Tube();
        Emblem();
        FlatShadows();
        BakeVolume(ground);
        Plot();
        GeometryEffects.Attach(camera);
    }

    // Surfaces the normals camera draws carry the replacement tag.
    private static Material Painted(string name, Color color, ShaderKind kind = ShaderKind.Lit)
    {
        // Only the flat shadows pass a kind other than Lit, and their transparent material gets
        // the same tag as the solid ones.
        var material = new Material(kind, name) { Color = color };
        material.SetOverrideTag(ToonWaterScripts.ReplacementTag, "Opaque");
        return material;
    }

    private static Material Ground()
    {
        // Setup comes first because the lines below rely on the hub's builder and, at the end, its
        // renderer being there. Heights are written into the builder's data before Build turns
        // them into a mesh.
        var hub = new SceneObject("Ground").AddComponent<GMGHub>();
        hub.Setup();
        var data = hub.builder!.data;
        data.gridSize = new Vector3Int(16, 3, 16);
        // A raised terrace across the back and a block at the front right, so the mesh has walls between regions.
        for (var x = 0; x < 16; x++)
        {
            // Rows 12 to 15 over the full width are raised to 2; the second loop raises columns 10
            // to 13 of rows 0 to 2 to 3, which equals the grid's y size.
            for (var z = 12; z < 16; z++)
            {
                data.SetHeight(x, z, 2);
            }
        }
        for (var x = 10; x < 14; x++)
        {
            for (var z = 0; z < 3; z++)
            {
                data.SetHeight(x, z, 3);
            }
        }
        hub.builder.Build();
        // The ground's texture coordinates carry its height in u: low green to high sand.
        var ramp = new Texture2D(8, 1, "Ground ramp") { MipMaps = false };
        // Dividing by 7, not 8, makes the end texels exact: pixel 0 is GroundLow and pixel 7 is
        // GroundHigh.
        for (var i = 0; i < 8; i++)
        {
            ramp.SetPixel(i, 0, Color.Lerp(GroundLow, GroundHigh, i / 7f));
        }
        ramp.Apply();
        var material = Painted("Ground", Color.White);
        material.MainTexture = ramp;
        hub.mr!.SharedMaterial = material;
        return material;
    }

    private static void Tube()
    {
        var path = new PipePath();
        var points = new List<RawPipePoint>();
        // The inclusive bound gives 25 points, so t reaches both 0 and 1. Across them x runs from
        // -6 to 6, y makes one and a half waves and z makes one. At i = 12, t is 0.5, and the
        // point is (0, 1.6, -3.5) with radius 0.42, the widest; both ends have radius 0.22.
        for (var i = 0; i <= 24; i++)
        {
            var t = i / 24f;
            points.Add(new RawPipePoint
            {
                position = new Vector3(-6f + (12f * t), 2.2f + (0.6f * MathF.Sin(t * MathF.Tau * 1.5f)), -2.5f + (1f * MathF.Cos(t * MathF.Tau))),
                radius = 0.22f + (0.2f * MathF.Sin(t * MathF.PI)),
            });
        }
        path.AppendPoints(points);
        var mesh = new Mesh("Tube");
        var tube = new PipeMesh { TargetMesh = mesh };
        // The target mesh, configuration and filled path must all be in place before WriteMesh,
        // and the renderer is attached to the finished mesh.
        tube.Setup(new PipeMeshConfig { ringVertsCount = 12 }, path);
        tube.WriteMesh();
        MeshRenderer.Attach(new SceneObject("Tube"), mesh, Painted("Tube", TubeColor));
    }

    // A round badge with two eyes and a smile cut out of it, traced from its bitmap.
    private static void Emblem()
    {
        var carved = new bool[EmblemSize, EmblemSize];
        // The centre lies between pixels at 23.5, so the badge is symmetric; the eyes at 16 and 31
        // are each 7.5 away from it.
        var c = (EmblemSize - 1) / 2f;
        for (var x = 0; x < EmblemSize; x++)
        {
            for (var y = 0; y < EmblemSize; y++)
            {
                var (dx, dy) = (x - c, y - c);
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                var eye = Hole(x, y, 16, 30, 4.5f) || Hole(x, y, 31, 30, 4.5f);
                // The lower part of a ring between radii 10 and 15. With dy below -4, only rows up
                // to 19 qualify.
                var smile = r > 10f && r < 15f && dy < -4f;
                // True means cut away, so everything beyond radius 22 is carved as well, which
                // makes the square bitmap round.
                carved[x, y] = r > 22f || eye || smile;
            }
        }
        var data = TexToMesh.CreateTexMeshData(carved);
        var o = new SceneObject("Emblem");
        o.Transform.Position = new Vector3(-4f, 1f, 1.5f);
        var material = Painted("Emblem", EmblemColor);
        // Separate regions become separate child objects sharing one material; a region for which
        // no mesh is built is skipped.
        foreach (var region in data.regions)
        {
            if (TexToMeshBuilder.Build(region, new Vector3(-2f, 0.02f, -2f), new Vector3(2f, 0.02f, 2f)) is { } mesh)
            {
                var part = new SceneObject("Emblem part");
                part.Transform.SetParent(o.Transform, keepWorldPose: false);
                MeshRenderer.Attach(part, mesh, material);
            }
        }
    }

    /// <summary>
    /// Compares squared distances, so no root is needed; a pixel exactly on the radius is not in
    /// the hole.
    /// </summary>
    private static bool Hole(int x, int y, int cx, int cy, float radius) => ((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) < radius * radius;

    // Blocks raised above a platform, with their shadows baked flat onto it and the live ones switched off.
    private static void FlatShadows()
    {
        var maker = new SceneObject("Shadow maker").AddComponent<ShadowMeshMaker>();
        // Must stay ahead of the renderer lookup below, which assumes a MeshRenderer is already on
        // the object.
        maker.OnAddedInEditor();
        maker.Transform.Position = new Vector3(3.5f, 1f, 0.5f);
        maker.GetComponent<MeshRenderer>()!.SharedMaterial = Painted("Flat shadow", ShadowColor, ShaderKind.Transparent);
        var blocks = new SceneObject("Blocks");
        var block = Painted("Block", BlockColor);
        var cube = MeshBuilder.RoundedBox(Vector3.One, 0.12f, Color.White);
        foreach (var (x, y, z) in new[] { (2.5f, 2.4f, 0f), (4.2f, 3f, 1.2f), (3.6f, 2f, -0.8f) })
        {
            var o = new SceneObject("Block");
            o.Transform.SetParent(blocks.Transform, keepWorldPose: false);
            o.Transform.Position = new Vector3(x, y, z);
            o.Transform.Rotation = Quaternion.Euler(0f, x * 20f, 0f);
            MeshRenderer.Attach(o, cube, block);
        }
        // The parent stands for all three blocks, so they are placed under it before Bake runs.
        maker.targets = [blocks];
        maker.Bake(Quaternion.Euler(50f, 30f, 0f) * Vector3.Forward);
    }

    // Two pools of light baked into a volume that the ground's material reads.
    private static void BakeVolume(Material ground)
    {
        var root = new SceneObject("Volume lights");
        var volume = root.AddComponent<VolumeLights>();
        volume.voxelSize = new Vector3(0.25f, 0.25f, 0.25f);
        var cone = new SceneObject("Cone light");
        cone.Transform.SetParent(root.Transform, keepWorldPose: false);
        cone.Transform.Position = new Vector3(0f, 4.5f, 0.8f);
        cone.Transform.Rotation = Quaternion.Euler(180f, 0f, 0f);
        var coneLight = cone.AddComponent<VolLightCone>();
        coneLight.length = 4.5f;
        coneLight.radius = 0.3f;
        coneLight.angle = 25f;
        coneLight.softness = 0.8f;
        var capsule = new SceneObject("Capsule light");
        capsule.Transform.SetParent(root.Transform, keepWorldPose: false);
        capsule.Transform.Position = new Vector3(-2.5f, 1.2f, -5.5f);
        var capsuleLight = capsule.AddComponent<VolLightCapsule>();
        capsuleLight.length = 6f;
        capsuleLight.radius = 1f;
        capsuleLight.softness = 0.9f;
        Texture3D? texture = null;
        var bounds = default(Bounds);
        // Bake returns its result through both references. If the texture is still null
        // afterwards, the ground keeps its plain material and no box is drawn.
        volume.Bake(ref texture, ref bounds);
        if (texture is not null)
        {
            VolumeLighting.Apply(ground, texture, bounds, VolumeColor);
            DebugDraw.WireCube(bounds.Center, bounds.Size, new Color(1f, 0.9f, 0.3f), float.PositiveInfinity);
        }
    }

    private static void Plot()
    {
        var o = new SceneObject("Plot");
        var plot = o.AddComponent<PlotTest>();
        plot.graph.label = "a·x² + b·x + c";
        plot.graph.xAxis = new Tessel.Graphing.Axis("x") { min = -5, max = 5 };
        plot.graph.yAxis = new Tessel.Graphing.Axis("y") { min = -5, max = 10 };
        plot.graph.yAxis.divide.pixels = 30f;
        plot.data.equations = [new QuadraticEquation(1f, 0f, -2f), new QuadraticEquation(-0.5f, 1f, 6f), new QuadraticEquation(0f, 1.5f, 1f)];
        plot.SetData();
        // The callback reads plot.graph whenever it runs, so later changes to the graph are drawn
        // too.
        Gui.Add(o, () => GraphDrawer.Draw(plot.graph, new Rect(16f, 16f, 380f, 250f)));
    }
}
