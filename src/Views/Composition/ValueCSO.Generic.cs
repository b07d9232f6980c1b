namespace Tessel.Composition;

/// <summary>A value asset of a known type.</summary>
/// <typeparam name="T">The value type.</typeparam>
public abstract class ValueCSO<T> : ValueCSO
{
    public abstract T Value { get; }

    public override object? GenericValue => Value;
}
