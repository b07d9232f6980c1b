using Marrowby.Engine;

/// <summary>
/// The scene-transition mask: animates the hole of a <see cref="CutoutMaskUI"/> between its small target
/// size and full screen. Canvas graphics carry no material here, so only the size mode moves anything; the
/// radius mode keeps its settings and does nothing, as it would without a material.
/// </summary>
public class ZoomInOutUI : Component
{
    public RectTransform? candyTransform;

    public CutoutMaskUI? cutoutMaskUI;

    public CutoutZoomSettings settings = new();

    public Vector2 originalSize;

    public Vector2 fullScreenSize;

    public Tween? currentTween;

    public event Action? OnZoomToFullComplete;

    public event Action? OnZoomToCandyComplete;

    public bool IsZooming => currentTween is { IsActive: true };

    private RectTransform? MaskRect => cutoutMaskUI?.Transform as RectTransform;

    private bool SizeMode => !settings.useShaderRadius && MaskRect is not null;

    public void Initialize()
    {
        cutoutMaskUI ??= GetComponentInChildren<CutoutMaskUI>(true);
        if (candyTransform is null && Transform.Children.Count > 0)
        {
            candyTransform = Transform.Children[0] as RectTransform;
        }
        originalSize = MaskRect?.SizeDelta ?? Vector2.Zero;
        var canvas = GetComponentInParent<Canvas>(true);
        if (canvas?.Transform is RectTransform canvasRect)
        {
            var size = canvasRect.Rect.Size;
            var diagonal = MathF.Sqrt((size.x * size.x) + (size.y * size.y));
            fullScreenSize = new Vector2(diagonal, diagonal) * settings.fullScreenMultiplier;
        }
        else
        {
            fullScreenSize = new Vector2(Screen.Width, Screen.Width) * settings.fullScreenMultiplier;
        }
    }

    public void ZoomToFull() => ZoomTo(fullScreenSize, () => OnZoomToFullComplete?.Invoke());

    public void ZoomToCandy() => ZoomTo(originalSize, () => OnZoomToCandyComplete?.Invoke());

    public void ResetToOriginal()
    {
        StopCurrentTween();
        if (SizeMode)
        {
            MaskRect!.SizeDelta = originalSize;
        }
    }

    /// <summary>Sets the hole between target size (0) and full screen (1) at once.</summary>
    public void SetZoomRatio(float ratio)
    {
        var r = Maths.Clamp01(ratio);
        StopCurrentTween();
        if (SizeMode)
        {
            MaskRect!.SizeDelta = originalSize + ((fullScreenSize - originalSize) * r);
        }
    }

    /// <summary>As <see cref="SetZoomRatio"/> over <paramref name="duration"/> seconds (the zoom duration when negative).</summary>
    public void AnimateToZoomRatio(float ratio, float duration)
    {
        var r = Maths.Clamp01(ratio);
        StopCurrentTween();
        if (!SizeMode)
        {
            return;
        }
        var rect = MaskRect!;
        currentTween = Tween.To(() => rect.SizeDelta, v => rect.SizeDelta = v, originalSize + ((fullScreenSize - originalSize) * r), duration < 0f ? settings.zoomDuration : duration)
            .SetEase(settings.zoomEase);
    }

    /// <summary>Where the hole is between target size and full screen, in [0, 1].</summary>
    public float GetCurrentZoomRatio()
    {
        if (!SizeMode)
        {
            return 0f;
        }
        var span = fullScreenSize.Length - originalSize.Length;
        if (span == 0f)
        {
            return 0f;
        }
        return Maths.Clamp01((MaskRect!.SizeDelta.Length - originalSize.Length) / span);
    }

    public void StopCurrentTween()
    {
        if (currentTween is { IsActive: true })
        {
            currentTween.Kill();
        }
        currentTween = null;
    }

    protected override void OnWake() => Initialize();

    protected override void OnDestroyed() => StopCurrentTween();

    private void ZoomTo(Vector2 size, Action onComplete)
    {
        StopCurrentTween();
        if (!SizeMode)
        {
            return;
        }
        var rect = MaskRect!;
        currentTween = Tween.To(() => rect.SizeDelta, v => rect.SizeDelta = v, size, settings.zoomDuration)
            .SetEase(settings.zoomEase)
            .OnComplete(onComplete);
    }
}
