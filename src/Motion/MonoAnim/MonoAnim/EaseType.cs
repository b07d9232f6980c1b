namespace Tessel.MonoAnim;

/// <summary>Where a tween's easing comes from.</summary>
public enum EaseType
{
    /// <summary>The animation's own easing.</summary>
    None = 0,

    /// <summary>A preset ease.</summary>
    Ease = 1,

    /// <summary>A curve.</summary>
    Curve = 2,
}
