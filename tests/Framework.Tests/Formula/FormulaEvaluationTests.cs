/*
 * Evaluates formulas from text and pins their numeric results, from precedence and truth values to
 * functions with few or no arguments. Eval parses the text and supplies a value for x, with 0 for
 * other names. Comparisons and logic give 1 or 0. The last tests call the operator helpers
 * directly.
 */
using Tessel.FormulaParse;

namespace Tessel.Tests.Formula;

public sealed class FormulaEvaluationTests : WorldTest
{
    private static double Eval(string text, double x = 0) => FormulaParser.Parse(text).GetValue(name => name == "x" ? x : 0);

    /// <summary>
    /// Powers group from the left, so 2^3^2 is 8^2 = 64, while a leading minus applies last, making
    /// -2^2 equal -4. And binds tighter than plus: 1&amp;2+3 is 1+3 = 4. Halves round to even, so
    /// round(2.5) is 2. repeat(7,2,5) wraps 7 into the span from 2 to 5: 2 + (7-2) mod 3 = 4.
    /// yoyo(4,3) climbs to 3 and comes back to 2. An unknown function passes its argument through.
    /// </summary>
    [Theory]
    [InlineData("1-2*3+4", -1)]
    [InlineData("(1-2*3)*4", -20)]
    [InlineData("2^3^2", 64)]
    [InlineData("-2*3", -6)]
    [InlineData("-2^2", -4)]
    [InlineData("7/2", 3.5)]
    [InlineData("1/0", double.PositiveInfinity)]
    [InlineData("1&2+3", 4)]
    [InlineData("1+2&0", 1)]
    [InlineData("!0", 1)]
    [InlineData("!0.5", 0)]
    [InlineData("3=3", 1)]
    [InlineData("3==3", 1)]
    [InlineData("3#3", 0)]
    [InlineData("2<=2", 1)]
    [InlineData("2=<2", 1)]
    [InlineData("3>>2", 1)]
    [InlineData("1>=2", 0)]
    [InlineData("1|0", 1)]
    [InlineData("round(2.5)", 2)]
    [InlineData("round(3.5)", 4)]
    [InlineData("round(-2.6)", -3)]
    [InlineData("floor(-1.5)", -2)]
    [InlineData("ceil(-1.5)", -1)]
    [InlineData("abs(-3)", 3)]
    [InlineData("max(3,7,5)", 7)]
    [InlineData("min()", 0)]
    [InlineData("any()", 0)]
    [InlineData("all()", 1)]
    [InlineData("any(0,-1,2)", 1)]
    [InlineData("all(1,0)", 0)]
    [InlineData("if(0,1,2)", 2)]
    [InlineData("if(1,5)", 5)]
    [InlineData("if(0,5)", 0)]
    [InlineData("repeat(7,2,5)", 4)]
    [InlineData("repeat(5,3)", 2)]
    [InlineData("repeat(9)", 9)]
    [InlineData("yoyo(4,3)", 2)]
    [InlineData("rand(5)", 5)]
    [InlineData("randint(2.7)", 2)]
    [InlineData("rands()", 0)]
    [InlineData("rand(1,1)", 1)]
    [InlineData("foo(3)", 3)]
    [InlineData("max(-3)", -3)]
    [InlineData("max(2+3)", 5)]
    [InlineData("min(4-1,2*5)", 3)]
    [InlineData("1.5+1", 2.5)]
    [InlineData("2*-3", -3)]
    [InlineData("2+-3", -1)]
    public void Values(string text, double expected) => Assert.Equal(expected, Eval(text), 9);

    /// <summary>
    /// Without brackets the text reads as (x&gt;(1&amp;x))&gt;2. The inner comparison gives 0 or 1,
    /// which never exceeds 2, so the result is 0 for every x. Brackets are needed to test both
    /// conditions.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(1.5)]
    [InlineData(3)]
    [InlineData(10)]
    public void AndBindsTighterThanComparisons(double x)
    {
        Assert.Equal(0, Eval("x>1&x>2", x));
        Assert.Equal(x > 2 ? 1 : 0, Eval("(x>1)&(x>2)", x));
    }

    /// <summary>
    /// A negative number counts as false, so its negation is 1, whereas the table above shows 0.5
    /// counting as true.
    /// </summary>
    [Fact]
    public void NotOfANegativeVariableIsTrue() => Assert.Equal(1, Eval("!x", -1));

    [Fact]
    public void VariablesComeFromTheCallersFunction()
    {
        var formula = FormulaParser.Parse("x+1");
        // Without a function variables count as 0, giving 1. With one, x is asked for once and 4+1
        // gives 5.
        Assert.Equal(1, formula.GetValue());
        var asked = new List<string>();
        Assert.Equal(5, formula.GetValue(name =>
        {
            asked.Add(name);
            return 4;
        }));
        Assert.Equal(["x"], asked);
    }

    [Fact]
    public void RandomFunctionsStayInRange()
    {
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(Eval("rand(2,4)"), 2, 4);
            // The upper bound of randint is exclusive, so only 2 and 3 may come up, while rand may
            // range up to 4.
            Assert.InRange(Eval("randint(2,4)"), 2, 3);
            Assert.Contains(Eval("rands(1,5,9)"), new[] { 1d, 5, 9 });
        }
    }

    [Fact]
    public void OperatorTables()
    {
        // An operator given the wrong number of operands yields NaN instead of throwing.
        Assert.True(double.IsNaN(FormulaOperatorUtils.Operate(FormulaOperator.Not, 1, 2)));
        Assert.True(double.IsNaN(FormulaOperatorUtils.Operate(FormulaOperator.Add, 1)));
        Assert.Equal("Not", FormulaOperatorUtils.ToFormulaString(FormulaOperator.Not));
        Assert.Equal("77", FormulaOperatorUtils.ToFormulaString((FormulaOperator)77));
        // Blank text is no operator: the call returns false and sets the out value to -1, which
        // matches no entry.
        Assert.False(FormulaOperatorUtils.GetOperator(" ", out var none));
        Assert.Equal(-1, (int)none);
        Assert.True(FormulaOperatorUtils.GetOperator("=>", out var ge));
        Assert.Equal(FormulaOperator.GEqual, ge);
        // NaN differs from itself, so the inequality holds and gives 1.
        Assert.Equal(1, FormulaOperatorUtils.Operate(FormulaOperator.NotEqual, double.NaN, double.NaN));
    }
}
