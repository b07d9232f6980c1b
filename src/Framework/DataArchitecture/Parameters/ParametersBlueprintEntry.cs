using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>One node of a parameter graph: a labelled value or an evaluator over the entries it references.</summary>
[Serializable]
public sealed class ParametersBlueprintEntry
{
    public string? label;
    public string guid = GUIDAttribute.Generate();
    public ParameterType type;
    public bool hasConstant;
    public float constant;
    public List<string> references = [];

    /// <summary>Node position in the graph editor only.</summary>
    public Rect editorRect;

    public bool IsValue => type == ParameterType.Value;

    public bool IsEvaluator => !IsValue;

    /// <summary>A new parameter for this entry: a value holds the constant; an evaluator with a constant gets it as its first child.</summary>
    public AParameter? Create()
    {
        var parameter = type.CreateInstance();
        if (parameter is null)
        {
            return null;
        }
        parameter.name = label;
        if (parameter is Parameter value)
        {
            value.Value = constant;
        }
        else if (hasConstant && parameter is AParameterCombiner combiner)
        {
            combiner.AddParam(new Parameter(constant));
        }
        return parameter;
    }

    public ParametersBlueprintEntry Duplicate(bool sameGUID) => new()
    {
        label = label,
        guid = sameGUID ? guid : GUIDAttribute.Generate(),
        type = type,
        hasConstant = hasConstant,
        constant = constant,
        references = [.. references],
        editorRect = editorRect,
    };
}
