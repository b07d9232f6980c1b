/*
 * Arithmetic on pickers, done separately on each of the six components through Map (one picker) or
 * Combine (two), which build a new picker and leave the operands alone. Nothing carries between
 * components: 45 seconds plus 30 seconds stays 75 seconds. The DateTime operators hand over to
 * AddToDateTime.
 */
namespace Tessel.Times;

public sealed partial class TimePicker
{
    public static TimePicker operator +(TimePicker a, TimePicker b) => Combine(a, b, static (x, y) => x + y);

    public static TimePicker operator -(TimePicker a, TimePicker b) => Combine(a, b, static (x, y) => x - y);

    public static TimePicker operator *(TimePicker a, TimePicker b) => Combine(a, b, static (x, y) => x * y);

    public static TimePicker operator *(TimePicker a, int n) => Map(a, c => c * n);

    /// <summary>Integer division toward zero; a divisor of 0 gives 0.</summary>
    public static TimePicker operator /(TimePicker a, int n) => Map(a, c => Divide(c, n));

    public static TimePicker operator /(TimePicker a, TimePicker b) => Combine(a, b, Divide);

    public static DateTime operator +(DateTime dt, TimePicker p) => p.AddToDateTime(dt);

    /// <summary>
    /// Negates each component, then adds years first as usual. This need not undo an addition: 31
    /// January 2023 plus one month is 28 February, and minus one month is 28 January.
    /// </summary>
    public static DateTime operator -(DateTime dt, TimePicker p) => (p * -1).AddToDateTime(dt);

    // int.MinValue / -1 would overflow; negation is what the division means.
    private static int Divide(int c, int n) => n switch
    {
        0 => 0,
        -1 => unchecked(-c),
        _ => c / n,
    };

    private static TimePicker Map(TimePicker a, Func<int, int> f)
        => new(f(a.year), f(a.month), f(a.day), f(a.hour), f(a.minute), f(a.second));

    private static TimePicker Combine(TimePicker a, TimePicker b, Func<int, int, int> f)
        => new(f(a.year, b.year), f(a.month, b.month), f(a.day, b.day), f(a.hour, b.hour), f(a.minute, b.minute), f(a.second, b.second));
}
