namespace Tessel.DataArchitecture;

/// <summary>A condition over two numbers and a relation, with a notice when its result may have changed.</summary>
public interface IComparison
{
    ComparisonOperator Relation { get; set; }

    double A { get; set; }

    double B { get; set; }

    bool IsTrue { get; }

    Action? OnResultChanged { get; set; }

    void InvokeOnResultChanged();
}
