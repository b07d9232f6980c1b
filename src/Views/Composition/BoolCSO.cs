namespace Tessel.Composition;

public abstract class BoolCSO : ValueCSO<bool>
{
    /// <summary>1 when true, else 0.</summary>
    public override double NumberValue => Value ? 1d : 0d;
}
