using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>One copy of a data setter: a path read from the source, a converter, and the target written.</summary>
[Serializable]
public sealed class SetRule
{
    public List<string> getPath = [];
    public ReflectionTarget setTarget = new();
    public Converter converter;

    [NonSerialized]
    private ReflectionTarget? _cachedGetTarget;

    /// <summary>Copies the value at <see cref="getPath"/> on <paramref name="source"/> into the target; the read side is rebuilt when the source changes.</summary>
    public void Set(EngineObject? source)
    {
        var cached = _cachedGetTarget;
        var liveSource = source.Exists() ? source : null;
        var cachedSource = cached?.target.Exists() == true ? cached.target : null;
        if (cached is null || !ReferenceEquals(cachedSource, liveSource) || !ReferenceEquals(cached.path, getPath))
        {
            cached = new ReflectionTarget { target = source, path = getPath };
            cached.SolidifyReflected();
            _cachedGetTarget = cached;
        }
        setTarget.SolidifyReflected();
        setTarget.Value = converter.Convert(cached.Value);
    }
}
