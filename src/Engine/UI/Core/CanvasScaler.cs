namespace Marrowby.Engine;

/// <summary>
/// Sets the scale factor of the root canvas on its object. With <see cref="ScaleMode.ScaleWithScreenSize"/>
/// the canvas keeps the reference resolution's layout on any screen, matching width, height or a blend
/// of the two in log space; with <see cref="ScaleMode.ConstantPixelSize"/> it uses a fixed factor.
/// </summary>
public sealed class CanvasScaler : UiBehaviour
{
    private ScaleMode _uiScaleMode = ScaleMode.ConstantPixelSize;
    private Vector2 _referenceResolution = new(800f, 600f);
    private float _matchWidthOrHeight;
    private float _scaleFactor = 1f;

    /// <summary>How the canvas scale is chosen.</summary>
    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
    }

    public ScaleMode UiScaleMode
    {
        get => _uiScaleMode;
        set => SetField(ref _uiScaleMode, value);
    }

    /// <summary>The resolution the layout was designed for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => SetField(ref _referenceResolution, value);
    }

    /// <summary>0 matches the width, 1 the height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => SetField(ref _matchWidthOrHeight, Maths.Clamp01(value));
    }

    /// <summary>The factor used in constant pixel size mode.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set => SetField(ref _scaleFactor, MathF.Max(value, 0.01f));
    }

    /// <summary>The scale factor for a given screen size.</summary>
    public float ComputeScaleFactor(Vector2 screen)
    {
        if (_uiScaleMode == ScaleMode.ConstantPixelSize)
        {
            return _scaleFactor;
        }
        if (_referenceResolution.x <= 0f || _referenceResolution.y <= 0f)
        {
            return 1f;
        }
        // Blending in log space makes a half match treat a doubled width and a halved height alike.
        float logWidth = MathF.Log2(screen.x / _referenceResolution.x);
        float logHeight = MathF.Log2(screen.y / _referenceResolution.y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * _matchWidthOrHeight));
    }
}
