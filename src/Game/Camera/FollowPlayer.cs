using Korvane.Core.Runtime.Singleton;
using Marrowby.Engine;

/// <summary>
/// Follow camera rig: trails the player's look-at point, orbits it by drags on the touch field and keeps
/// its pitch between <see cref="minY"/> and <see cref="maxY"/>. Hierarchy: this pivot, <see cref="po"/>,
/// <see cref="p1"/>, then the camera <see cref="cam"/>.
/// </summary>
public partial class FollowPlayer : Singleton<FollowPlayer>
{
    private const float StartPitch = 35f;
    private const float MovedPerFrame = 0.1f;
    private const float TrailRate = 0.3f;
    private const float BoomTilt = -30f;
    private const float ResetPitch = 45f;
    private const float PerspectiveSize = 5.5f;
    private const float TopViewSize = 15f;

    /// <summary>Most metres the pivot trails the target for each metre of boom.</summary>
    private const float LagPerBoom = 0.25f;

    public CameraType CamType;
    public TouchField? _touchField;
    public Transform? cam;
    public CameraCollider? _cameraCollider;
    public Transform? target;
    public Transform? po;
    public Transform? p1;
    public float smooth_speed = 5f;
    public float speedRotate = 0.2f;
    public float speedPan = 1f;
    public float minY = 5f;
    public float maxY = 70f;
    public float fieldOfView = -20f;
    public LayerMask[] cullingMask = [];
    public Transform? trans;
    public float h;
    public float v;
    public Vector3 delta;
    public Vector3 delta_p0;
    public Camera? _camera;
    public Vector3 lastMousePosition;
    public bool useCameraLag = true;
    public float positionLagTime = 0.3f;
    public float rotationLagTime = 0.5f;
    public Vector3 targetLastPosition;
    public Vector3 cameraTargetPosition;
    public float positionChangeTimer;

    /// <summary>The rig camera's own lens, taken on the first frame.</summary>
    [NonSerialized]
    private LensSettings? _ownLens;

    public override void Init()
    {
    }

    /// <summary>Follows <paramref name="t"/>; the boom may reach 6 units.</summary>
    public void SetTarget(Transform? t)
    {
        target = t;
        if (_cameraCollider is not null)
        {
            _cameraCollider.SetTarget(t);
            _cameraCollider.dis_max = 6f;
        }
    }

    /// <summary>Puts the camera back on its boom's end.</summary>
    public void ResetCam()
    {
        if (cam is not null)
        {
            cam.LocalPosition = Vector3.Zero;
            cam.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Looks at the target from behind at the starting pitch.</summary>
    public void SetInfo()
    {
        float yaw = target?.EulerAngles.y ?? 0f;
        Transform.LocalRotation = Quaternion.Euler(StartPitch, yaw, 0f);
        if (po is not null)
        {
            po.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Faces the rig along <paramref name="euler"/>'s yaw from above.</summary>
    public void ResetCam(Vector3 euler)
    {
        Transform.Rotation = Quaternion.Euler(ResetPitch, euler.y, 0f);
        if (po is not null)
        {
            po.LocalRotation = Quaternion.Identity;
        }
    }

    public void SetP1(Vector3 position)
    {
        if (p1 is not null)
        {
            p1.LocalPosition = position;
        }
    }

    public void ResetP1() => SetP1(Vector3.Zero);

    public void OnWin()
    {
    }

    /// <summary>Switches the view: culling, projection and the camera's place on the rig.</summary>
    public void SetCamType(CameraType type)
    {
        CamType = type;
        if (_camera is null)
        {
            return;
        }

        _camera.CullingMask = cullingMask[(int)type];
        if (type == CameraType.TopView)
        {
            _camera.Transform.LocalPosition = new Vector3(0f, 0f, fieldOfView);
            _camera.OrthographicSize = TopViewSize;
            _camera.Orthographic = true;
        }
        else
        {
            _camera.Transform.LocalPosition = Vector3.Zero;
            _camera.Orthographic = false;
            _camera.OrthographicSize = PerspectiveSize;
        }
    }

    public void ResetCamType() => SetCamType(CameraType.ThirdView);

    protected override void OnFirstFrame()
    {
        trans = Transform;
        _camera = cam?.GetComponent<Camera>();
        _touchField ??= UIManager.Instance?.touchField;
        if (_camera is not null)
        {
            _ownLens = new LensSettings(_camera.FieldOfView, _camera.OrthographicSize, _camera.NearClipPlane, _camera.FarClipPlane);
        }
    }

    protected override void OnFrame()
    {
        RestoreLens();
        if (CamType is CameraType.ThirdView or CameraType.FirstView)
        {
            FollowAndOrbit();
        }
        else if (CamType == CameraType.TopView)
        {
            TopViewPan();
        }
        else
        {
            TiltBoom(BoomTilt);
        }
    }

    /// <summary>
    /// A virtual camera that took the view (a win shot) leaves its lens on the camera when it lets go; while no virtual
    /// camera holds the view, the rig's own lens is put back, so that the follow camera's near plane and field of view
    /// stay the ones its collision checks are made for.
    /// </summary>
    private void RestoreLens()
    {
        if (_camera is null || _ownLens is not { } lens || VirtualCamera.Live is not null)
        {
            return;
        }

        _camera.FieldOfView = lens.FieldOfView;
        _camera.NearClipPlane = lens.NearClipPlane;
        _camera.FarClipPlane = lens.FarClipPlane;
        if (!_camera.Orthographic)
        {
            _camera.OrthographicSize = lens.OrthographicSize;
        }
    }

    private void TiltBoom(float pitch)
    {
        if (p1 is not null)
        {
            p1.LocalRotation = Quaternion.Euler(pitch, 0f, 0f);
        }
    }
}
