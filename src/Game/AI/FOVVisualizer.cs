using _Marrowby.Scripts.AI.GrandMotherBoss;
using Marrowby.Engine;

namespace _Marrowby.Scripts.Components;

/// <summary>Draws the grandmother's sight on the floor: a red close circle and a yellow view cone.</summary>
public class FOVVisualizer : Component
{
    private static readonly Color CircleColor = new(1f, 0f, 0f, 0.3f);
    private static readonly Color ConeColor = new(1f, 1f, 0f, 0.2f);

    /// <summary>The grandmother whose sight is shown.</summary>
    public GrandMotherController? grandMotherController;

    /// <summary>Base material of both meshes.</summary>
    public Material? fovMaterial;

    /// <summary>Segments of each mesh.</summary>
    public int meshResolution = 50;

    /// <summary>Height of the rim vertices.</summary>
    public float meshHeight = 0.1f;

    /// <summary>The circle's mesh.</summary>
    public Mesh? fov360Mesh;

    /// <summary>The cone's mesh.</summary>
    public Mesh? fovDirectionalMesh;

    /// <summary>The object showing the circle.</summary>
    public SceneObject? fov360Object;

    /// <summary>The object showing the cone.</summary>
    public SceneObject? fovDirectionalObject;

    // What each mesh was last drawn from, so a frame whose ranges did not change rebuilds nothing.
    private Drawn _circleDrawn;
    private Drawn _coneDrawn;

    /// <inheritdoc />
    protected override void OnFirstFrame() => CreateFOVObjects();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (grandMotherController is not null)
        {
            UpdateFOVMeshes();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        DestroyImmediate(fov360Mesh);
        DestroyImmediate(fovDirectionalMesh);
    }

    /// <summary>Shows or hides each shape.</summary>
    public void ToggleFOVVisibility(bool show360, bool showDirectional)
    {
        fov360Object?.SetActive(show360);
        fovDirectionalObject?.SetActive(showDirectional);
    }

    /// <summary>Creates the two child objects with their meshes and tinted materials.</summary>
    public void CreateFOVObjects()
    {
        (fov360Object, fov360Mesh) = CreateShape("FOV_360", CircleColor);
        (fovDirectionalObject, fovDirectionalMesh) = CreateShape("FOV_Directional", ConeColor);
    }

    /// <summary>Redraws both shapes from the grandmother's current ranges.</summary>
    public void UpdateFOVMeshes()
    {
        var gm = grandMotherController!;
        if (fov360Mesh is not null)
        {
            var wanted = new Drawn(fov360Mesh, gm.viewCircleAngle, 360f, meshResolution, meshHeight, 0);
            if (!_circleDrawn.Matches(wanted))
            {
                DrawCircleFOV(fov360Mesh, gm.viewCircleAngle);
                _circleDrawn = wanted with { Version = fov360Mesh.Version };
            }
        }

        if (fovDirectionalMesh is not null)
        {
            var wanted = new Drawn(fovDirectionalMesh, gm.detectionRange, gm.viewAngle, meshResolution, meshHeight, 0);
            if (!_coneDrawn.Matches(wanted))
            {
                DrawDirectionalFOV(fovDirectionalMesh, gm.detectionRange, gm.viewAngle);
                _coneDrawn = wanted with { Version = fovDirectionalMesh.Version };
            }
        }
    }

    /// <summary>A flat fan all round, in local space with z forward.</summary>
    public void DrawCircleFOV(Mesh mesh, float radius)
    {
        var n = Math.Max(1, meshResolution);
        var vertices = new Vector3[n + 1];
        for (var i = 0; i < n; i++)
        {
            vertices[i + 1] = Rim(i * 360f / n, radius);
        }

        var triangles = new int[n * 3];
        for (var i = 0; i < n; i++)
        {
            triangles[i * 3] = 0;
            triangles[(i * 3) + 1] = i + 1;
            triangles[(i * 3) + 2] = ((i + 1) % n) + 1;
        }

        Fill(mesh, vertices, triangles);
    }

    /// <summary>A flat fan from -angle/2 to +angle/2 about the forward axis.</summary>
    public void DrawDirectionalFOV(Mesh mesh, float radius, float angle)
    {
        var n = Math.Max(1, meshResolution);
        var vertices = new Vector3[n + 2];
        for (var i = 0; i <= n; i++)
        {
            vertices[i + 1] = Rim((angle / n * i) - (angle / 2f), radius);
        }

        var triangles = new int[n * 3];
        for (var i = 0; i < n; i++)
        {
            triangles[i * 3] = 0;
            triangles[(i * 3) + 1] = i + 1;
            triangles[(i * 3) + 2] = i + 2;
        }

        Fill(mesh, vertices, triangles);
    }

    private Vector3 Rim(float degrees, float radius)
    {
        var a = degrees * Maths.Deg2Rad;
        return new Vector3(MathF.Sin(a) * radius, meshHeight, MathF.Cos(a) * radius);
    }

    private static void Fill(Mesh mesh, Vector3[] vertices, int[] triangles)
    {
        mesh.Clear();
        mesh.Vertices = vertices;
        mesh.Triangles = triangles;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }

    private (SceneObject, Mesh) CreateShape(string name, Color tint)
    {
        var shape = new SceneObject(name);
        shape.Transform.SetParent(Transform, keepWorldPose: false);
        shape.Transform.LocalPosition = Vector3.Zero;
        var mesh = new Mesh(name);
        var material = fovMaterial is not null ? new Material(fovMaterial) : new Material(ShaderKind.Transparent, name);
        material.Color = tint;
        MeshRenderer.Attach(shape, mesh, material);
        return (shape, mesh);
    }

    /// <summary>The inputs a mesh was drawn from, and its version right after, so a change made elsewhere forces a redraw.</summary>
    private readonly record struct Drawn(Mesh? Mesh, float Radius, float Angle, int Resolution, float Height, int Version)
    {
        public bool Matches(Drawn wanted) =>
            Mesh is not null && ReferenceEquals(Mesh, wanted.Mesh) && Mesh.Version == Version
            && Radius == wanted.Radius && Angle == wanted.Angle && Resolution == wanted.Resolution && Height == wanted.Height;
    }
}
