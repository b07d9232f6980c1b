using Marrowby.Engine;

namespace Tessel.Points;

/// <summary>
/// A point of a chain that knows its neighbours and its place along the chain. The owner fills every value;
/// the point computes nothing itself.
/// </summary>
public abstract class ALinked3DPoint
{
    private ALinked3DPoint? _aPrev;
    private ALinked3DPoint? _aNext;

    /// <summary>Place of the point in its list.</summary>
    public virtual int Index { get; set; }

    /// <summary>Position.</summary>
    public virtual Vector3 Pos { get; set; }

    /// <summary>Direction of the chain at the point.</summary>
    public virtual Vector3 Dir { get; set; }

    /// <summary>Up vector at the point.</summary>
    public virtual Vector3 Up { get; set; }

    /// <summary>Length of the step from the previous point.</summary>
    public virtual float DeltaDist { get; set; }

    /// <summary>Distance along the chain from the first point.</summary>
    public virtual float TotalDist { get; set; }

    /// <summary>Previous point, untyped (null at the start).</summary>
    public virtual ALinked3DPoint? APrev { get => _aPrev; set => _aPrev = value; }

    /// <summary>Next point, untyped (null at the end).</summary>
    public virtual ALinked3DPoint? ANext { get => _aNext; set => _aNext = value; }
}

/// <summary>A linked point with typed links; a neighbour of a foreign type reads as null.</summary>
public abstract class ALinked3DPoint<T> : ALinked3DPoint where T : ALinked3DPoint<T>
{
    /// <summary>Previous point.</summary>
    public virtual T? Prev { get; set; }

    /// <summary>Next point.</summary>
    public virtual T? Next { get; set; }

    /// <inheritdoc/>
    public override ALinked3DPoint? APrev
    {
        get => Prev;
        set
        {
            base.APrev = value;
            Prev = value as T;
        }
    }

    /// <inheritdoc/>
    public override ALinked3DPoint? ANext
    {
        get => Next;
        set
        {
            base.ANext = value;
            Next = value as T;
        }
    }
}
