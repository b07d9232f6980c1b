using System.Text.RegularExpressions;
using Marrowby.Engine;

namespace Tessel.FormulaParse;

/// <summary>Names, argument rules and results of the built-in functions.</summary>
public static partial class FormulaFunctionUtils
{
    public const string InvalidFunctionName = "_InvalidFunc_";

    public static readonly FormulaFunction[] AllFunctions = Enum.GetValues<FormulaFunction>();

    /// <summary>The random source of the functions: the world's, so a seeded world replays the same draws.</summary>
    public static RandomSource Rnd => Rng.Source;

    public static bool IsValid(FormulaFunction func) => Enum.IsDefined(func);

    public static bool IsMultiParams(FormulaFunction func) => func is FormulaFunction.Min or FormulaFunction.Max or FormulaFunction.Any
        or FormulaFunction.All or FormulaFunction.Rand or FormulaFunction.RandInt or FormulaFunction.Rands
        or FormulaFunction.Repeat or FormulaFunction.Yoyo or FormulaFunction.If;

    public static string GetParseString(FormulaFunction func) => IsValid(func) ? func.ToString() : InvalidFunctionName;

    /// <summary>The function a name stands for (brackets dropped, any case); -1 when none.</summary>
    public static bool GetFunction(string? text, out FormulaFunction func)
    {
        func = (FormulaFunction)(-1);
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        var name = text.ToLowerInvariant().Replace("(", "", StringComparison.Ordinal);
        foreach (var candidate in AllFunctions)
        {
            if (GetParseString(candidate).ToLowerInvariant() == name)
            {
                func = candidate;
                return true;
            }
        }
        return false;
    }

    /// <summary>True when the text is exactly a function opener: word characters followed by "(".</summary>
    public static bool IsFunctionFormat(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        var match = OpenerPattern().Match(text);
        return match.Success && match.Index == 0 && match.Length == text.Length;
    }

    /// <summary>The one-argument results; any other function passes its argument through.</summary>
    public static double Evaluate(FormulaFunction func, double value) => func switch
    {
        FormulaFunction.Abs => Math.Abs(value),
        FormulaFunction.Floor => Math.Floor(value),
        FormulaFunction.Ceil => Math.Ceiling(value),
        FormulaFunction.Round => Math.Round(value, MidpointRounding.ToEven),
        _ => value,
    };

    [GeneratedRegex(@"\w*\(", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex OpenerPattern();
}
