namespace Tessel.FormulaParse;

/// <summary>A call of a built-in function; a name that is no function acts as a plain bracket.</summary>
public sealed class FormulaSectionFunction(FormulaFunction func) : FormulaSection
{
    /// <summary>The function, or -1 for a name that is no function.</summary>
    public FormulaFunction Func { get; } = func;

    public override bool _GetIsValid()
    {
        if (!FormulaFunctionUtils.IsValid(Func))
        {
            return false;
        }
        return FormulaFunctionUtils.IsMultiParams(Func)
            ? Pieces.TrueForAll(static p => p is { IsValue: true })
            : base._GetIsValid();
    }

    public override double _GetValue() => FormulaFunctionUtils.IsMultiParams(Func)
        ? FormulaFunctionUtils.EvaluateMulti(Func, Arguments())
        : FormulaFunctionUtils.Evaluate(Func, _GetPiecesValue());

    public override string ToString() => FormulaFunctionUtils.GetParseString(Func).ToLowerInvariant() + base.ToString();

    /// <summary>Each value piece is one argument, evaluated only when the function reads it.</summary>
    private IEnumerable<double> Arguments()
    {
        foreach (var piece in Pieces)
        {
            if (piece is { IsValue: true })
            {
                yield return piece.Value;
            }
        }
    }
}
