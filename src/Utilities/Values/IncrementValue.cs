/*
 * Computes the value of a progression at a given step directly from the serialised settings, in
 * float, double or big-integer arithmetic. Each of the three getters picks its formula by type,
 * then passes the result through the clamp of its own number kind; GetFormula renders the same
 * settings as text. No method here changes a field, so calls can come in any order.
 */
using System.Globalization;
using System.Numerics;

namespace Tessel;

/// <summary>A numeric progression (add, multiply or power per step) with optional limits.</summary>
[Serializable]
public class IncrementValue
{
    public Type type;
    public float start;
    /// <summary>
    /// Addend per step for Add, factor per step for Mult, multiplier of the step in the exponent
    /// for Pow.
    /// </summary>
    public float delta;
    public ClampType clampType;
    public RangeFloat range;

    public enum Type
    {
        Add,
        Mult,
        Pow,
    }

    public enum ClampType
    {
        None,
        Min,
        Max,
        Both,
    }

    public float GetValue(int incre)
    {
        // With start 10, delta 2 and incre 3, Add gives 16, Mult 80 and Pow 10^6.
        var value = type switch
        {
            Type.Add => start + delta * incre,
            Type.Mult => start * MathF.Pow(delta, incre),
            Type.Pow => MathF.Pow(start, delta * incre),
            _ => start,
        };
        return ClampValue(value);
    }

    public float ClampValue(float val)
    {
        var (m, big) = (range.Min, range.Max);
        // NaN fails both comparisons, so Min turns it into m and Max into big, while Both lets it
        // through.
        return clampType switch
        {
            ClampType.Min => val > m ? val : m,
            ClampType.Max => val < big ? val : big,
            ClampType.Both => val < m ? m : val > big ? big : val,
            _ => val,
        };
    }

    public double GetValueDouble(int incre)
    {
        double s = start;
        var value = type switch
        {
            Type.Add => s + (double)(delta * incre),
            Type.Mult => Math.Pow(delta, incre) * s,
            Type.Pow => Math.Pow(s, (double)(delta * incre)),
            _ => s,
        };
        return ClampValueDouble(value);
    }

    /// <summary>
    /// Math.Max and Math.Min pass NaN on, so here it survives each clamp type.
    /// </summary>
    public double ClampValueDouble(double val) => clampType switch
    {
        ClampType.Min => Math.Max(val, range.Min),
        ClampType.Max => Math.Min(val, range.Max),
        ClampType.Both => Math.Min(Math.Max(val, range.Min), range.Max),
        _ => val,
    };

    /// <summary>The exact form for huge progressions: whole parts accumulate in a big integer, only fractions are floats.</summary>
    public BigInteger GetValueBigInt(long incre)
    {
        var carry = start - MathF.Floor(start);
        BigInteger value;
        switch (type)
        {
            case Type.Pow:
                // Base and exponent are cut to whole numbers first: start 3.9 with delta 0.5 at
                // step 5 gives 3^2 = 9. An exponent beyond int throws OverflowException, a
                // negative one ArgumentOutOfRangeException.
                value = BigInteger.Pow(new BigInteger(start), checked((int)(delta * incre)));
                break;
            case Type.Mult:
                {
                    // The decimal cast throws OverflowException once the factor passes about
                    // 7.9e28.
                    var g = (decimal)Math.Pow(delta, incre);
                    var whole = new BigInteger(start).Multiply(g);
                    var part = new BigInteger(decimal.Truncate((decimal)carry * g));
                    value = whole + part;
                    break;
                }
            default:
                {
                    var acc = new BigInteger(start);
                    // Start 1.5, delta 0.75 and 3 steps: carry reaches 1.25, 1.0 and 0.75, acc
                    // goes 2, 3, 3, and the result is 3. Time grows with incre; zero or less runs
                    // no step.
                    for (long i = 0; i < incre; i++)
                    {
                        carry += delta;
                        if (carry >= 1f)
                        {
                            acc += new BigInteger(carry);
                            carry -= MathF.Floor(carry);
                        }
                    }
                    value = acc + new BigInteger(carry);
                    break;
                }
        }
        return ClampValueBigInt(value);
    }

    public BigInteger ClampValueBigInt(BigInteger val)
    {
        // Limits lose their fraction toward zero, and both are converted whatever clampType is, so
        // an infinite or NaN end throws OverflowException even for None.
        var m = new BigInteger(range.Min);
        var big = new BigInteger(range.Max);
        return clampType switch
        {
            ClampType.Min => BigInteger.Max(val, m),
            ClampType.Max => BigInteger.Min(val, big),
            ClampType.Both => BigInteger.Max(BigInteger.Min(val, big), m),
            _ => val,
        };
    }

    /// <summary>The progression as a text formula, such as "f(x) = 10 - 2*x , 0 &lt;= f(x) &lt;= 100".</summary>
    public string GetFormula()
    {
        var culture = CultureInfo.CurrentCulture;
        var (op, term) = type switch
        {
            Type.Add => (delta > 0f ? "+" : "-", Math.Abs(delta).ToString(culture) + "*x"),
            Type.Mult => ("*", delta.ToString(culture) + "^x"),
            _ => ("^", "(" + delta.ToString(culture) + "*x)"),
        };
        var (m, big) = (range.Min.ToString(culture), range.Max.ToString(culture));
        var limit = clampType switch
        {
            ClampType.Min => ", " + m + " <= f(x)",
            ClampType.Max => ", f(x) <= " + big,
            ClampType.Both => ", " + m + " <= f(x) <= " + big,
            _ => "",
        };
        return string.Format(culture, "{0} = {1} {2} {3} {4}", "f(x)", start.ToString(culture), op, term, limit);
    }
}
