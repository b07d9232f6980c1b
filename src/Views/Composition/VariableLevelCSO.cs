namespace Tessel.Composition;

public class VariableLevelCSO : DoubleCSO
{
    public double _level;

    public override double Value => _level;

    /// <summary>Stores the level without raising the change event.</summary>
    public void SetValue(double value) => _level = value;
}
