namespace Marrowby.Engine;

/// <summary>Tests a transition condition makes of its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool is true, or a trigger is set (and is then consumed).</summary>
    If,
    /// <summary>A bool is false.</summary>
    IfNot,
    Greater,
    Less,
    Equal,
    NotEqual,
}
