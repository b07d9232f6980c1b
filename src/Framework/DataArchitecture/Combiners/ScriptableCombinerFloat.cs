using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>
/// A <c>float</c> computed from <see cref="constant"/> and <see cref="variables"/>, recomputed whenever a
/// variable changes. Combiners that list each other in a cycle stop with one error per change instead of recursing.
/// </summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(ScriptableCombinerFloat))]
public sealed class ScriptableCombinerFloat : ScriptableFloat, ICombiner<float>
{
    public float constant;
    public List<ScriptableFloat?> variables = [];
    public CombinerType type = CombinerType.Sum;

    [NonSerialized]
    private Action? recalculate;

    [NonSerialized]
    private bool recalculating;

    /// <summary>The value of the last recalculation; a write is refused with an error and recalculates.</summary>
    public override float Value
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

    public float GetCombinedValue() => CombinerExt.Combine(constant, variables, type);

    public string GetFormulaString() => CombinerExt.Internal_GetFormulaString(type, constant, GetCombinedValue());

    /// <summary>Stores the combination and notifies as a write does, also when the number is the same.</summary>
    public void Recalculate() => CombinerExt.GuardedRecalculate(this, ref recalculating, () => base.Value = GetCombinedValue());

    public void Setup() => CombinerExt.Listen(this, variables, RecalculateAction);

    public void CleanUp() => CombinerExt.StopListening(this, variables, RecalculateAction);

    protected override void OnEnabled() => Setup();

    protected override void OnDisabled() => CleanUp();
}
