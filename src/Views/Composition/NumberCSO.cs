namespace Tessel.Composition;

public class NumberCSO : IntCSO
{
    public int _number;

    public override int Value => _number;

    /// <summary>Stores the value without raising the change event.</summary>
    public void SetValue(int value) => _number = value;
}
