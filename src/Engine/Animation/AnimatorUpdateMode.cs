namespace Marrowby.Engine;

/// <summary>Which clock an animator runs on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Each frame, in scaled game time.</summary>
    Normal,
    /// <summary>Each fixed physics step.</summary>
    Fixed,
    /// <summary>Each frame, in real time that ignores the time scale.</summary>
    UnscaledTime,
}
