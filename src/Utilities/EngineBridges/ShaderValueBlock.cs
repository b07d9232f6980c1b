using Marrowby.Engine;

namespace Tessel;

/// <summary>A set of shader values that overrides a renderer's material for that renderer only.</summary>
public sealed class ShaderValueBlock
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public bool IsEmpty => _values.Count == 0;

    public void Clear() => _values.Clear();

    public void SetFloat(string name, float value) => _values[name] = value;

    public void SetColor(string name, Color value) => _values[name] = value;

    public void SetVector(string name, Vector4 value) => _values[name] = value;

    public void SetTexture(string name, Texture2D value) => _values[name] = value;

    public bool TryGet<T>(string name, out T value)
    {
        if (_values.TryGetValue(name, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Copies every value into another block, replacing what it held.</summary>
    public void CopyTo(ShaderValueBlock other)
    {
        other._values.Clear();
        foreach (var pair in _values)
        {
            other._values[pair.Key] = pair.Value;
        }
    }
}
