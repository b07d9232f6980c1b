/*
 * Measures the content against the viewport and moves it. Dragging, the wheel and the late frame
 * refresh _viewBounds and _contentBounds with UpdateBounds, ask CalculateOffset how far a move
 * leaves an edge uncovered, then apply the result through SetContentAnchoredPosition. Both bounds
 * are in the viewport's local space, and CalculateOffset trusts them as they stand, so they must
 * be fresh before it is called. Normalised positions are read from and written through the same
 * bounds.
 */
namespace Marrowby.Engine;

/// <summary>Bounds, edges, coasting and normalised positions.</summary>
public sealed partial class ScrollRect
{
    /// <summary>
    /// Needs Content set, fresh bounds and a positive dt; OnLateFrame checks these and calls it
    /// only when no drag is under way.
    /// </summary>
    private void Coast(Vector2 offset, float dt)
    {
        var position = Content!.AnchoredPosition;
        var velocity = Velocity;
        for (int axis = 0; axis < 2; axis++)
        {
            if (Movement == MovementType.Elastic && offset[axis] != 0f)
            {
                float speed = velocity[axis];
                // The floor keeps an Elasticity of 0 from giving a smoothing time of zero.
                float smoothTime = MathF.Max(Elasticity, 1e-3f);
                // The target is the edge itself, since offset is the distance back to it; the
                // spring's speed carries over between frames in Velocity.
                position[axis] = Maths.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smoothTime, dt);
                velocity[axis] = MathF.Abs(speed) < RestSpeed ? 0f : speed;
            }
            else if (Inertia)
            {
                // Raising the rate to dt makes the slowdown independent of frame rate: at 0.135, a
                // speed of 1000 is 135 after one second, however many frames that took.
                float speed = velocity[axis] * MathF.Pow(DecelerationRate, dt);
                velocity[axis] = MathF.Abs(speed) < RestSpeed ? 0f : speed;
                position[axis] += velocity[axis] * dt;
            }
            else
            {
                velocity[axis] = 0f;
            }
        }
        Velocity = velocity;
        if (Movement == MovementType.Clamped)
        {
            // The bounds still describe the content before this step, so the planned move is
            // passed as the delta and any overshoot is taken off before it is shown.
            offset = CalculateOffset(position - Content.AnchoredPosition);
            position += offset;
        }
        SetContentAnchoredPosition(position);
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        // A locked axis keeps its current position, whatever the caller worked out for it.
        if (!Horizontal)
        {
            position.x = current.x;
        }
        if (!Vertical)
        {
            position.y = current.y;
        }
        if (position != current)
        {
            content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>The content's bounds in the viewport's space, grown to the viewport where the content is smaller.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (Content is null)
        {
            _contentBounds = default;
            return;
        }
        // Going through world corners takes the content's own scale and rotation into account; the
        // result is the upright box around them.
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var toView = view.WorldToLocal;
        var min = Vector2.PositiveInfinity;
        var max = Vector2.NegativeInfinity;
        foreach (var corner in corners)
        {
            var p = toView.MultiplyPoint3x4(corner);
            min = Vector2.Min(min, new Vector2(p.x, p.y));
            max = Vector2.Max(max, new Vector2(p.x, p.y));
        }
        var size = max - min;
        var center = (min + max) * 0.5f;
        var pivot = Content.Pivot;
        // Content smaller than the view sits where its pivot says, as if it filled the view.
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = _viewBounds.Size[axis] - size[axis];
            if (excess > 0f)
            {
                // With a view of 0 to 100 and content from 40 to 100 with pivot 1, the excess is
                // 40 and the centre moves from 70 to 50, so the bounds become 0 to 100 and no
                // offset arises.
                center[axis] -= excess * (pivot[axis] - 0.5f);
                size[axis] = _viewBounds.Size[axis];
            }
        }
        _contentBounds = new Rect(center - (size * 0.5f), size);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to fill the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == MovementType.Unrestricted)
        {
            return offset;
        }
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        // UpdateBounds makes the content at least as large as the view, so an axis has a gap at
        // one edge at most. Content at 10 to 210 over a view of 0 to 100 gives -10.
        if (Horizontal)
        {
            if (min.x > _viewBounds.XMin)
            {
                offset.x = _viewBounds.XMin - min.x;
            }
            else if (max.x < _viewBounds.XMax)
            {
                offset.x = _viewBounds.XMax - max.x;
            }
        }
        if (Vertical)
        {
            if (max.y < _viewBounds.YMax)
            {
                offset.y = _viewBounds.YMax - max.y;
            }
            else if (min.y > _viewBounds.YMin)
            {
                offset.y = _viewBounds.YMin - min.y;
            }
        }
        return offset;
    }

    // Pulling past an edge moves the content less and less the further it goes.
    private static float RubberDelta(float overStretching, float viewSize)
        => viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float content = _contentBounds.Size[axis];
        float view = _viewBounds.Size[axis];
        // Content that fits has nothing hidden to take a fraction of, and equal sizes would divide
        // by zero, so the answer is one end or the other.
        if (content <= view)
        {
            return _viewBounds.Min[axis] > _contentBounds.Min[axis] ? 1f : 0f;
        }
        // Content from -50 to 150 over a view of 0 to 100 gives 50 / 100 = 0.5.
        return (_viewBounds.Min[axis] - _contentBounds.Min[axis]) / (content - view);
    }

    /// <summary>
    /// Writes the position directly, so it also moves an axis that is locked for dragging, and a
    /// value outside 0 to 1 is not clamped. Listeners hear of the move in the next late frame.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null)
        {
            return;
        }
        UpdateBounds();
        float hidden = _contentBounds.Size[axis] - _viewBounds.Size[axis];
        float wantedMin = _viewBounds.Min[axis] - (value * hidden);
        float shift = wantedMin - _contentBounds.Min[axis];
        if (MathF.Abs(shift) > 0.01f)
        {
            var position = Content.AnchoredPosition;
            position[axis] += shift;
            Content.AnchoredPosition = position;
            var velocity = Velocity;
            // Otherwise leftover coasting would carry the content away from the position just set.
            velocity[axis] = 0f;
            Velocity = velocity;
            UpdateBounds();
        }
    }
}
