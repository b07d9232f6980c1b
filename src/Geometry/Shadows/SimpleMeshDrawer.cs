using Marrowby.Engine;
using Tessel.Meshes;
using Tessel.Pathing;

namespace Tessel.Shadows;

/// <summary>A designer-drawn outline less its holes, triangulated into a flat mesh in the object's local plane y = 0.</summary>
public class SimpleMeshDrawer : Component
{
    /// <summary>The outline; x and z are used.</summary>
    public LinearPath path = new();

    /// <summary>Hole outlines.</summary>
    public List<LinearPath> holes = [];

    /// <summary>Reverse the whole triangle index list.</summary>
    public bool reverseTriangles;

    /// <summary>Bake when the scene starts.</summary>
    public bool bakeOnStart = true;

    /// <summary>The mesh shown.</summary>
    public Mesh? bakedMesh;

    private MeshFilter? _filter;

    /// <summary>The mesh filter on the object or below it (inactive ones included), found once and kept.</summary>
    public MeshFilter? Filter => _filter.Exists() ? _filter : _filter = GetComponentsInChildren<MeshFilter>(true).FirstOrDefault();

    /// <summary>Replaces the shown mesh with a new bake.</summary>
    public virtual void Bake()
    {
        ClearBaked();
        bakedMesh = DoBake();
        Show(bakedMesh);
    }

    /// <summary>Destroys the shown mesh, which this drawer owns.</summary>
    public virtual void ClearBaked()
    {
        EngineObject.DestroyImmediate(bakedMesh);
        bakedMesh = null;
    }

    /// <summary>A new mesh of the outline; empty for an outline of two points or fewer.</summary>
    public virtual Mesh? DoBake()
    {
        var mesh = new Mesh(string.Format(System.Globalization.CultureInfo.InvariantCulture, "drawn_mesh_{0}_{1}", SceneObject.Name, Rng.Value));
        if (path.Count > 2)
        {
            var holeContours = holes.Where(static h => h.Count > 2).Select(h => (IList<Vector2>)ToContour(h.points));
            var raw = OutlineTriangulator.Triangulate(ToContour(path.points), holeContours);
            if (raw != null)
            {
                mesh.Vertices = [.. raw.Vertices.Select(static v => new Vector3(v.x, 0f, v.y))];
                mesh.Normals = [.. raw.Vertices.Select(static _ => Vector3.Up)];
                var tris = raw.Triangles.ToArray();
                if (reverseTriangles)
                {
                    Array.Reverse(tris);
                }

                mesh.SetTriangles(tris, 0);
            }
        }

        mesh.Optimize();
        return mesh;
    }

    /// <summary>The (x, z) of each point.</summary>
    public static List<Vector2> ToContour(IEnumerable<Vector3> localPoints) => [.. localPoints.Select(static p => new Vector2(p.x, p.z))];

    /// <summary>Editor hook: makes sure the object has a mesh renderer and a mesh filter to show the mesh.</summary>
    public virtual void OnAddedInEditor()
    {
        _ = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        _ = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
    }

    /// <summary>Puts <paramref name="mesh"/> into the mesh filter, when there is one.</summary>
    protected void Show(Mesh? mesh)
    {
        if (Filter is { } filter)
        {
            filter.SharedMesh = mesh;
        }
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        if (bakeOnStart)
        {
            Bake();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => ClearBaked();
}
