using Marrowby.Engine;

namespace Tessel.Points;

/// <summary>A place between two linked points, the fraction <see cref="Ratio"/> of the way from one to the other.</summary>
public abstract class AInterpolation
{
    private ALinked3DPoint? _aa;
    private ALinked3DPoint? _ab;

    /// <summary>The point before the place.</summary>
    public virtual ALinked3DPoint? AA { get => _aa; set => _aa = value; }

    /// <summary>The point after the place.</summary>
    public virtual ALinked3DPoint? AB { get => _ab; set => _ab = value; }

    /// <summary>Fraction of the way from <see cref="AA"/> to <see cref="AB"/>, stored unclamped.</summary>
    public virtual float Ratio { get; set; }

    /// <summary>The Catmull-Rom position when both outer neighbours exist, else <see cref="Position"/>.</summary>
    public virtual Vector3 SmoothPosition => CalculateSmoothPosition();

    /// <summary>Linear blend of the two positions by the clamped ratio.</summary>
    public virtual Vector3 Position => this.GetVector3(p => p.Pos);

    /// <summary>Linear blend of the two directions by the clamped ratio; not normalised.</summary>
    public virtual Vector3 Direction => this.GetVector3(p => p.Dir);

    /// <summary>Linear blend of the two up vectors by the clamped ratio; not normalised.</summary>
    public virtual Vector3 Up => this.GetVector3(p => p.Up);

    /// <summary>Linear blend of the two distances along the chain.</summary>
    public virtual float TotalDist => this.GetFloat(p => p.TotalDist);

    /// <summary>Catmull-Rom through the outer neighbours at the unclamped ratio, else the linear position.</summary>
    public virtual Vector3 CalculateSmoothPosition()
    {
        var a = AA;
        var b = AB;
        var before = a?.APrev;
        var after = b?.ANext;
        if (a == null || b == null || before == null || after == null)
        {
            return Position;
        }

        return Math3DUtils.GetCatmullRomPosition(Ratio, before.Pos, a.Pos, b.Pos, after.Pos);
    }
}

/// <summary>An interpolation whose ends are typed points.</summary>
public abstract class AInterpolation<T> : AInterpolation where T : ALinked3DPoint
{
    /// <summary>The point before the place.</summary>
    public virtual T? A { get; set; }

    /// <summary>The point after the place.</summary>
    public virtual T? B { get; set; }

    /// <inheritdoc/>
    public override ALinked3DPoint? AA
    {
        get => A;
        set
        {
            base.AA = value;
            A = value as T;
        }
    }

    /// <inheritdoc/>
    public override ALinked3DPoint? AB
    {
        get => B;
        set
        {
            base.AB = value;
            B = value as T;
        }
    }

    /// <inheritdoc/>
    public override Vector3 Position => this.GetVector3(p => p.Pos);

    /// <inheritdoc/>
    public override Vector3 Direction => this.GetVector3(p => p.Dir);

    /// <inheritdoc/>
    public override Vector3 Up => this.GetVector3(p => p.Up);

    /// <inheritdoc/>
    public override float TotalDist => this.GetFloat(p => p.TotalDist);
}
