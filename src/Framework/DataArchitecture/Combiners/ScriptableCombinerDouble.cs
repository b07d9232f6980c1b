using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>
/// A <c>double</c> computed from <see cref="constant"/> and <see cref="variables"/>, recomputed whenever a
/// variable changes. Combiners that list each other in a cycle stop with one error per change instead of recursing.
/// </summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(ScriptableCombinerDouble))]
public sealed class ScriptableCombinerDouble : ScriptableDouble, ICombiner<double>
{
    public double constant;
    public List<ScriptableDouble?> variables = [];
    public CombinerType type = CombinerType.Sum;

    [NonSerialized]
    private Action? recalculate;

    [NonSerialized]
    private bool recalculating;

    /// <summary>The value of the last recalculation; a write is refused with an error and recalculates.</summary>
    public override double Value
    {
        get => base.Value;
        set
        {
            Log.Error(CombinerExt.DirectWriteError, this);
            Recalculate();
        }
    }

    public IEnumerable<object?> ObjectVariables => variables;

    private Action RecalculateAction => recalculate ??= Recalculate;

    public double GetCombinedValue() => CombinerExt.Combine(constant, variables, type);

    public string GetFormulaString() => CombinerExt.Internal_GetFormulaString(type, constant, GetCombinedValue());

    /// <summary>Stores the combination and notifies as a write does, also when the number is the same.</summary>
    public void Recalculate() => CombinerExt.GuardedRecalculate(this, ref recalculating, () => base.Value = GetCombinedValue());

    public void Setup() => CombinerExt.Listen(this, variables, RecalculateAction);

    public void CleanUp() => CombinerExt.StopListening(this, variables, RecalculateAction);

    protected override void OnEnabled() => Setup();

    protected override void OnDisabled() => CleanUp();
}
