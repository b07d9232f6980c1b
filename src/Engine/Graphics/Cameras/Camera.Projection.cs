namespace Marrowby.Engine;

public sealed partial class Camera
{
    /// <summary>A world point in viewport space: x and y 0 to 1 across the view, z its distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var p = WorldToCameraMatrix.MultiplyPoint3x4(position);
        var (halfWidth, halfHeight) = HalfExtentsAt(p.z);
        if (halfWidth == 0f || halfHeight == 0f)
        {
            return new Vector3(0.5f, 0.5f, p.z);
        }
        return new Vector3((p.x / halfWidth + 1f) * 0.5f, (p.y / halfHeight + 1f) * 0.5f, p.z);
    }

    /// <summary>A world point in screen pixels (origin bottom left), z its distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.z);
        var local = new Vector3(((viewport.x * 2f) - 1f) * halfWidth, ((viewport.y * 2f) - 1f) * halfHeight, viewport.z);
        return CameraToWorldMatrix.MultiplyPoint3x4(local);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.x + (viewport.x * r.width), r.y + (viewport.y * r.height), viewport.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(
            r.width != 0f ? (screen.x - r.x) / r.width : 0f,
            r.height != 0f ? (screen.y - r.y) / r.height : 0f,
            screen.z);
    }

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport.x, viewport.y, NearClipPlane));
        if (Orthographic)
        {
            return new Ray(origin, Transform.Forward);
        }
        var direction = origin - Transform.Position;
        return new Ray(origin, direction.IsZero ? Transform.Forward : Vector3.Normalize(direction));
    }

    /// <summary>The ray from the near plane through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>Planes of the view volume, for culling.</summary>
    public Frustum Frustum => Frustum.FromMatrix(ViewProjectionMatrix);

    // Half the view's width and height at a distance in front.
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        if (Orthographic)
        {
            return (OrthographicSize * Aspect, OrthographicSize);
        }
        var halfHeight = MathF.Tan(FieldOfView * Maths.Deg2Rad * 0.5f) * distance;
        return (halfHeight * Aspect, halfHeight);
    }
}
