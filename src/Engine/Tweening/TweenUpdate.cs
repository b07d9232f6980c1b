namespace Marrowby.Engine;

/// <summary>The point of the frame at which a tween advances.</summary>
public enum TweenUpdate
{
    /// <summary>Each frame, after the components' frame hooks and routines.</summary>
    Normal = 0,

    /// <summary>Each frame, after the components' late hooks.</summary>
    Late = 1,

    /// <summary>Each fixed physics step, by the fixed step's length.</summary>
    Fixed = 2,
}
