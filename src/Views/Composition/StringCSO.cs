namespace Tessel.Composition;

public abstract class StringCSO : ValueCSO<string?>
{
    /// <summary>0 for an absent or empty text, else 1.</summary>
    public override double NumberValue => string.IsNullOrEmpty(Value) ? 0d : 1d;
}
