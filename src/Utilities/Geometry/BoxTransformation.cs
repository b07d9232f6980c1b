using Marrowby.Engine;

namespace Tessel;

/// <summary>An oriented box: centre, full edge lengths and rotation.</summary>
public struct BoxTransformation
{
    public Vector3 center;
    public Vector3 size;
    public Quaternion orient;

    public BoxTransformation(Vector3 center, Vector3 size, Quaternion orient)
    {
        this.center = center;
        this.size = size;
        this.orient = orient;
    }

    /// <summary>The box carried into the transform's world space (<paramref name="toWorld"/>) or into its local space.</summary>
    public BoxTransformation(BoxTransformation proj, Transform transform, bool toWorld)
    {
        var scale = transform.LocalToWorld.LossyScale;
        if (toWorld)
        {
            center = transform.TransformPoint(proj.center);
            size = proj.size.Mult(scale);
            orient = transform.Rotation * proj.orient;
        }
        else
        {
            center = transform.InverseTransformPoint(proj.center);
            size = proj.size.Divide(scale);
            orient = Quaternion.Inverse(transform.Rotation) * proj.orient;
        }
    }

    public readonly BoxTransformation ToWorld(Transform t) => new(this, t, true);

    public readonly BoxTransformation ToLocal(Transform t) => new(this, t, false);

    /// <summary>The eight corners (x min before x max, then y, then z changing fastest), turned about the centre.</summary>
    public readonly IEnumerable<Vector3> GetCorners()
    {
        var copy = this;
        return new Bounds(copy.center, copy.size).GetCorners().Select(k => copy.center + copy.orient * (k - copy.center));
    }
}
