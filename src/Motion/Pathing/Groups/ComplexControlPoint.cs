using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>One control point of a <see cref="ComplexPath"/> with a handle on each side.</summary>
public class ComplexControlPoint
{
    /// <summary>Whether a handle counts.</summary>
    public enum HandleType
    {
        /// <summary>No handle: it reads as zero.</summary>
        None = 0,

        /// <summary>A handle placed freely.</summary>
        Free = 1,
    }

    /// <summary>Kind of the handle towards the previous point.</summary>
    public HandleType prevHandleType;

    /// <summary>Kind of the handle towards the next point.</summary>
    public HandleType nextHandleType;

    private Vector3 _position;
    private Vector3 _prevHandle;
    private Vector3 _nextHandle;

    /// <summary>The point.</summary>
    public Vector3 Position
    {
        get => _position;
        set => _position = value;
    }

    /// <summary>The handle towards the previous point; zero while it has no kind, though a written value is kept.</summary>
    public Vector3 PrevHandle
    {
        get => prevHandleType == HandleType.None ? Vector3.Zero : _prevHandle;
        set => _prevHandle = value;
    }

    /// <summary>The handle towards the next point; zero while it has no kind, though a written value is kept.</summary>
    public Vector3 NextHandle
    {
        get => nextHandleType == HandleType.None ? Vector3.Zero : _nextHandle;
        set => _nextHandle = value;
    }
}
