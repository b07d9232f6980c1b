namespace Tessel.FormulaParse;

/// <summary>
/// An ordered run of values and operators: the main section, a bracket, a function's arguments, a group
/// of a tighter operator's operands, or a Not and its operand. Its value is a left-to-right walk.
/// </summary>
public class FormulaSection : AFormulaPiece
{
    public List<AFormulaPiece?> Pieces { get; } = [];

    public override bool IsValid => _GetIsValid();

    public override bool IsValue => true;

    public override double Value => _GetValue();

    public override void BeginEvaluating(Formula formula)
    {
        foreach (var piece in Pieces)
        {
            piece?.BeginEvaluating(formula);
        }
    }

    public override void EndEvaluating()
    {
        foreach (var piece in Pieces)
        {
            piece?.EndEvaluating();
        }
    }

    /// <summary>Values and operators alternate, start with a value or a sign, and end with a value.</summary>
    public virtual bool _GetIsValid()
    {
        if (Pieces.Count == 0)
        {
            return true;
        }
        if (Pieces[0] is FormulaPieceOperator first && !FormulaOperatorUtils.CanBeFirstPiece(first.Operator))
        {
            return false;
        }
        if (Pieces[^1] is not { IsValue: true })
        {
            return false;
        }
        for (var i = 0; i < Pieces.Count; i++)
        {
            if (Pieces[i] is not { IsValid: true } piece)
            {
                return false;
            }
            if (i > 0 && Pieces[i - 1]!.IsValue == piece.IsValue)
            {
                return false;
            }
        }
        return true;
    }

    public virtual double _GetValue() => _GetPiecesValue();

    /// <summary>
    /// An operator takes the next piece's value with the total so far; a leading value starts the total.
    /// The walk visits every piece, so an operator right after an operator (2*-3) still acts: the first
    /// takes the operator's value 0, the second then applies to the total.
    /// </summary>
    public virtual double _GetPiecesValue()
    {
        var total = 0d;
        for (var i = 0; i < Pieces.Count; i++)
        {
            var piece = Pieces[i];
            if (piece is FormulaPieceOperator op)
            {
                if (i + 1 >= Pieces.Count)
                {
                    continue;
                }
                var next = Pieces[i + 1]?.Value ?? 0d;
                total = op.Operator == FormulaOperator.Not
                    ? FormulaOperatorUtils.Operate(op.Operator, next)
                    : FormulaOperatorUtils.Operate(op.Operator, total, next);
            }
            else if (i == 0 && piece is { IsValue: true })
            {
                total = piece.Value;
            }
        }
        return total;
    }

    public override string ToString() => "( " + string.Join(" ", Pieces.Select(static p => p?.ToString())) + " )";
}
