namespace Marrowby.Engine;

/// <summary>
/// Per-renderer overrides of material values (floats, colours, vectors, textures), so that one material
/// can be drawn with different values without copying it. Blocks are kept per renderer (and per material
/// slot) in <see cref="RendererOverrides"/>.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public bool IsEmpty => vectors.Count == 0 && floats.Count == 0 && colors.Count == 0 && textures.Count == 0;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public bool HasVector(string name) => vectors.ContainsKey(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The named float, or 0 when the block has none.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, Color value) => colors[name] = value;

    /// <summary>The named colour, or clear black when the block has none.</summary>
    public Color GetColor(string name) => colors.GetValueOrDefault(name);

    public bool HasColor(string name) => colors.ContainsKey(name);

    public void SetTexture(string name, Texture2D value) => textures[name] = value;

    public Texture2D? GetTexture(string name) => textures.GetValueOrDefault(name);

    public bool HasTexture(string name) => textures.ContainsKey(name);

    public void Clear()
    {
        vectors.Clear();
        floats.Clear();
        colors.Clear();
        textures.Clear();
    }

    /// <summary>Replaces this block's values with those of <paramref name="other"/>.</summary>
    public void CopyFrom(MaterialPropertyBlock other)
    {
        Replace(vectors, other.vectors);
        Replace(floats, other.floats);
        Replace(colors, other.colors);
        Replace(textures, other.textures);
    }

    private static void Replace<T>(Dictionary<string, T> into, Dictionary<string, T> from)
    {
        into.Clear();
        foreach (var (name, value) in from)
        {
            into[name] = value;
        }
    }
}
