namespace Tessel.FormulaParse;

/// <summary>
/// Texts, precedences and arithmetic of the operators. Truth is "above 0"; logic and comparisons give 1 or 0.
/// A higher precedence binds tighter: Not, then And, Or, then power, products, sums, and comparisons last.
/// </summary>
public static class FormulaOperatorUtils
{
    public static readonly FormulaOperator[] AllOperators = Enum.GetValues<FormulaOperator>();

    public static bool CanBeFirstPiece(FormulaOperator op) => op is FormulaOperator.Add or FormulaOperator.Subtract or FormulaOperator.Not;

    public static bool IsPreoperator(FormulaOperator op) => op == FormulaOperator.Not;

    /// <summary>The binary result; Not and unknown operators give not-a-number.</summary>
    public static double Operate(FormulaOperator op, double d1, double d2) => op switch
    {
        FormulaOperator.Add => d1 + d2,
        FormulaOperator.Subtract => d1 - d2,
        FormulaOperator.Mult => d1 * d2,
        FormulaOperator.Divide => d1 / d2,
        FormulaOperator.Pow => Math.Pow(d1, d2),
        FormulaOperator.And => Truth(d1 > 0 && d2 > 0),
        FormulaOperator.Or => Truth(d1 > 0 || d2 > 0),
        FormulaOperator.Equal => Truth(d1 == d2),
        FormulaOperator.NotEqual => Truth(d1 != d2),
        FormulaOperator.Less => Truth(d1 < d2),
        FormulaOperator.LEqual => Truth(d1 <= d2),
        FormulaOperator.Greater => Truth(d1 > d2),
        FormulaOperator.GEqual => Truth(d1 >= d2),
        _ => double.NaN,
    };

    /// <summary>The unary result: only Not has one.</summary>
    public static double Operate(FormulaOperator op, double d) => op == FormulaOperator.Not ? Truth(!(d > 0)) : double.NaN;

    public static string? GetParseString(FormulaOperator op) => op switch
    {
        FormulaOperator.Add => "+",
        FormulaOperator.Subtract => "-",
        FormulaOperator.Mult => "*",
        FormulaOperator.Divide => "/",
        FormulaOperator.Pow => "^",
        FormulaOperator.Not => "!",
        FormulaOperator.And => "&",
        FormulaOperator.Or => "|",
        FormulaOperator.Equal => "=",
        FormulaOperator.NotEqual => "#",
        FormulaOperator.Less => "<",
        FormulaOperator.LEqual => "<=",
        FormulaOperator.Greater => ">",
        FormulaOperator.GEqual => ">=",
        _ => null,
    };

    /// <summary>The operator a text stands for, aliases ("==", "&lt;&lt;", "=&lt;", "&gt;&gt;", "=&gt;") included; -1 when none.</summary>
    public static bool GetOperator(string? text, out FormulaOperator op)
    {
        op = (FormulaOperator)(-1);
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        FormulaOperator? alias = text switch
        {
            "==" => FormulaOperator.Equal,
            "<<" => FormulaOperator.Less,
            "=<" => FormulaOperator.LEqual,
            ">>" => FormulaOperator.Greater,
            "=>" => FormulaOperator.GEqual,
            _ => null,
        };
        if (alias is { } found)
        {
            op = found;
            return true;
        }
        foreach (var candidate in AllOperators)
        {
            if (GetParseString(candidate) == text)
            {
                op = candidate;
                return true;
            }
        }
        return false;
    }

    public static int GetPrecedence(FormulaOperator op) => op switch
    {
        FormulaOperator.Add or FormulaOperator.Subtract => 100,
        FormulaOperator.Mult or FormulaOperator.Divide => 101,
        FormulaOperator.Pow => 102,
        FormulaOperator.Not => 99999,
        FormulaOperator.And => 10002,
        FormulaOperator.Or => 10001,
        FormulaOperator.Equal or FormulaOperator.NotEqual or FormulaOperator.Less or FormulaOperator.LEqual or FormulaOperator.Greater or FormulaOperator.GEqual => 1,
        _ => 0,
    };

    /// <summary>The text form: the parse string, except Not (and unknown values), which print their name.</summary>
    public static string ToFormulaString(FormulaOperator op)
        => op != FormulaOperator.Not && GetParseString(op) is { } text ? text : op.ToString();

    private static double Truth(bool b) => b ? 1d : 0d;
}
