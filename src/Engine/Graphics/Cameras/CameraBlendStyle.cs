namespace Marrowby.Engine;

/// <summary>How a camera brain eases from one virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    /// <summary>No blend: the new view at once.</summary>
    Cut,
    Linear,
    EaseInOut,
    EaseIn,
    EaseOut,
}
