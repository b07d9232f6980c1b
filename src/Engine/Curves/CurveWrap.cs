namespace Marrowby.Engine;

/// <summary>What a <see cref="Curve"/> does before its first key and after its last.</summary>
public enum CurveWrap
{
    /// <summary>Holds the first or last key's value.</summary>
    Clamp = 0,

    /// <summary>Repeats the keyed span.</summary>
    Loop = 1,

    /// <summary>Runs the keyed span forward and back.</summary>
    PingPong = 2,
}
