using System.Collections;
using Marrowby.Engine;

namespace Tessel;

/// <summary>The steps of a capture: image size, camera, drawing and read-back, and the delayed timings.</summary>
public sealed partial class PreviewGenerator
{
    /// <summary>The picture's size in pixels for bounds of that size, no side above <see cref="MaxTextureSize"/>.</summary>
    public Vector2Int GetImageSize(Bounds bounds)
    {
        var extents = Thickened(bounds.Extents);
        var sx = 2f * extents.x;
        var sy = 2f * extents.y;
        double w;
        double h;
        switch (sizingType)
        {
            case ImageSizeType.Stretch:
                (w, h) = (width, height);
                break;
            case ImageSizeType.PixelsPerUnit:
                (w, h) = (Math.Ceiling((double)sx * pixelPerUnit), Math.Ceiling((double)sy * pixelPerUnit));
                break;
            case ImageSizeType.Fit:
            case ImageSizeType.Fill:
                var across = (double)width / sx;
                var up = (double)height / sy;
                var s = sizingType == ImageSizeType.Fit ? Math.Min(across, up) : Math.Max(across, up);
                (w, h) = (Math.Ceiling(s * sx), Math.Ceiling(s * sy));
                break;
            default:
                (w, h) = (1, 1);
                break;
        }
        if (w > MaxTextureSize || h > MaxTextureSize)
        {
            var f = Math.Min(MaxTextureSize / w, MaxTextureSize / h);
            (w, h) = (Math.Ceiling(f * w), Math.Ceiling(f * h));
        }
        // A zero or negative setting still gives a picture of at least one pixel.
        return new Vector2Int((int)Math.Clamp(w, 1, MaxTextureSize), (int)Math.Clamp(h, 1, MaxTextureSize));
    }

    /// <summary>A disabled camera "Preview generator camera" looking along +z at the bounds, cleared to the background.</summary>
    public Camera CreatePreviewCamera(Bounds bounds)
    {
        var host = new SceneObject("Preview generator camera");
        var camera = host.AddComponent<Camera>();
        camera.Name = host.Name;
        camera.Enabled = false;
        var c = bounds.Center;
        var e = Thickened(bounds.Extents);
        if (cameraOrtho)
        {
            camera.Orthographic = true;
            host.Transform.Position = c - new Vector3(0f, 0f, e.z + 2f);
            camera.NearClipPlane = 0.01f;
            camera.FarClipPlane = (2f * e.z) + 4f;
            camera.OrthographicSize = e.y;
        }
        else
        {
            var d = MathF.Abs(e.y / MathF.Tan(cameraFOV * MathF.PI / 360f));
            camera.Orthographic = false;
            host.Transform.Position = c - new Vector3(0f, 0f, d + e.z);
            camera.NearClipPlane = Math.Max(d - 1f, 0.01f);
            camera.FarClipPlane = d + (2f * e.z) + 2f;
            camera.FieldOfView = cameraFOV;
        }
        camera.Aspect = e.x / e.y;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = transparentBackground ? new Color(0f, 0f, 0f, 0f) : solidBackgroundColor;
        return camera;
    }

    /// <summary>Draws the camera into a temporary target of w by h and reads it into a new texture.</summary>
    public Texture2D DoCapture(Camera cam, int w, int h)
    {
        var previous = RenderTexture.Active;
        var target = RenderTexture.GetTemporary(w, h, 16);
        target.HasAlpha = transparentBackground;
        RenderTexture.Active = target;
        try
        {
            cam.TargetTexture = target;
            cam.Enabled = true;
            cam.Render();
            cam.TargetTexture = null;
            cam.Enabled = false;

            var texture = new Texture2D(w, h, "Preview") { MipMaps = false, Filter = imageFilterMode };
            texture.ReadPixels(new Rect(0f, 0f, w, h), 0, 0);
            if (!transparentBackground)
            {
                // A picture without alpha: every texel opaque.
                foreach (ref var texel in texture.Pixels)
                {
                    texel.a = 255;
                }
            }
            texture.Apply();
            return texture;
        }
        finally
        {
            RenderTexture.Active = previous;
            RenderTexture.ReleaseTemporary(target);
        }
    }

    /// <summary>Tells the object's parts, draws, tells them again, cleans up with <paramref name="callback"/> and hands the texture on.</summary>
    public Texture2D WrappedCapture(SceneObject obj, Camera cam, int w, int h, Action? callback)
    {
        onPreCaptureCallback?.Invoke(obj);
        NotifyPreviewTaking(obj, p => p.OnPreviewCapturing(this));
        var texture = DoCapture(cam, w, h);
        NotifyPreviewTaking(obj, p => p.OnPreviewCaptured(this));
        callback?.Invoke();
        onCapturedCallback?.Invoke(texture);
        return texture;
    }

    /// <summary>The routine behind the delayed timings: waits as <see cref="captureTiming"/> says, then captures.</summary>
    public IEnumerator TimedCapture(SceneObject obj, Camera cam, int w, int h, Action? callback)
    {
        switch (captureTiming)
        {
            case CaptureTiming.EndOfFrame:
                yield return WaitEndOfFrame.Instance;
                break;
            case CaptureTiming.NextFrame:
                for (var waited = 0; waited < timingCounter; waited++)
                {
                    yield return null;
                }
                break;
            case CaptureTiming.NextSecond:
                yield return new WaitSeconds(timingCounter);
                break;
            case CaptureTiming.NextSecondRealtime:
                yield return new WaitRealSeconds(timingCounter);
                break;
        }
        WrappedCapture(obj, cam, w, h, callback);
    }

    /// <summary>Calls <paramref name="action"/> on each preview-aware component of the object and its active children.</summary>
    public static void NotifyPreviewTaking(SceneObject go, Action<IPreviewComponent> action)
    {
        if (!go.Exists())
        {
            return;
        }
        foreach (var component in go.GetComponentsInChildren<IPreviewComponent>(false))
        {
            action(component);
        }
    }

    private static Vector3 Thickened(Vector3 extents)
        => new(Math.Max(extents.x, MinExtent), Math.Max(extents.y, MinExtent), Math.Max(extents.z, 0f));
}
