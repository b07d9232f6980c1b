using Marrowby.Engine;

namespace Tessel;

/// <summary>A UI scroll view: a content rectangle moved inside a viewport rectangle.</summary>
public interface IScrollView
{
    IUiRect? Content { get; }

    IUiRect? Viewport { get; }

    bool Horizontal { get; }

    bool Vertical { get; }

    /// <summary>Scroll position per axis, 0 to 1.</summary>
    Vector2 NormalizedPosition { get; }
}
