using System.Globalization;
using System.Text.RegularExpressions;
using Marrowby.Engine;

namespace Tessel.FormulaParse;

/// <summary>
/// Turns formula texts into trees of sections grouped by operator precedence, equal precedences left to
/// right, and caches them by text. Malformed texts are rejected with a <see cref="FormatException"/>:
/// a comma outside any call, or nesting deeper than <see cref="MaxDepth"/>.
/// </summary>
public static partial class FormulaParser
{
    public const string BracketOpen = "(";
    public const string BracketClose = ")";
    public const string Comma = ",";

    /// <summary>Deepest nesting of brackets, calls and groups accepted, so that no walk of the tree can exhaust the stack.</summary>
    public const int MaxDepth = 200;

    /// <summary>The tokenizer's pattern; the one capturing group keeps the delimiters.</summary>
    public static string RegexPattern => string.Concat("(", @"\,", "|", @"[\+\-\*\/\^\!\&\|]", "|", @"\w*\(|\)", "|", "[#]|[<>=]{1,2}", ")");

    private static readonly WorldLocal<Dictionary<string, Formula>> CachedFormulas = new(static () => new(StringComparer.Ordinal));

    /// <summary>The formula parsed from exactly this text, parsed and kept on first use.</summary>
    public static Formula GetCachedFormula(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var cache = CachedFormulas.Value;
        if (!cache.TryGetValue(text, out var formula))
        {
            formula = Parse(text);
            cache[text] = formula;
        }
        return formula;
    }

    /// <summary>A new formula from the text; an empty or blank text gives an empty formula.</summary>
    public static Formula Parse(string? text)
    {
        var tokens = GroupArguments(SplitAndProcess(text));
        return new Formula(BuildTree(tokens));
    }

    public static bool IsChildOf(AFormulaPiece? child, AFormulaPiece parent)
    {
        for (var piece = child; piece is not null; piece = piece.Parent)
        {
            if (ReferenceEquals(piece, parent))
            {
                return true;
            }
        }
        return false;
    }

    public static bool IsOp(string? text, FormulaOperator op) => text == FormulaOperatorUtils.GetParseString(op);

    public static bool GetFormulaOperator(string? text, out FormulaOperator op) => FormulaOperatorUtils.GetOperator(text, out op);

    public static void LogError(string text) => SuperLog.LogError(text, null, "FormulaParser");

    /// <summary>The tokens of a text: spaces removed, split at operators, commas, openers and closers.</summary>
    public static List<string> SplitAndProcess(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return [];
        }
        var compact = text.Replace(" ", "", StringComparison.Ordinal);
        return [.. TokenPattern().Split(compact).Where(static t => !string.IsNullOrWhiteSpace(t))];
    }

    private static bool TryParseNumber(string token, out double number)
        => double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    private static bool IsOpener(string token) => token == BracketOpen || FormulaFunctionUtils.IsFunctionFormat(token);

    [GeneratedRegex(@"(\,|[\+\-\*\/\^\!\&\|]|\w*\(|\)|[#]|[<>=]{1,2})", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex TokenPattern();
}
