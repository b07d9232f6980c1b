namespace Tessel.FormulaParse;

/// <summary>A variable: its value comes from the caller's function, asked each time it is read.</summary>
public sealed class FormulaPieceString(string id) : AFormulaPiece
{
    private Func<string, double> getter = Formula.DefaultStringValueFunc;

    public string Id { get; } = id;

    public override bool IsValid => !string.IsNullOrEmpty(Id);

    public override bool IsValue => true;

    public override double Value => getter(Id);

    public override void BeginEvaluating(Formula formula) => getter = formula.GetStringValueFunc() ?? Formula.DefaultStringValueFunc;

    public override string ToString() => Id;
}
