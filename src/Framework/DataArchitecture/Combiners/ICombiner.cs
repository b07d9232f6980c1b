namespace Tessel.DataArchitecture;

/// <summary>A value computed from a constant and other values, recomputed when one of them changes.</summary>
public interface ICombiner : IValue
{
    IEnumerable<object?> ObjectVariables { get; }

    string GetFormulaString();

    void Setup();

    void Recalculate();

    void CleanUp();
}

/// <summary>A combiner of values of type <typeparamref name="T"/>.</summary>
public interface ICombiner<T> : ICombiner, IValue<T>
{
    T GetCombinedValue();
}
