/*
 * Pins how formula text becomes a tree, when the tree counts as valid, how parsed formulas are
 * cached and which texts are refused. The text form of a formula brackets its groups, so comparing
 * strings compares structure. Parsing is lenient: much broken text still gives a tree, and IsValid
 * passes judgement on it. Stray commas and excessive nesting throw FormatException instead.
 */
using Tessel.FormulaParse;

namespace Tessel.Tests.Formula;

public sealed class FormulaParserTests : WorldTest
{
    /// <summary>
    /// A new group opens only where precedence rises: in 1-2*3+4 the product gets its own brackets,
    /// while a*b-c stays flat and is read from the left. A surplus closing bracket ends the
    /// formula, so 1)+5 keeps only the 1, and a missing one is supplied at the end. Unknown
    /// function names become _invalidfunc_ and keep their arguments.
    /// </summary>
    [Theory]
    [InlineData("1-2*3+4", "( 1 - ( 2 * 3 ) + 4 )")]
    [InlineData("1 - 2 * 3 + 4", "( 1 - ( 2 * 3 ) + 4 )")]
    [InlineData("a*b-c", "( a * b - c )")]
    [InlineData("2^3^2", "( 2 ^ 3 ^ 2 )")]
    [InlineData("(1-2*3)*4", "( ( 1 - ( 2 * 3 ) ) * 4 )")]
    [InlineData("-2*3", "( - ( 2 * 3 ) )")]
    [InlineData("!x", "( ( Not x ) )")]
    [InlineData("a&!b", "( a & ( Not b ) )")]
    [InlineData("!!x", "( ( Not ( Not x ) ) )")]
    [InlineData("!(a+b)*2", "( ( Not ( a + b ) ) * 2 )")]
    [InlineData("max(a,b+1)", "( max( ( a ) ( b + 1 ) ) )")]
    [InlineData("max(min(a,b)+1,c)", "( max( ( min( ( a ) ( b ) ) + 1 ) ( c ) ) )")]
    [InlineData("max((a),b)", "( max( ( a ) ( b ) ) )")]
    [InlineData("foo(3)", "( _invalidfunc_( 3 ) )")]
    [InlineData("1)+5", "( 1 )")]
    [InlineData("(1+2", "( ( 1 + 2 ) )")]
    [InlineData("max(a+b)", "( max( ( a + b ) ) )")]
    [InlineData("abs(-3)", "( abs( - 3 ) )")]
    [InlineData("<>+a.b", "( <> + a.b )")]
    [InlineData("1.5*x", "( 1.5 * x )")]
    [InlineData("", "(  )")]
    public void TreesGroupByPrecedence(string text, string tree)
        => Assert.Equal(tree, FormulaParser.Parse(text).ToString());

    /// <summary>
    /// Validity is a verdict separate from evaluation: 2*-3 can be evaluated but is reported as
    /// invalid, although a leading minus is accepted. Empty text is valid, and a broken argument
    /// makes the whole formula invalid.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("   ", true)]
    [InlineData("1+2", true)]
    [InlineData("-1", true)]
    [InlineData("*1", false)]
    [InlineData("1+", false)]
    [InlineData("1 2", true)]
    [InlineData("foo(3)", false)]
    [InlineData("max(1,2)", true)]
    [InlineData("abs(1+)", false)]
    [InlineData("2*-3", false)]
    public void Validity(string text, bool valid)
    {
        // Spaces vanish before splitting, so "1 2" is the one number 12.
        Assert.Equal(valid, FormulaParser.Parse(text).IsValid);
    }

    [Fact]
    public void FunctionNamesIgnoreCase()
    {
        foreach (var text in new[] { "MAX(1,2)", "Max(1,2)", "max(1,2)" })
        {
            // The main section is always the outer wrapper, so the call itself is its first piece.
            var call = Assert.IsType<FormulaSectionFunction>(FormulaParser.Parse(text).MainSection.Pieces[0]);
            Assert.Equal(FormulaFunction.Max, call.Func);
        }
    }

    [Fact]
    public void TheCacheKeysOnTheExactText()
    {
        var first = FormulaParser.GetCachedFormula("1+2");
        Assert.Same(first, FormulaParser.GetCachedFormula("1+2"));
        // The text is not normalised before the lookup, so a difference in spaces alone gives a
        // separate entry.
        Assert.NotSame(first, FormulaParser.GetCachedFormula("1 + 2"));
        Assert.Throws<ArgumentNullException>(() => FormulaParser.GetCachedFormula(null!));
    }

    /// <summary>
    /// A comma has meaning only between function arguments. After a closed call it is just as stray
    /// as at the top level.
    /// </summary>
    [Theory]
    [InlineData("1,2")]
    [InlineData("max(1,2),3")]
    public void AStrayCommaIsAFormatError(string text)
        => Assert.Throws<FormatException>(() => FormulaParser.Parse(text));

    /// <summary>
    /// Very deep nesting has to end in an exception a caller can catch, since a stack overflow
    /// would end the whole process. The limit must lie somewhere between 90 and 5000 repeats,
    /// because at 90 parsing, evaluation and printing must all still work.
    /// </summary>
    [Theory]
    [InlineData("(", 5000, "")]
    [InlineData("!", 5000, "x")]
    [InlineData("max(", 5000, "1")]
    [InlineData("-(", 5000, "1")]
    public void DeepNestingIsRefusedInOrder(string repeated, int times, string tail)
    {
        var text = string.Concat(Enumerable.Repeat(repeated, times)) + tail;
        Assert.Throws<FormatException>(() => FormulaParser.Parse(text));
        var shallow = string.Concat(Enumerable.Repeat(repeated, 90)) + tail;
        var formula = FormulaParser.Parse(shallow);
        _ = formula.GetValue();
        Assert.NotEmpty(formula.ToString());
    }

    [Fact]
    public void RandomTextsGiveAValueOrAFormatError()
    {
        // The letters let names such as max, if and round turn up by chance. The fixed seed below
        // repeats the same texts on each run, so a failure can be reproduced.
        const string alphabet = "0123456789.+-*/^!&|#<>=(),xy maxifround ";
        var random = new Random(1234);
        for (var n = 0; n < 3000; n++)
        {
            // The upper bound is exclusive, so lengths run from 0 to 39 and empty text is
            // included.
            var chars = new char[random.Next(0, 40)];
            for (var i = 0; i < chars.Length; i++)
            {
                chars[i] = alphabet[random.Next(alphabet.Length)];
            }
            var text = new string(chars);
            // Only FormatException is swallowed. Any other exception from parsing, validating,
            // printing or evaluating fails the test.
            try
            {
                var formula = FormulaParser.Parse(text);
                _ = formula.IsValid;
                _ = formula.ToString();
                _ = formula.GetValue(static name => name.Length);
            }
            catch (FormatException)
            {
            }
        }
    }
}
