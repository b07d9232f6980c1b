namespace Tessel;

/// <summary>Meets a number that compares with <see cref="compareAgainst"/> as <see cref="comparison"/> says (the value on the left).</summary>
public sealed class NumberCompareTrigger : AValueTrigger<double, DoubleEvent, NumberCompareTrigger.ConfigEvents>
{
    /// <summary>0 or a combination of flags never meets.</summary>
    public ComparisonOperator comparison;

    public double compareAgainst;

    public override bool CheckMeet(double value) => ComparisionOperatorUtils.IsTrue(comparison, value, compareAgainst);

    [Serializable]
    public sealed class ConfigEvents : AConfigEvents<double, DoubleEvent>
    {
    }
}
