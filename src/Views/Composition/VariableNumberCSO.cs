using Core.Data;

namespace Tessel.Composition;

/// <summary>An integer that resets to 0 on wake-up and persists under "Value".</summary>
public class VariableNumberCSO : IntCSO
{
    private const string ValueKey = "Value";

    public int _number;

    public override int Value => _number;

    /// <summary>Stores the value without raising the change event.</summary>
    public void SetValue(int value) => _number = value;

    /// <summary>Stores the value, then raises the change event.</summary>
    public void SetValueChanged(int value)
    {
        _number = value;
        InvokeValueChanged();
    }

    public void Add(int value) => _number += value;

    public void Minus(int value) => _number -= value;

    public override void WakeUp()
    {
        base.WakeUp();
        _number = 0;
    }

    public override void SavePersistentData(PersistentData data)
    {
        base.SavePersistentData(data);
        data.Set(ValueKey, _number);
    }

    public override void LoadPersistentData(PersistentData data)
    {
        base.LoadPersistentData(data);
        _number = data.Get(ValueKey, 0);
    }
}
