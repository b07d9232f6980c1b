using Marrowby.Engine;

namespace Tessel;

public static partial class ObjectUtils
{
    /// <summary>
    /// The union of the boxes of every live T on the object and below it (particle systems never count; disabled
    /// ones only with <paramref name="includeInactive"/>). Without a measure, colliders and renderers give their
    /// boxes and anything else the zero box.
    /// </summary>
    public static Bounds GetBounds<T>(SceneObject go, bool includeInactive = true, Func<T, Bounds>? getBounds = null)
        where T : class
    {
        var measure = getBounds ?? DefaultMeasure;
        var boxes = go.GetComponentsInChildren<T>(includeInactive)
            .Where(c => c.Exists() && c is not ParticleSystem)
            .Where(c => includeInactive || IsEnabled(c))
            .Select(measure);
        return Math3DUtils.UnionBounds(boxes);
    }

    public static Bounds GetBounds<T>(IEnumerable<SceneObject> gos, bool includeInactive = true, Func<T, Bounds>? getBounds = null)
        where T : class
        => Math3DUtils.UnionBounds(gos.Where(static g => g.Exists()).Select(g => GetBounds(g, includeInactive, getBounds)));

    public static Bounds GetRendererBounds(SceneObject go, bool includeInactive = true) => GetBounds<Renderer>(go, includeInactive);

    public static Bounds GetColliderBounds(SceneObject go, bool includeInactive = true) => GetBounds<Collider>(go, includeInactive);

    public static Bounds GetCollider2DBounds(SceneObject go, bool includeInactive = true) => GetBounds<Collider2D>(go, includeInactive);

    /// <summary>
    /// The box, in the object's local space, around its mesh renderers' own mesh boxes and its skinned renderers'
    /// world boxes. A skinned renderer's box is already in world space, so it is carried into local space only once.
    /// </summary>
    public static Bounds GetAccurateLocalMeshBounds(SceneObject go, bool includeInactive = true)
    {
        var points = new List<Vector3>();
        foreach (var renderer in go.GetComponentsInChildren<Renderer>(includeInactive))
        {
            var transform = renderer.Transform;
            switch (renderer)
            {
                case SkinnedMeshRenderer:
                    points.AddRange(renderer.Bounds.GetCorners().Select(go.Transform.InverseTransformPoint));
                    break;
                case MeshRenderer { Mesh: { } mesh }:
                    points.AddRange(mesh.Bounds.GetCorners().Select(c => go.Transform.InverseTransformPoint(transform.TransformPoint(c))));
                    break;
            }
        }
        return Math3DUtils.GetBounds(points);
    }

    /// <summary>Lays the objects out in rows about as wide as the square root of their total width, centred on the parent.</summary>
    public static void DistributeObjects<T>(IList<T> list, Transform parent, Vector2 spacing, float minRowX = 0f)
        where T : Component
    {
        var widths = list.Select(item => 2f * GetRendererBounds(item.SceneObject).Extents.x + spacing.x).ToList();
        var rowWidth = MathF.Max(MathF.Sqrt(widths.Sum()), minRowX);
        var (x, rowY, rowHeight) = (0f, 0f, 0f);
        for (var i = 0; i < list.Count; i++)
        {
            if (x + widths[i] > rowWidth)
            {
                x = 0f;
                rowY += rowHeight + spacing.y;
                rowHeight = 0f;
            }
            var box = GetRendererBounds(list[i].SceneObject);
            list[i].Transform.Position += new Vector3(x - box.Min.x, rowY - box.Min.y, -box.Min.z);
            rowHeight = MathF.Max(rowHeight, box.Size.y);
            x += widths[i];
        }
        var shift = parent.Position - GetRendererBounds(parent.SceneObject).Center;
        foreach (var item in list)
        {
            item.Transform.Position += shift;
        }
    }

    /// <summary>Copies mass, drags, constraints (the rotation freeze is part of them), gravity, the kinematic switch and collision detection.</summary>
    public static void CopyRigidbody(Rigidbody from, Rigidbody to)
    {
        to.Mass = from.Mass;
        to.Drag = from.Drag;
        to.AngularDrag = from.AngularDrag;
        to.Constraints = from.Constraints;
        to.UseGravity = from.UseGravity;
        to.IsKinematic = from.IsKinematic;
        to.ContinuousCollision = from.ContinuousCollision;
    }

    /// <summary>The texture's pixels; the engine keeps every texture's pixels in memory, so they are always readable.</summary>
    public static Color[] GetTexturePixelsSafe(Texture2D tex)
    {
        var pixels = tex.Pixels;
        var colors = new Color[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            colors[i] = pixels[i];
        }
        return colors;
    }

    private static Bounds DefaultMeasure<T>(T component) => component switch
    {
        Collider collider => collider.Bounds,
        Collider2D collider2D => collider2D.Bounds,
        Renderer renderer => renderer.Bounds,
        _ => default,
    };

    private static bool IsEnabled(object component) => component switch
    {
        Component behaviour => behaviour.Enabled,
        _ => true,
    };
}
