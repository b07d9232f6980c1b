using Marrowby.Engine;

/// <summary>
/// What the camera collision components share: the boom from the target to the camera, its limits and
/// the layers that shorten it.
/// </summary>
public abstract class CameraBoom : Component
{
    protected const float RayLength = 100f;
    protected const float WallGap = 0.1f;
    private const float BikeBoom = 3.27f;

    /// <summary>Half the lens's diagonal, when the camera object has no camera to measure.</summary>
    protected const float DefaultLensRadius = 0.35f;

    /// <summary>How far before the camera its lens (the near plane) stands, when it has no camera to measure.</summary>
    protected const float DefaultLensDepth = 0.3f;

    /// <summary>Metres the boom's root may stand from the target before its own line is measured as well.</summary>
    private const float RootDrift = 0.02f;

    public FollowPlayer? followPlayer;
    public Transform? _target;
    public Transform? _cam;
    public LayerMask _layerMask;
    public float dis_min = 1f;
    public float dis_max = 6f;
    public float offer;

    /// <summary>When true the component does nothing.</summary>
    public bool isCamCut;

    protected CameraType View => followPlayer?.CamType ?? CameraType.ThirdView;

    /// <summary>Moves the camera halfway toward <paramref name="distance"/> along its boom.</summary>
    public void SetPosition(float distance)
    {
        if (_cam is null)
        {
            return;
        }

        if (View == CameraType.FirstView)
        {
            _cam.LocalPosition = Vector3.Zero;
            return;
        }

        if (View != CameraType.ThirdView)
        {
            return;
        }

        if (dis_min > dis_max)
        {
            throw new ArgumentException($"The camera's boom limits are inverted: {dis_min} is above {dis_max}.");
        }

        float a = MathF.Abs(_cam.LocalPosition.z);
        a += (distance - a) * 0.5f;
        a = Math.Clamp(a, dis_min, dis_max);
        _cam.LocalPosition = new Vector3(0f, 0f, -(a + offer));
    }

    /// <summary>A short boom that only the player's own layer blocks.</summary>
    public void setDisMaxBike()
    {
        dis_max = BikeBoom;
        _layerMask = LayerMask.GetMask("Player");
    }

    /// <summary>
    /// Free distance behind the target along the camera's back axis, less a gap; the maximum when nothing blocks.
    /// A thin ray slips past wall edges and through narrow gaps while the lens, which is wider, ends up inside the
    /// wall, so the check also sweeps a ball as wide as the lens to where the lens would stand, just before the
    /// camera; the ray stays for walls the ball starts in. The result is measured from the boom's root, where the
    /// camera hangs, rather than from the target. The root trails the target sideways as well, and a line clear
    /// from the target need not be clear from the root, so the root's own line bounds the boom too.
    /// </summary>
    protected float FreeBoom()
    {
        var back = -_cam!.Forward;
        var free = FreeBoomAlong(back);
        if (_cam.Parent is { } parent && _target is not null && Vector3.Distance(parent.Position, _target.Position) > RootDrift)
        {
            free = MathF.Min(free, Free(parent.Position, back) - WallGap);
        }
        return free;
    }

    /// <summary>
    /// Free boom, measured from the target as <see cref="FreeBoom"/> does, were the camera to hang along
    /// <paramref name="back"/> (a unit vector pointing from the target toward the camera); <see cref="dis_max"/>
    /// when nothing blocks within <paramref name="reach"/> metres, or without a target or camera. A caller that
    /// only compares booms shorter than the longest one can look no further, which keeps the casts cheap.
    /// </summary>
    public float FreeBoomAlong(Vector3 back, float reach = RayLength)
    {
        if (_target is null || _cam is null)
        {
            return dis_max;
        }
        var origin = _target.Position;
        var free = Free(origin, back, reach);
        if (float.IsPositiveInfinity(free))
        {
            return dis_max;
        }
        // The camera hangs from the boom's root, which trails the target while the player moves: a root that
        // stands behind the target along the boom leaves that much less boom before the wall.
        var root = _cam.Parent?.Position ?? origin;
        return free - WallGap - Vector3.Dot(root - origin, back);
    }

    // How far the lens may go from origin along back: the nearer of the ray's and the ball's hits within reach, or infinity.
    private float Free(Vector3 origin, Vector3 back, float reach = RayLength)
    {
        var free = float.PositiveInfinity;
        if (Physics.Raycast(origin, back, out var hit, reach, _layerMask, QueryTriggerInteraction.Ignore))
        {
            free = Vector3.Distance(origin, hit.Point);
        }
        var (radius, depth) = Lens();
        if (Physics.SphereCast(origin, radius, back, out var swept, reach, _layerMask, QueryTriggerInteraction.Ignore))
        {
            free = MathF.Min(free, swept.Distance + depth);
        }
        return free;
    }

    // The ball that holds the whole near plane at the current window shape, and how far before the camera it is.
    private (float Radius, float Depth) Lens()
    {
        if (_cam?.GetComponent<Camera>() is not { Orthographic: false } lens)
        {
            return (DefaultLensRadius, DefaultLensDepth);
        }
        return (CameraGuard.LensRadius(lens), lens.NearClipPlane);
    }
}
