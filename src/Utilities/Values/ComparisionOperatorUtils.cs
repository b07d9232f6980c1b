/*
 * Evaluates a relational operator held as data against two numbers of the same type. The IsTrue
 * overloads fix that type and forward to Apply, whose generic-math constraints let one switch
 * serve integers, floating point and decimal without boxing. The enum values are powers of two but
 * are matched whole, so Equal | Less (17) is false rather than "less or equal".
 */
using System.Numerics;

namespace Tessel;

/// <summary>Applies a <see cref="ComparisonOperator"/> to two numbers; anything that is not one operator is false.</summary>
public static class ComparisionOperatorUtils
{
    public static readonly ComparisonOperator[] AllOperators =
        [ComparisonOperator.Equal, ComparisonOperator.NotEqual, ComparisonOperator.Greater, ComparisonOperator.GEqual, ComparisonOperator.Less, ComparisonOperator.LEqual];

    /// <summary>
    /// Gives a placeholder instead of throwing for a number that is no single operator, such as 0
    /// or 3.
    /// </summary>
    public static string OperatorString(ComparisonOperator t) => t switch
    {
        ComparisonOperator.Equal => "=",
        ComparisonOperator.NotEqual => "!=",
        ComparisonOperator.Greater => ">",
        ComparisonOperator.GEqual => ">=",
        ComparisonOperator.Less => "<",
        ComparisonOperator.LEqual => "<=",
        _ => "_?_",
    };

    public static bool IsTrue(ComparisonOperator comp, byte a, byte b) => Apply(comp, a, b);

    public static bool IsTrue(ComparisonOperator comp, int a, int b) => Apply(comp, a, b);

    public static bool IsTrue(ComparisonOperator comp, long a, long b) => Apply(comp, a, b);

    /// <summary>Exact comparison: NaN makes only NotEqual true.</summary>
    public static bool IsTrue(ComparisonOperator comp, float a, float b) => Apply(comp, a, b);

    /// <summary>
    /// No tolerance is applied: 0.1 + 0.2 against 0.3 is false under Equal and true under Greater.
    /// </summary>
    public static bool IsTrue(ComparisonOperator comp, double a, double b) => Apply(comp, a, b);

    public static bool IsTrue(ComparisonOperator comp, decimal a, decimal b) => Apply(comp, a, b);

    private static bool Apply<T>(ComparisonOperator comp, T a, T b)
        where T : IComparisonOperators<T, T, bool>, IEqualityOperators<T, T, bool>
        => comp switch
        {
            ComparisonOperator.Equal => a == b,
            ComparisonOperator.NotEqual => a != b,
            ComparisonOperator.Greater => a > b,
            ComparisonOperator.GEqual => a >= b,
            ComparisonOperator.Less => a < b,
            ComparisonOperator.LEqual => a <= b,
            _ => false,
        };
}
