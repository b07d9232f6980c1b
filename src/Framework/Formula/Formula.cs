namespace Tessel.FormulaParse;

/// <summary>A parsed formula. Variables are read through the function handed to <see cref="GetValue"/>.</summary>
public sealed class Formula
{
    /// <summary>Gives 0 for every name.</summary>
    public static readonly Func<string, double> DefaultStringValueFunc = static _ => 0d;

    private Func<string, double>? stringValueFunc;

    public Formula(FormulaSection mainSection) => MainSection = mainSection;

    public FormulaSection MainSection { get; }

    public bool IsValid => MainSection.IsValid;

    /// <summary>Evaluates with <paramref name="stringValue"/> as the variables (0 for each when none).</summary>
    public double GetValue(Func<string, double>? stringValue = null)
    {
        stringValueFunc = stringValue;
        MainSection.BeginEvaluating(this);
        var value = MainSection.Value;
        MainSection.EndEvaluating();
        return value;
    }

    /// <summary>The variable function of the current or last evaluation.</summary>
    public Func<string, double>? GetStringValueFunc() => stringValueFunc;

    public override string ToString() => MainSection.ToString();
}
