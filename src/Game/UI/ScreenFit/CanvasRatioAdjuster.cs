using Marrowby.Engine;

/// <summary>
/// Chooses whether the canvas scales with the screen's width or its height: screens at least as wide as the
/// target ratio keep the reference height, narrower ones its width. A desktop window can change shape at any
/// time, so the choice is made again whenever the screen's size changes, not only on the first frame.
/// </summary>
public class CanvasRatioAdjuster : Component
{
    public CanvasScaler? _canvasScaler;

    /// <summary>Width over height at which the canvas switches from matching width to matching height.</summary>
    public float _targetAspectRatio = 0.5625f;

    private (int Width, int Height) _adjustedFor;

    public void AdjustCanvasRatio()
    {
        if (_canvasScaler is null)
        {
            Log.Error("CanvasScaler not assigned!", this);
            return;
        }
        _adjustedFor = (Screen.Width, Screen.Height);
        var aspect = Screen.Width / (float)Screen.Height;
        _canvasScaler.MatchWidthOrHeight = aspect >= _targetAspectRatio ? 1f : 0f;
    }

    protected override void OnFirstFrame()
    {
        _canvasScaler = GetComponent<CanvasScaler>();
        AdjustCanvasRatio();
    }

    protected override void OnFrame()
    {
        if (_canvasScaler is not null && _adjustedFor != (Screen.Width, Screen.Height))
        {
            AdjustCanvasRatio();
        }
    }
}
