using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Takes a picture of one scene object at run time: places it (or a copy) at a far-off preview spot, points
/// a temporary camera at its renderers' bounds, draws into an off-screen target and reads the pixels into
/// a new texture. Thumbnails of items, skins and the like.
/// </summary>
public sealed partial class PreviewGenerator
{
    /// <summary>The largest side of a preview image.</summary>
    public const int MaxTextureSize = 2048;

    // Bounds thinner than this on a side are pictured as this thin, so sizes and the aspect stay finite.
    private const float MinExtent = 0.005f;

    private static readonly WorldLocal<PreviewGenerator> DefaultInstance = new(static () => new PreviewGenerator());
    private static readonly WorldLocal<Counter> UnderWay = new(static () => new Counter());

    public Vector3 previewPosition = new(9999f, 9999f, -9999f);
    public Quaternion previewRotation = Quaternion.Identity;
    public bool previewRotationAdd = true;
    public Vector3 latePreviewOffset = new(100f, 100f, 0f);
    public bool transparentBackground = true;
    public Color solidBackgroundColor = new(0.3f, 0.3f, 0.3f, 1f);
    public TextureFilter imageFilterMode = TextureFilter.Point;
    public ImageSizeType sizingType = ImageSizeType.PixelsPerUnit;
    public int pixelPerUnit = 32;
    public int width = 256;
    public int height = 256;
    public bool cameraOrtho = true;
    public float cameraFOV = 60f;
    public CaptureTiming captureTiming = CaptureTiming.Instant;
    public float timingCounter = 1f;
    public Action<Texture2D?>? onCapturedCallback;
    public Action<SceneObject>? onPreCaptureCallback;

    public enum ImageSizeType
    {
        PixelsPerUnit = 0,
        Fit = 1,
        Fill = 2,
        Stretch = 3,
    }

    public enum CaptureTiming
    {
        Instant = 0,
        EndOfFrame = 1,
        NextFrame = 2,
        NextSecond = 3,
        NextSecondRealtime = 4,
    }

    /// <summary>A shared generator with the default settings.</summary>
    public static PreviewGenerator Default => DefaultInstance.Value;

    /// <summary>Previews under way, across all generators.</summary>
    public static int LatePreviewQueued
    {
        get => UnderWay.Value.Count;
        set => UnderWay.Value.Count = value;
    }

    /// <summary>
    /// Pictures <paramref name="obj"/> (or a copy of it). With instant timing the texture is returned;
    /// otherwise null, and the texture arrives through <see cref="onCapturedCallback"/>. An object without
    /// an enabled renderer gives no texture, and the callback hears null.
    /// </summary>
    public Texture2D? CreatePreview(SceneObject? obj, bool clone)
    {
        if (!CanCreatePreview(obj))
        {
            onCapturedCallback?.Invoke(null);
            return null;
        }
        var original = obj!.Transform;
        var oldPosition = original.Position;
        var oldRotation = original.Rotation;
        var pictured = clone ? EngineObject.Instantiate(obj) : obj;
        var placed = pictured.Transform;
        placed.Position = previewPosition + (latePreviewOffset * LatePreviewQueued);
        placed.Rotation = previewRotationAdd ? previewRotation * placed.Rotation : previewRotation;

        var bounds = ObjectUtils.GetRendererBounds(pictured, false);
        var size = GetImageSize(bounds);
        var (w, h) = (size.x, size.y);
        var camera = CreatePreviewCamera(bounds);
        LatePreviewQueued++;
        var host = DummyMono.Create("Preview dummy", null);

        void CleanUp()
        {
            LatePreviewQueued--;
            if (clone)
            {
                EngineObject.DestroyImmediate(pictured);
            }
            else if (original.Exists())
            {
                original.Position = oldPosition;
                original.Rotation = oldRotation;
            }
            EngineObject.DestroyImmediate(camera.SceneObject);
            EngineObject.DestroyImmediate(host.SceneObject);
        }

        if (captureTiming == CaptureTiming.Instant)
        {
            return WrappedCapture(pictured, camera, w, h, CleanUp);
        }
        host.StartRoutine(TimedCapture(pictured, camera, w, h, CleanUp));
        return null;
    }

    /// <summary>Makes a preview and puts it on the clipboard, where there is one.</summary>
    public void CaptureToClipboard(SceneObject? obj, bool clone) => ClipboardUtils.CopyImage(CreatePreview(obj, clone));

    /// <summary>Whether the object lives and an enabled renderer lies on it or an active child.</summary>
    public static bool CanCreatePreview(SceneObject? obj)
        => obj.Exists() && obj!.GetComponentsInChildren<Renderer>(false).Any(static r => r.Exists() && r.Enabled);

    public PreviewGenerator OnCaptured(Action<Texture2D?>? callback)
    {
        onCapturedCallback = callback;
        return this;
    }

    public PreviewGenerator OnPreCaptured(Action<SceneObject>? callback)
    {
        onPreCaptureCallback = callback;
        return this;
    }

    /// <summary>Sets when pictures are taken; the counter stays as it was when none is given.</summary>
    public PreviewGenerator SetTiming(CaptureTiming timing, float? counter = null)
    {
        captureTiming = timing;
        timingCounter = counter ?? timingCounter;
        return this;
    }

    /// <summary>A new generator with these settings, except rotation and camera kind, which start at their defaults.</summary>
    public PreviewGenerator Copy() => new()
    {
        previewPosition = previewPosition,
        latePreviewOffset = latePreviewOffset,
        transparentBackground = transparentBackground,
        solidBackgroundColor = solidBackgroundColor,
        imageFilterMode = imageFilterMode,
        sizingType = sizingType,
        pixelPerUnit = pixelPerUnit,
        width = width,
        height = height,
        captureTiming = captureTiming,
        timingCounter = timingCounter,
        onCapturedCallback = onCapturedCallback,
        onPreCaptureCallback = onPreCaptureCallback,
    };

    private sealed class Counter
    {
        public int Count;
    }
}
