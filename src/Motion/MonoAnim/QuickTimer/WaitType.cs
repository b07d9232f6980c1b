namespace Tessel.MonoAnim;

/// <summary>Kinds of wait a quick timer can make.</summary>
public enum WaitType
{
    /// <summary>Until the end of the current frame.</summary>
    EndOfFrame = 0,

    /// <summary>Until the next physics step.</summary>
    FixedUpdate = 1,

    /// <summary>One frame.</summary>
    NextFrame = 2,

    /// <summary>One frame per whole number below the length.</summary>
    NextFrames = 3,

    /// <summary>Scaled seconds.</summary>
    Seconds = 4,

    /// <summary>Real seconds.</summary>
    SecondsRealtime = 5,
}
