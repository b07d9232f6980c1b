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

    /// <summary>Free distance behind the target along the camera's back axis, less a gap; the maximum when nothing blocks.</summary>
    protected float FreeBoom()
        => Physics.Raycast(_target!.Position, -_cam!.Forward, out var hit, RayLength, _layerMask, QueryTriggerInteraction.Ignore)
            ? Vector3.Distance(_target.Position, hit.Point) - WallGap
            : dis_max;
}
