/*
 * Keeps a changeable double beside its designer start value. SetValueOnChanged and the Add methods
 * go through Change, which notifies listeners; SetValue and loading write silently. Saving and
 * loading handle the child assets first, then this value.
 */
using Core.Data;

namespace Tessel.Composition;

/// <summary>A double that starts from a designer value and persists under "CurrentValue".</summary>
public class VariableDoubleCSO : DoubleCSO
{
    private const string ValueKey = "CurrentValue";

    public double _startValue;

    public double CurrentValue;

    public override double Value => CurrentValue;

    /// <summary>Stores the value without raising the change event.</summary>
    public void SetValue(double value) => CurrentValue = value;

    public void SetValueOnChanged(double value) => Change(value);

    public void Add(double value) => Change(CurrentValue + value);

    public void Add_Int(int value) => Change(CurrentValue + value);

    public void Add_Float(float value) => Change(CurrentValue + value);

    public override void SavePersistentData(PersistentData data)
    {
        base.SavePersistentData(data);
        data.Set(ValueKey, CurrentValue);
    }

    public override void LoadPersistentData(PersistentData data)
    {
        base.LoadPersistentData(data);
        // The start value is used only when the data has no entry under the key.
        CurrentValue = data.Get(ValueKey, _startValue);
    }

    private void Change(double value)
    {
        // Stored before the event so that handlers reading Value see the new number; an equal
        // value still raises it.
        CurrentValue = value;
        InvokeValueChanged();
    }
}
