namespace Tessel.DataArchitecture;

/// <summary>Exposes one or more numbers to numeric consumers.</summary>
public interface IValuesGiver
{
    string[] GivingLabels { get; }

    double GetGivingValue(int index);

    /// <summary>Listeners taking the index of the given value that changed.</summary>
    Action<int>? OnGivingValueChanged { get; set; }
}
