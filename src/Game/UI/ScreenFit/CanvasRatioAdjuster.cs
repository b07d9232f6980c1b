using Marrowby.Engine;

/// <summary>Scales its canvas with the screen's height on screens at least as wide as the target aspect, else with its width.</summary>
public class CanvasRatioAdjuster : Component
{
    public CanvasScaler? _canvasScaler;

    /// <summary>Width over height at which the canvas switches from matching width to matching height.</summary>
    public float _targetAspectRatio = 0.5625f;

    public void AdjustCanvasRatio()
    {
        if (_canvasScaler is null)
        {
            Log.Error("CanvasScaler not assigned!", this);
            return;
        }
        var aspect = Screen.Width / (float)Screen.Height;
        _canvasScaler.MatchWidthOrHeight = aspect >= _targetAspectRatio ? 1f : 0f;
    }

    protected override void OnFirstFrame()
    {
        _canvasScaler = GetComponent<CanvasScaler>();
        AdjustCanvasRatio();
    }
}
