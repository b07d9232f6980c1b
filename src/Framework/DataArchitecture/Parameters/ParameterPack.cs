namespace Tessel.DataArchitecture;

/// <summary>The live parameters of a blueprint, by label.</summary>
public sealed class ParameterPack
{
    public Dictionary<string, AParameter> paramDict = [];

    public AParameter? this[string label] => paramDict.GetValueOrDefault(label);

    public T? GetParam<T>(string label)
        where T : AParameter
        => this[label] as T;

    public void GetParam<T>(ref T? p, string label)
        where T : AParameter
        => p = GetParam<T>(label);

    /// <summary>Writes the pack's parameters into the members of <paramref name="o"/> marked with <see cref="ParameterLookupAttribute"/>.</summary>
    public void ReflectToLookups<T>(T o) => ReflectToLookupsMultiple([o]);

    public void ReflectToLookupsMultiple<T>(params T[] objects) => ParameterPackLookupHelper.ReflectToLookupsMultiple(this, objects);
}
