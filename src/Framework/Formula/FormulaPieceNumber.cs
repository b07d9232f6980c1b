using System.Globalization;

namespace Tessel.FormulaParse;

/// <summary>A number written in the formula.</summary>
public sealed class FormulaPieceNumber(double number) : AFormulaPiece
{
    public double Number { get; } = number;

    public override bool IsValid => true;

    public override bool IsValue => true;

    public override double Value => Number;

    public override string ToString() => Number.ToString(CultureInfo.InvariantCulture);
}
