namespace Tessel;

/// <summary>Folds conditions with a <see cref="LogicOperatorType"/>; Contains asks for any shared flag.</summary>
public static class LogicOperatorTypeUtils
{
    public static bool IsAll(this LogicOperatorType p) => (int)p == -1 || (p & (LogicOperatorType.AND | LogicOperatorType.OR | LogicOperatorType.XOR)) != 0;

    public static bool Contains(this LogicOperatorType a, LogicOperatorType b) => (a & b) != 0;

    /// <summary>The values folded from the first; false for none; any other operator gives the first value.</summary>
    public static bool Combine(this LogicOperatorType type, bool[] values) => Combine(type, (IEnumerable<bool>)values);

    public static bool Combine(this LogicOperatorType type, IEnumerable<bool> values)
    {
        if (!values.Any())
        {
            return false;
        }
        var result = values.First();
        Func<bool, bool, bool>? fold = type switch
        {
            LogicOperatorType.AND => static (a, b) => a && b,
            LogicOperatorType.OR => static (a, b) => a || b,
            LogicOperatorType.XOR => static (a, b) => a ^ b,
            _ => null,
        };
        return fold is null ? result : values.Skip(1).Aggregate(result, fold);
    }
}
