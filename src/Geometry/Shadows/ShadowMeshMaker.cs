using System.Globalization;
using Marrowby.Engine;

namespace Tessel.Shadows;

/// <summary>
/// A cheap flat shadow: once, projects the meshes of <see cref="targets"/> along the light onto the horizontal
/// plane through this object and keeps the traced, triangulated result as the mesh of its own filter, slightly
/// raised. The designer's material on this object's renderer draws it.
/// </summary>
public class ShadowMeshMaker : Component
{
    private const int DefaultResolution = 128;

    // Key of the shared list that gathers the casters' mesh filters.
    private const int FiltersListKey = 124795861;

    /// <summary>Light direction used when the scene has no light.</summary>
    public static readonly Vector3 DefaultDirection = new(1f, -1f, 1f);

    /// <summary>Objects whose meshes cast the shadow.</summary>
    public SceneObject[] targets = [];

    /// <summary>Cells per side of the grid.</summary>
    public int resolution = DefaultResolution;

    /// <summary>Added to every shadow vertex in this object's local space.</summary>
    public Vector3 offset = new(0f, 0.05f, 0f);

    /// <summary>Bake when the scene starts.</summary>
    public bool bakeOnStart;

    /// <summary>Switch off real shadow casting of the projected renderers.</summary>
    public bool disableOriginalCastShadow = true;

    private MeshFilter? _filter;

    /// <summary>The last baked mesh, owned by this component.</summary>
    public Mesh? BakedMesh { get; set; }

    /// <summary>The mesh filter on the object or below it (inactive ones included), found once and kept.</summary>
    public MeshFilter? Filter => _filter.Exists() ? _filter : _filter = GetComponentsInChildren<MeshFilter>(true).FirstOrDefault();

    /// <summary>Editor hook: makes sure the object has a mesh renderer and a mesh filter.</summary>
    public void OnAddedInEditor()
    {
        _ = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        _ = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
    }

    /// <summary>Bakes along the forward direction of the first active light, or <see cref="DefaultDirection"/> without one.</summary>
    public void Bake() => Bake(SceneObject.FindFirst<Light>() is { } light ? light.Transform.Forward : DefaultDirection);

    /// <summary>Replaces the baked mesh with the shadow along <paramref name="dir"/>.</summary>
    public void Bake(Vector3 dir)
    {
        ClearBaked();
        var plane = new Plane(Vector3.Up, Transform.Position);
        var renderers = targets
            .Where(static t => t.Exists())
            .SelectMany(static t => t.GetComponentsInChildren<MeshRenderer>(true))
            .Where(r => r.Enabled && !IsOwn(r.Transform))
            .ToList();
        var filters = ArrayUtils.ToCachedList(renderers.Select(static r => r.GetComponent<MeshFilter>()).OfType<MeshFilter>(), FiltersListKey);
        BakedMesh = ShadowMeshMakerUtils.Bake(this, resolution, dir, plane, filters);
        BakedMesh.Name = string.Format(CultureInfo.InvariantCulture, "baked_shadow_mesh_{0}_{1}", SceneObject.Name, GameTime.FrameCount);
        if (Filter is { } filter)
        {
            filter.SharedMesh = BakedMesh;
        }

        if (disableOriginalCastShadow)
        {
            foreach (var r in renderers)
            {
                r.CastShadows = false;
            }
        }
    }

    /// <summary>Destroys the baked mesh at once.</summary>
    public void ClearBaked()
    {
        EngineObject.DestroyImmediate(BakedMesh);
        BakedMesh = null;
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

    private bool IsOwn(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            if (p == Transform)
            {
                return true;
            }
        }

        return false;
    }
}
