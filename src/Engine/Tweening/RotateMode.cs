namespace Marrowby.Engine;

/// <summary>How a rotation tween gets from its start to its end.</summary>
public enum RotateMode
{
    /// <summary>The shortest way, never more than 180 degrees.</summary>
    Fast = 0,

    /// <summary>Through the Euler angles as given, so 360 means a full turn.</summary>
    FastBeyond360 = 1,

    /// <summary>Adds the given Euler angles about the world axes.</summary>
    WorldAxisAdd = 2,

    /// <summary>Adds the given Euler angles about the object's own axes.</summary>
    LocalAxisAdd = 3,
}
