using System.Globalization;
using NCalc;

namespace Tessel;

/// <summary>A designer's formula in the variable x.</summary>
[Serializable]
public class ExpressionValue
{
    public string? expression;

    public float GetValue(float x) => GetValue(expression, x);

    /// <summary>
    /// The formula's value at x; 0 for an empty text or any failure. x is bound as a variable rather than pasted into
    /// the text, so function names that hold the letter x, negative values and every culture's number text work.
    /// </summary>
    public static float GetValue(string? exp, float x)
    {
        if (string.IsNullOrEmpty(exp))
        {
            return 0f;
        }
        try
        {
            var formula = new Expression(exp, ExpressionOptions.IgnoreCaseAtBuiltInFunctions);
            formula.Parameters["x"] = (double)x;
            return Convert.ToSingle(formula.Evaluate(), CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return 0f;
        }
    }
}
