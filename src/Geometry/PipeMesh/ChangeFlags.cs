namespace Tessel.PipeMesh;

/// <summary>What changed on a tube point. All bits set stands for everything.</summary>
[Flags]
public enum ChangeFlags
{
    /// <summary>Position.</summary>
    Pos = 2,

    /// <summary>Up vector.</summary>
    Up = 4,

    /// <summary>Direction.</summary>
    Dir = 8,

    /// <summary>Radius.</summary>
    Radius = 16,

    /// <summary>Previous point.</summary>
    Prev = 32,

    /// <summary>Next point.</summary>
    Next = 64,

    /// <summary>Step and total distance.</summary>
    Distances = 128,
}
