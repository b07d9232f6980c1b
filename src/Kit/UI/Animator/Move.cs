/*
 * Describes a slide that UIAnimator.Move plays. For in and out animations the far end comes from
 * GetTargetPosition, while for a state customPosition is added to the start position. Reversed
 * works on a Copy, so the source keeps its own settings.
 */
using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>The move part of an animation: to or from a screen edge, or by or to a custom position.</summary>
[Serializable]
public sealed class Move : AnimPart
{
    /// <summary>
    /// The numbers are explicit because a stored value keeps its meaning only while they stay
    /// fixed.
    /// </summary>
    public enum MoveDirection
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
        TopLeft = 4,
        TopCenter = 5,
        TopRight = 6,
        MiddleLeft = 7,
        MiddleCenter = 8,
        MiddleRight = 9,
        BottomLeft = 10,
        BottomCenter = 11,
        BottomRight = 12,
        CustomPosition = 13,
    }

    public MoveDirection moveDirection = MoveDirection.Left;
    /// <summary>
    /// For a state this is an offset, not a destination: start (100, 0, 0) with (0, 50, 0) ends at
    /// (100, 50, 0).
    /// </summary>
    public Vector3 customPosition;

    public Move()
        : this(Anim.AnimationType.In)
    {
    }

    public Move(Anim.AnimationType type)
        : base(type)
    {
    }

    public override void Reset(Anim.AnimationType type)
    {
        base.Reset(type);
        moveDirection = MoveDirection.Left;
        customPosition = Vector3.Zero;
    }

    public Move Copy()
    {
        var copy = new Move(animationType) { moveDirection = moveDirection, customPosition = customPosition };
        // The constructor sets only the type, so without this call the switch, easing and timing
        // would stay at their defaults.
        copy.CopyCommon(this);
        return copy;
    }

    /// <summary>The opposite move: direction mirrored, custom position negated, ease reversed.</summary>
    public Move Reversed()
    {
        var copy = Copy();
        copy.ReverseCommon();
        // TopLeft becomes BottomRight, for example; CustomPosition maps to itself, so there the
        // reversal rests on the negated vector.
        copy.moveDirection = Reverse(moveDirection);
        // An offset of (0, 50, 0) becomes (0, -50, 0), which leads a state move back.
        copy.customPosition = -customPosition;
        return copy;
    }

    /// <summary>The mirrored direction; the centre and a custom position stay, unknown values give Left.</summary>
    public static MoveDirection Reverse(MoveDirection direction) => direction switch
    {
        MoveDirection.Left => MoveDirection.Right,
        MoveDirection.Right => MoveDirection.Left,
        MoveDirection.Top => MoveDirection.Bottom,
        MoveDirection.Bottom => MoveDirection.Top,
        MoveDirection.TopLeft => MoveDirection.BottomRight,
        MoveDirection.BottomRight => MoveDirection.TopLeft,
        MoveDirection.TopCenter => MoveDirection.BottomCenter,
        MoveDirection.BottomCenter => MoveDirection.TopCenter,
        MoveDirection.TopRight => MoveDirection.BottomLeft,
        MoveDirection.BottomLeft => MoveDirection.TopRight,
        MoveDirection.MiddleLeft => MoveDirection.MiddleRight,
        MoveDirection.MiddleRight => MoveDirection.MiddleLeft,
        MoveDirection.MiddleCenter => MoveDirection.MiddleCenter,
        MoveDirection.CustomPosition => MoveDirection.CustomPosition,
        _ => MoveDirection.Left,
    };
}
