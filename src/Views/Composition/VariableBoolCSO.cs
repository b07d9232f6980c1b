namespace Tessel.Composition;

public class VariableBoolCSO : BoolCSO
{
    public bool _bool;

    public override bool Value => _bool;

    /// <summary>Stores the value without raising the change event.</summary>
    public void SetValue(bool value) => _bool = value;
}
