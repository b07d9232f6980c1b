namespace Marrowby.Engine;

/// <summary>
/// How a surface is drawn: a <see cref="ShaderKind"/>, a colour, a main texture and named properties
/// (floats, colours, vectors, textures) that the renderer or effects read by name, such as a sky's
/// "_TopColor" or a mask's "_StencilComp" and "_Radius". <see cref="Version"/> counts changes.
/// </summary>
public sealed class Material : EngineObject
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>Tiling (x, y) and offset (z, w) of the main texture's coordinates.</summary>
    public const string MainTextureTransformProperty = "_MainTex_ST";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture3D?> _volumes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _tags = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private ShaderKind _shader;
    private int? _renderQueue;

    public Material(ShaderKind shader = ShaderKind.Lit, string name = "Material")
    {
        _shader = shader;
        Name = name;
        _colors[ColorProperty] = Color.White;
    }

    /// <summary>A copy with every property of <paramref name="source"/>.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        CopyPropertiesFrom(source);
    }

    public ShaderKind Shader
    {
        get => _shader;
        set
        {
            _shader = value;
            Version++;
        }
    }

    /// <summary>The main colour ("_Color"); multiplies vertex colours and the texture.</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The main texture ("_MainTex"), or null for none.</summary>
    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>How often the main texture repeats across a surface's texture coordinates; (1, 1) once.</summary>
    public Vector2 MainTextureScale
    {
        get
        {
            var st = MainTextureTransform;
            return new Vector2(st.x, st.y);
        }
        set
        {
            var st = MainTextureTransform;
            SetVector(MainTextureTransformProperty, new Vector4(value.x, value.y, st.z, st.w));
        }
    }

    /// <summary>Shift of the main texture's coordinates.</summary>
    public Vector2 MainTextureOffset
    {
        get
        {
            var st = MainTextureTransform;
            return new Vector2(st.z, st.w);
        }
        set
        {
            var st = MainTextureTransform;
            SetVector(MainTextureTransformProperty, new Vector4(st.x, st.y, value.x, value.y));
        }
    }

    /// <summary>Tiling in x and y, offset in z and w: what the shader applies to texture coordinates.</summary>
    public Vector4 MainTextureTransform => HasProperty(MainTextureTransformProperty) ? GetVector(MainTextureTransformProperty) : new Vector4(1f, 1f, 0f, 0f);

    /// <summary>Draw order: the shader kind's standard queue unless set. Setting -1 returns to the standard one.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? Engine.RenderQueue.For(_shader);
        set
        {
            _renderQueue = value < 0 ? null : value;
            Version++;
        }
    }

    /// <summary>Counts every change.</summary>
    public int Version { get; private set; }

    public bool HasProperty(string name)
        => _floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name) || _volumes.ContainsKey(name);

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    /// <summary>The named float, or 0 when the material has none.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Integers are kept as floats, as shaders read them.</summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version++;
    }

    /// <summary>The named colour, or clear black when the material has none.</summary>
    public Color GetColor(string name) => _colors.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetTexture(string name, Texture2D? value)
    {
        _textures[name] = value;
        Version++;
    }

    public Texture2D? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>Sets a named volume texture, such as a baked light volume.</summary>
    public void SetVolumeTexture(string name, Texture3D? value)
    {
        _volumes[name] = value;
        Version++;
    }

    public Texture3D? GetVolumeTexture(string name) => _volumes.GetValueOrDefault(name);

    /// <summary>Sets a named tag (such as "RenderType") that tools and passes can read; empty removes it.</summary>
    public void SetOverrideTag(string tag, string value)
    {
        if (value.Length == 0)
        {
            _tags.Remove(tag);
        }
        else
        {
            _tags[tag] = value;
        }
        Version++;
    }

    /// <summary>The tag's value, or <paramref name="fallback"/> when it is not set.</summary>
    public string GetTag(string tag, string fallback = "") => _tags.GetValueOrDefault(tag, fallback);

    /// <summary>Switches a shader keyword on; keywords are names that select variants of a pass.</summary>
    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword))
        {
            Version++;
        }
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword))
        {
            Version++;
        }
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Takes shader, queue, tags, keywords and every property of another material.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        _shader = source._shader;
        _renderQueue = source._renderQueue;
        Replace(_floats, source._floats);
        Replace(_colors, source._colors);
        Replace(_vectors, source._vectors);
        Replace(_textures, source._textures);
        Replace(_volumes, source._volumes);
        Replace(_tags, source._tags);
        _keywords.Clear();
        _keywords.UnionWith(source._keywords);
        Version++;
    }

    private static void Replace<T>(Dictionary<string, T> into, Dictionary<string, T> from)
    {
        into.Clear();
        foreach (var (key, value) in from)
        {
            into[key] = value;
        }
    }
}
