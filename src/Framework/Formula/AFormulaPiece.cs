namespace Tessel.FormulaParse;

/// <summary>A node of a parsed formula: an operator, a number, a variable or a section.</summary>
public abstract class AFormulaPiece
{
    /// <summary>The section that holds this piece; none for a main section.</summary>
    public FormulaSection? Parent { get; internal set; }

    public abstract bool IsValid { get; }

    /// <summary>Whether the piece yields a value (operators do not).</summary>
    public abstract bool IsValue { get; }

    public abstract double Value { get; }

    public virtual void BeginEvaluating(Formula formula)
    {
    }

    public virtual void EndEvaluating()
    {
    }
}
