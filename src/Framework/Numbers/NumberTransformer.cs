/*
 * Widens a bool, int, float or double to double, folds it through the step list in order and
 * raises five events with the result in different forms. Calculate does the fold alone and raises
 * nothing. The numbered properties give access by index to the operands of the first five steps;
 * setting one affects later runs but starts none.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Runs a wired number through a chain of arithmetic steps and hands the result on as several types.</summary>
public sealed partial class NumberTransformer : Component
{
    /// <summary>
    /// Order matters: 3 through Add 2, then Multiply 4 gives 20, the other way round 14. An empty
    /// list returns the input.
    /// </summary>
    public List<Transformation> transformations = [];

    public ConfigEvents events = new();

    public ConfigEvents Events => events;

    /// <summary>
    /// Reading narrows the stored double to float. If the list has no step at this index, reading
    /// gives 0 and writing is ignored.
    /// </summary>
    public float Transformation_0_A { get => GetA(0); set => SetA(0, value); }

    public float Transformation_0_B { get => GetB(0); set => SetB(0, value); }

    public float Transformation_1_A { get => GetA(1); set => SetA(1, value); }

    public float Transformation_1_B { get => GetB(1); set => SetB(1, value); }

    public float Transformation_2_A { get => GetA(2); set => SetA(2, value); }

    public float Transformation_2_B { get => GetB(2); set => SetB(2, value); }

    public float Transformation_3_A { get => GetA(3); set => SetA(3, value); }

    public float Transformation_3_B { get => GetB(3); set => SetB(3, value); }

    public float Transformation_4_A { get => GetA(4); set => SetA(4, value); }

    public float Transformation_4_B { get => GetB(4); set => SetB(4, value); }

    public void TransformBool(bool b) => DoTransform(b ? 1d : 0d);

    public void TransformInt(int val) => DoTransform(val);

    public void TransformFloat(float val) => DoTransform(val);

    public void TransformDouble(double val) => DoTransform(val);

    /// <summary>Computes the chain, then raises every event, also when the result did not change.</summary>
    public void DoTransform(double val)
    {
        // Computed once up front, so a listener that edits the steps can't alter what the later
        // events carry.
        var r = Calculate(val);
        events.onValue.Invoke();
        // The cast cuts toward zero: 2.9 gives 2 and -2.9 gives -2.
        events.onValueInt.Invoke((int)r);
        events.onValueFloat.Invoke((float)r);
        events.onValueDouble.Invoke(r);
        // Only a result above 0 is true; NaN is false.
        events.onValueBool.Invoke(r > 0);
    }

    public double Calculate(double val)
    {
        foreach (var step in transformations)
        {
            val = step.Transform(val);
        }
        return val;
    }

    private float GetA(int i) => i < transformations.Count ? (float)transformations[i].a : 0f;

    private float GetB(int i) => i < transformations.Count ? (float)transformations[i].b : 0f;

    private void SetA(int i, float v)
    {
        if (i < transformations.Count)
        {
            transformations[i].a = v;
        }
    }

    private void SetB(int i, float v)
    {
        if (i < transformations.Count)
        {
            transformations[i].b = v;
        }
    }

    [Serializable]
    public sealed class ConfigEvents
    {
        public GameEvent onValue = new();
        public IntEvent onValueInt = new();
        public FloatEvent onValueFloat = new();
        public DoubleEvent onValueDouble = new();
        public BoolEvent onValueBool = new();
    }
}
