using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A designer-drawn parameter graph; each <see cref="Create"/> builds an independent pack from it.</summary>
[CreateAssetMenu("Brannic/Idle/ParamsBlueprint")]
public sealed class ParametersBlueprint : ConfigAsset
{
    public List<ParametersBlueprintEntry> entries = [];

    public IEnumerable<string?> Labels => entries.Select(static e => e.label);

    /// <summary>
    /// Builds a pack: one parameter per entry, evaluators wired to the entries they reference. Duplicate
    /// labels are logged and then fail the creation; a reference that would close a cycle is logged and refused.
    /// </summary>
    public ParameterPack Create()
    {
        var labelled = entries.Where(static e => !string.IsNullOrWhiteSpace(e.label)).ToList();
        if (labelled.Select(static e => e.label).Distinct(StringComparer.Ordinal).Count() != labelled.Count)
        {
            Log.Error("DUPLICATE PARAMETER LABEL", this);
        }
        var parameters = entries.Select(static e => e.Create()).ToList();
        for (var i = 0; i < entries.Count; i++)
        {
            if (parameters[i] is not AParameterCombiner combiner)
            {
                continue;
            }
            for (var j = 0; j < entries.Count; j++)
            {
                if (parameters[j] is not { } child || !entries[i].references.Contains(entries[j].guid))
                {
                    continue;
                }
                if (!combiner.AddParam(child) && i != j && !combiner.childs.Contains(child))
                {
                    Log.Error($"Parameter {entries[i].label} cannot take {entries[j].label}: it would close a cycle", this);
                }
            }
        }
        var pack = new ParameterPack();
        for (var i = 0; i < entries.Count; i++)
        {
            if (!string.IsNullOrWhiteSpace(entries[i].label) && parameters[i] is { } parameter)
            {
                pack.paramDict.Add(entries[i].label!, parameter);
            }
        }
        return pack;
    }
}
