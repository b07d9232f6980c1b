namespace Tessel;

/// <summary>Two numbers and the operator that compares them.</summary>
[Serializable]
public class NumericComparison
{
    public float a;
    public float b;
    public ComparisonOperator comp;

    public virtual bool IsTrue => Compare();

    public virtual bool Compare() => ComparisionOperatorUtils.IsTrue(comp, a, b);
}
