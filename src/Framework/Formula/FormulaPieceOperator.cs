namespace Tessel.FormulaParse;

/// <summary>An operator between (or before) values.</summary>
public sealed class FormulaPieceOperator(FormulaOperator op) : AFormulaPiece
{
    public FormulaOperator Operator { get; } = op;

    public override bool IsValid => true;

    public override bool IsValue => false;

    public override double Value => 0d;

    public override string ToString() => FormulaOperatorUtils.ToFormulaString(Operator);
}
