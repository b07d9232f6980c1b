namespace Marrowby.Engine;

/// <summary>
/// A view of the world: perspective or orthographic, looking along its transform's forward (+z) axis.
/// Cameras draw in order of <see cref="Depth"/> into the screen, or into <see cref="TargetTexture"/>.
/// Screen points are pixels from the bottom left; viewport points run 0 to 1; the z of both is the
/// distance in front of the camera in world units.
/// </summary>
public sealed partial class Camera : Component
{
    private float? _aspect;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Drawing order among cameras: lower first.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>Layers this camera draws.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Where on its target the camera draws, as fractions of the target (0 to 1).</summary>
    public Rect Rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Draws into this off-screen target instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width over height: of the pixel rectangle unless set. <see cref="ResetAspect"/> returns to that.</summary>
    public float Aspect
    {
        get
        {
            if (_aspect is { } set)
            {
                return set;
            }
            var rect = PixelRect;
            return rect.height > 0f ? rect.width / rect.height : 1f;
        }
        set => _aspect = value;
    }

    /// <summary>The part of the target drawn to, in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            var r = Rect;
            var x0 = Maths.Clamp01(r.x) * w;
            var y0 = Maths.Clamp01(r.y) * h;
            var x1 = Maths.Clamp01(r.x + r.width) * w;
            var y1 = Maths.Clamp01(r.y + r.height) * h;
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    public int PixelWidth => (int)PixelRect.width;

    public int PixelHeight => (int)PixelRect.height;

    /// <summary>Size of what the camera draws into: its target texture or the screen.</summary>
    public (int Width, int Height) TargetSize => TargetTexture is { } target ? (target.Width, target.Height) : (Screen.Width, Screen.Height);

    /// <summary>World to camera space (no scale: a scaled camera still sees in world units).</summary>
    public Matrix4x4 WorldToCameraMatrix => CameraToWorldMatrix.Inverse;

    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.TRS(Transform.Position, Transform.Rotation, Vector3.One);

    /// <summary>Camera space to clip space, depth from -1 (near) to 1 (far).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            if (!Orthographic)
            {
                return Matrix4x4.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);
            }
            var h = OrthographicSize;
            var w = h * Aspect;
            return Matrix4x4.Ortho(-w, w, -h, h, NearClipPlane, FarClipPlane);
        }
    }

    /// <summary>World straight to clip space.</summary>
    public Matrix4x4 ViewProjectionMatrix => ProjectionMatrix * WorldToCameraMatrix;

    /// <summary>Forgets a set <see cref="Aspect"/>.</summary>
    public void ResetAspect() => _aspect = null;

    protected override void OnEnabled() => GraphicsRegistry.Cameras.Add(this);

    protected override void OnDisabled() => GraphicsRegistry.Cameras.Remove(this);

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in GraphicsRegistry.Cameras)
            {
                if (camera.CompareTag(Tags.MainCamera) && !camera.IsDestroyed)
                {
                    return camera;
                }
            }
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object.</summary>
    public static IReadOnlyList<Camera> AllCameras => GraphicsRegistry.Cameras;

    /// <summary>Draws the world as this camera sees it into its target now (for captures and previews).</summary>
    public void Render()
    {
        var device = World.Current.GetService<IGraphicsDevice>();
        if (device is not null)
        {
            device.Render(this);
            return;
        }
        // Without a graphics device there is nothing to draw with; an off-screen target still gets its clear.
        if (TargetTexture is { } target && ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
        {
            target.FillHeadless(BackgroundColor);
        }
    }
}
