namespace Marrowby.Engine;

/// <summary>
/// Sits on a real <see cref="Camera"/> and gives it the pose and lens of the live
/// <see cref="VirtualCamera"/>. When the live one changes the camera blends from where it was over
/// <see cref="DefaultBlendTime"/> seconds with <see cref="DefaultBlendStyle"/>; without any virtual camera
/// the camera is left alone.
/// </summary>
[ExecutionOrder(1000)]
public sealed class CameraBrain : Component
{
    private Camera? _camera;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation = Quaternion.Identity;
    private LensSettings _fromLens;
    private float _blendElapsed;
    private float _blendDuration;

    public float DefaultBlendTime { get; set; } = 2f;

    public CameraBlendStyle DefaultBlendStyle { get; set; } = CameraBlendStyle.EaseInOut;

    /// <summary>Runs on unscaled time, so blends finish while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The virtual camera the view belongs to now, or null.</summary>
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    public bool IsBlending => _blendElapsed < _blendDuration;

    /// <summary>How far the current blend has gone, 0 to 1 (1 when not blending).</summary>
    public float BlendProgress => _blendDuration > 0f ? Maths.Clamp01(_blendElapsed / _blendDuration) : 1f;

    /// <summary>Raised with the old and new live virtual camera when the view changes hands.</summary>
    public event Action<VirtualCamera?, VirtualCamera?>? LiveChanged;

    /// <summary>Picks the live virtual camera and places the camera; the late frame does it each frame.</summary>
    public void ManualUpdate(float deltaTime)
    {
        _camera ??= GetComponent<Camera>();
        if (_camera is null)
        {
            return;
        }
        var live = VirtualCamera.Live;
        if (live != ActiveVirtualCamera)
        {
            StartBlend(live);
        }
        if (live is null)
        {
            return;
        }
        var (position, rotation) = live.Pose;
        var lens = live.Lens;
        if (IsBlending)
        {
            _blendElapsed += deltaTime;
            var t = Ease(BlendProgress, DefaultBlendStyle);
            position = Vector3.LerpUnclamped(_fromPosition, position, t);
            rotation = Quaternion.SlerpUnclamped(_fromRotation, rotation, t);
            lens = LensSettings.Lerp(_fromLens, lens, t);
        }
        Transform.SetPositionAndRotation(position, rotation);
        _camera.FieldOfView = lens.FieldOfView;
        _camera.OrthographicSize = lens.OrthographicSize;
        _camera.NearClipPlane = lens.NearClipPlane;
        _camera.FarClipPlane = lens.FarClipPlane;
    }

    /// <summary>The eased fraction of a blend.</summary>
    public static float Ease(float t, CameraBlendStyle style)
    {
        t = Maths.Clamp01(t);
        return style switch
        {
            CameraBlendStyle.Cut => 1f,
            CameraBlendStyle.Linear => t,
            CameraBlendStyle.EaseIn => t * t,
            CameraBlendStyle.EaseOut => 1f - ((1f - t) * (1f - t)),
            _ => t * t * (3f - (2f * t)),
        };
    }

    protected override void OnLateFrame() => ManualUpdate(IgnoreTimeScale ? GameTime.UnscaledDelta : GameTime.Delta);

    private void StartBlend(VirtualCamera? live)
    {
        var previous = ActiveVirtualCamera;
        ActiveVirtualCamera = live;
        // The first virtual camera takes over at once; later changes blend from wherever the camera is.
        var blend = previous is not null && live is not null && DefaultBlendStyle != CameraBlendStyle.Cut && DefaultBlendTime > 0f;
        _fromPosition = Transform.Position;
        _fromRotation = Transform.Rotation;
        _fromLens = new LensSettings(_camera!.FieldOfView, _camera.OrthographicSize, _camera.NearClipPlane, _camera.FarClipPlane);
        _blendElapsed = 0f;
        _blendDuration = blend ? DefaultBlendTime : 0f;
        LiveChanged?.Invoke(previous, live);
    }
}
