namespace Marrowby.Engine;

/// <summary>How a tween moves through its time: the usual families, each in, out and in-out.</summary>
public enum Ease
{
    /// <summary>Use the default ease (<see cref="TweenDefaults.Ease"/>).</summary>
    Unset = 0,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Flashes: the overshoot is the number of flashes, the period how they fade (see <see cref="Eases"/>).</summary>
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,

    /// <summary>Set by a <see cref="Curve"/>; not chosen directly.</summary>
    Custom,
}
