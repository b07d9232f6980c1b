namespace Tessel.DataArchitecture;

/// <summary>Marks every framework value.</summary>
public interface IValue
{
}

/// <summary>A framework value of type <typeparamref name="T"/>.</summary>
public interface IValue<T> : IValue
{
    T Value { get; set; }
}
