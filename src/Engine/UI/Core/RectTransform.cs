namespace Marrowby.Engine;

/// <summary>
/// A transform laid out as a rectangle inside its parent's rectangle. Anchors are fractions of the parent
/// rectangle; the pivot is a fraction of this one. <see cref="AnchoredPosition"/> places the pivot
/// relative to the anchor reference point and <see cref="SizeDelta"/> is the size beyond the anchors'
/// span, so a resize of the parent moves and stretches this rectangle as its anchors say.
/// The local position follows these values; setting the local position directly moves the anchored
/// position to match.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector3 _appliedLocal;
    private bool _applying;

    /// <summary>Which edges of the rectangle a caller sets with <see cref="SetInsetAndSizeFromParentEdge"/>.</summary>
    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    /// <summary>The two axes of a rectangle.</summary>
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayoutValue(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayoutValue(ref _anchorMax, value);
    }

    /// <summary>The pivot as a fraction of this rectangle; rotation and scale happen about it.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayoutValue(ref _pivot, value);
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => SetLayoutValue(ref _anchoredPosition, value);
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition.x, _anchoredPosition.y, LocalPosition.z);
        set
        {
            _anchoredPosition = new Vector2(value.x, value.y);
            var local = LocalPosition;
            if (local.z != value.z)
            {
                _applying = true;
                try
                {
                    LocalPosition = new Vector3(local.x, local.y, value.z);
                }
                finally
                {
                    _applying = false;
                }
            }
            ApplyLayout();
        }
    }

    /// <summary>Size beyond the span between the anchors (the full size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayoutValue(ref _sizeDelta, value);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += Vector2.Scale(offset, Vector2.One - _pivot);
            ApplyLayout();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += Vector2.Scale(offset, _pivot);
            ApplyLayout();
        }
    }

    /// <summary>This rectangle in its own local space: the pivot sits at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        }
    }

    /// <summary>Width and height of <see cref="Rect"/>.</summary>
    public Vector2 Size => Vector2.Scale(ParentRect.Size, _anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The parent's rectangle, or an empty one at the origin when the parent is no rectangle.</summary>
    public Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    /// <summary>Bumped whenever this rectangle's size or placement changed, for layout and drawing caches.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Sets the size along one axis, keeping the anchors, so that the rectangle ends up that size.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        var delta = _sizeDelta;
        delta[i] = size - (ParentRect.Size[i] * (_anchorMax[i] - _anchorMin[i]));
        SizeDelta = delta;
    }

    /// <summary>Anchors the rectangle to one parent edge, at an inset from it, with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool fromEnd = edge is Edge.Top or Edge.Right;
        float anchor = fromEnd ? 1f : 0f;
        var anchorMin = _anchorMin;
        var anchorMax = _anchorMax;
        anchorMin[axis] = anchor;
        anchorMax[axis] = anchor;
        var sizeDelta = _sizeDelta;
        sizeDelta[axis] = size;
        var position = _anchoredPosition;
        position[axis] = fromEnd ? -inset - (size * (1f - _pivot[axis])) : inset + (size * _pivot[axis]);
        if (anchorMin.Equals(_anchorMin) && anchorMax.Equals(_anchorMax) && sizeDelta.Equals(_sizeDelta) && position.Equals(_anchoredPosition))
        {
            // Layout groups place their children every frame; an unchanged placement costs nothing.
            return;
        }
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = sizeDelta;
        _anchoredPosition = position;
        ApplyLayout();
    }

    /// <summary>Writes the four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var matrix = LocalToWorld;
        for (int i = 0; i < 4; i++)
        {
            corners[i] = matrix.MultiplyPoint3x4(corners[i]);
        }
    }

    /// <summary>Writes the four corners in local space: bottom left, top left, top right, bottom right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>Recomputes the local position from the anchored values, for this rectangle and all below it.</summary>
    public void ForceUpdateRectTransforms() => ApplyLayout();

    /// <inheritdoc/>
    protected override void OnParentChanged()
    {
        SyncFromLocalPosition();
        ApplyLayout();
    }

    /// <inheritdoc/>
    protected override void OnChanged()
    {
        if (_applying)
        {
            return;
        }
        var local = LocalPosition;
        if (local.x != _appliedLocal.x || local.y != _appliedLocal.y)
        {
            // Someone moved the transform itself (a tween, a drag): the anchored position follows.
            SyncFromLocalPosition();
        }
        _appliedLocal = local;
    }

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        var anchor = _anchorMin + Vector2.Scale(_anchorMax - _anchorMin, _pivot);
        return parent.Position + Vector2.Scale(parent.Size, anchor);
    }

    private void SyncFromLocalPosition()
    {
        var local = LocalPosition;
        _anchoredPosition = new Vector2(local.x, local.y) - AnchorReference();
        _appliedLocal = local;
        LayoutVersion++;
    }

    private void SetLayoutValue(ref Vector2 field, Vector2 value)
    {
        if (field.x == value.x && field.y == value.y)
        {
            return;
        }
        field = value;
        ApplyLayout();
    }

    /// <summary>Places this rectangle against its parent and every rectangle below it against this one.</summary>
    internal void ApplyLayout()
    {
        LayoutVersion++;
        var target = AnchorReference() + _anchoredPosition;
        var local = LocalPosition;
        if (local.x != target.x || local.y != target.y)
        {
            _applying = true;
            try
            {
                LocalPosition = new Vector3(target.x, target.y, local.z);
            }
            finally
            {
                _applying = false;
            }
        }
        _appliedLocal = LocalPosition;
        var children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                child.ApplyLayout();
            }
        }
    }
}
