/*
 * Computes the functions that take an argument list. EvaluateMulti picks the helper: Fold consumes
 * the whole list, while the range, wrapping and If helpers go through Take3, which also reports
 * how many arguments it got so that short lists can be handled.
 */
namespace Tessel.FormulaParse;

public static partial class FormulaFunctionUtils
{
    /// <summary>The multi-argument results. Arguments are read lazily, only as far as the function needs them.</summary>
    public static double EvaluateMulti(FormulaFunction func, IEnumerable<double> values) => func switch
    {
        FormulaFunction.Min => Fold(values, Math.Min),
        FormulaFunction.Max => Fold(values, Math.Max),
        FormulaFunction.Any => values.Any(static v => v > 0) ? 1d : 0d,
        FormulaFunction.All => values.All(static v => v > 0) ? 1d : 0d,
        FormulaFunction.Rand => RandBetween(values),
        FormulaFunction.RandInt => RandIntBetween(values),
        FormulaFunction.Rands => values.ToArray().GetRandom(),
        FormulaFunction.Repeat => Wrap(values, MathUtils.Repeat),
        FormulaFunction.Yoyo => Wrap(values, MathUtils.PingPong),
        FormulaFunction.If => Choose(values),
        _ => 0d,
    };

    private static double Fold(IEnumerable<double> values, Func<double, double, double> fold)
    {
        using var e = values.GetEnumerator();
        if (!e.MoveNext())
        {
            return 0d;
        }
        // Seeding from the first argument, not 0, keeps Max(-3, -5) at -3.
        var result = e.Current;
        while (e.MoveNext())
        {
            result = fold(result, e.Current);
        }
        return result;
    }

    private static double RandBetween(IEnumerable<double> values)
    {
        var (count, a, b, _) = Take3(values, 2);
        // The quotient scales the draw to a fraction: with 10 and 20, a draw of 2147483648 gives
        // 0.5, hence 15. One argument returns without drawing.
        return count switch
        {
            0 => 0d,
            1 => a,
            _ => a + (b - a) * (Rnd.NextUInt() / 4294967296d),
        };
    }

    private static double RandIntBetween(IEnumerable<double> values)
    {
        var (count, a, b, _) = Take3(values, 2);
        // The casts drop the fraction towards zero, so 2.9 becomes 2 and -2.9 becomes -2.
        return count switch
        {
            0 => 0d,
            1 => (int)a,
            _ => Rnd.Range((int)a, (int)b),
        };
    }

    private static double Wrap(IEnumerable<double> values, Func<double, double, double, double> wrap)
    {
        var (count, x, a, b) = Take3(values, 3);
        // Two arguments imply a lower bound of 0: (7, 5) calls wrap(7, 0, 5).
        return count switch
        {
            0 => 0d,
            1 => x,
            2 => wrap(x, 0d, a),
            _ => wrap(x, a, b),
        };
    }

    private static double Choose(IEnumerable<double> values)
    {
        // Both branches are read before the choice, so the rejected one is still pulled from the
        // sequence. A NaN condition selects otherwise.
        var (_, condition, then, otherwise) = Take3(values, 3);
        return condition > 0 ? then : otherwise;
    }

    /// <summary>Reads at most <paramref name="most"/> arguments; missing ones are 0.</summary>
    private static (int Count, double A, double B, double C) Take3(IEnumerable<double> values, int most)
    {
        Span<double> read = stackalloc double[3];
        var count = 0;
        using var e = values.GetEnumerator();
        // The count is tested first so that no argument beyond the limit is pulled.
        while (count < most && e.MoveNext())
        {
            read[count++] = e.Current;
        }
        return (count, read[0], read[1], read[2]);
    }
}
