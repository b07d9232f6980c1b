using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// A position relative to a camera's view: a viewport anchor (x and y from 0 to 1 across the view, z the
/// distance in front) plus an offset read in one of four ways, turned to and from world space.
/// </summary>
[Serializable]
public sealed class ViewBasedPosition
{
    public Vector3 anchor;
    public Vector3 position;
    public Type type;

    public enum Type
    {
        /// <summary>The offset is in viewport units.</summary>
        Normalized = 0,

        /// <summary>The offset is in world units measured against the view's height.</summary>
        OrthoSized = 1,

        /// <summary>The offset is in world units measured against the view's width.</summary>
        OrthoWidthSized = 2,

        /// <summary>The offset is added in world space.</summary>
        WorldSpace = 3,
    }

    public Vector3 ViewportAnchor(float distance) => anchor + new Vector3(0f, 0f, distance);

    public void SetViewportAnchor(Vector3 vpa, float distance) => anchor = vpa - new Vector3(0f, 0f, distance);

    public Vector3 TransformAnchor(Camera? cam, float distance)
        => cam.Exists() ? cam!.ViewportToWorldPoint(ViewportAnchor(distance)) : ViewportAnchor(distance);

    public Vector3 InverseTransformAnchor(Camera? cam, float distance, Vector3 anchorWorld)
        => cam.Exists() ? cam!.WorldToViewportPoint(anchorWorld) : anchorWorld;

    /// <summary>The world point of this position seen through <paramref name="cam"/>; <see cref="position"/> without a camera.</summary>
    public Vector3 TransformPosition(Camera? cam, float distance)
    {
        if (!cam.Exists())
        {
            return position;
        }
        var vpa = ViewportAnchor(distance);
        return type switch
        {
            Type.Normalized => cam!.ViewportToWorldPoint(vpa + position),
            Type.OrthoSized => cam!.ViewportToWorldPoint(vpa + (position / (2f * cam.OrthographicSize))),
            Type.OrthoWidthSized => cam!.ViewportToWorldPoint(vpa + (position / (2f * cam.OrthographicSize * cam.Aspect))),
            _ => cam!.ViewportToWorldPoint(vpa) + position,
        };
    }

    /// <summary>The offset that puts this position at <paramref name="positionWorld"/>; the point itself without a camera.</summary>
    public Vector3 InverseTransformPosition(Camera? cam, float distance, Vector3 positionWorld)
    {
        if (!cam.Exists())
        {
            return positionWorld;
        }
        var vpa = ViewportAnchor(distance);
        return type switch
        {
            Type.Normalized => cam!.WorldToViewportPoint(positionWorld) - vpa,
            Type.OrthoSized => (cam!.WorldToViewportPoint(positionWorld) - vpa) * (2f * cam.OrthographicSize),
            Type.OrthoWidthSized => (cam!.WorldToViewportPoint(positionWorld) - vpa) * (2f * cam.OrthographicSize * cam.Aspect),
            _ => positionWorld - cam!.ViewportToWorldPoint(vpa),
        };
    }
}
