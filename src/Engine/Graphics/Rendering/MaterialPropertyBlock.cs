namespace Marrowby.Engine;

/// <summary>
/// Per-renderer overrides of material vectors, so that one material can be drawn with different values
/// without copying it. Blocks are kept per renderer (and per material slot) in <see cref="RendererOverrides"/>.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);

    public bool IsEmpty => vectors.Count == 0;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public bool HasVector(string name) => vectors.ContainsKey(name);

    public void Clear() => vectors.Clear();

    /// <summary>Replaces this block's values with those of <paramref name="other"/>.</summary>
    public void CopyFrom(MaterialPropertyBlock other)
    {
        vectors.Clear();
        foreach (var (name, value) in other.vectors)
        {
            vectors[name] = value;
        }
    }
}
