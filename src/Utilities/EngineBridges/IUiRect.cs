using Marrowby.Engine;

namespace Tessel;

/// <summary>A UI element's rectangle in its parent: anchors, offsets, pivot, and its corners in world space.</summary>
public interface IUiRect
{
    Transform Transform { get; }

    Vector2 AnchorMin { get; set; }

    Vector2 AnchorMax { get; set; }

    Vector2 OffsetMin { get; set; }

    Vector2 OffsetMax { get; set; }

    Vector2 Pivot { get; set; }

    /// <summary>The rectangle in its own local space.</summary>
    Rect LocalRect { get; }

    /// <summary>Bottom-left, top-left, top-right, bottom-right, in world space.</summary>
    Vector3[] GetWorldCorners();
}
