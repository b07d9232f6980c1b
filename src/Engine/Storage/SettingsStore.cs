namespace Marrowby.Engine;

/// <summary>
/// One world's stored key-value settings. Values change in memory at once; <see cref="Save"/> writes
/// them through <see cref="SafeFile"/>. Without a file (no data folder) the store lives in memory only.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly IFileSystem _files;

    // Why saves are refused, or null: a file that could not be read must not be replaced by what was not in it.
    private string? _refused;

    /// <summary>A store backed by <paramref name="path"/> (or by nothing when null), loaded at once.</summary>
    public SettingsStore(string? path, IFileSystem? files = null)
    {
        Path = path;
        _files = files ?? DiskFileSystem.Instance;
        Load();
    }

    /// <summary>The settings file, or null for a store kept in memory.</summary>
    public string? Path { get; }

    /// <summary>True while there are changes not yet written.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Counts changes since the store was made.</summary>
    public long Version { get; private set; }

    public int Count => _values.Count;

    public int GetInt(string key, int defaultValue = 0)
        => Find(key, SettingKind.Int) is { } v ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => Find(key, SettingKind.Float) is { } v ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => Find(key, SettingKind.String) is { } v ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
        {
            Changed();
        }
    }

    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            Changed();
        }
    }

    /// <summary>
    /// Writes the settings now. Throws the file system's error when the write fails, or an
    /// <see cref="IOException"/> when the file could not be read at load and so is kept as it is; the file on
    /// disk is then unchanged and the values stay in memory, still marked unsaved.
    /// </summary>
    public void Save()
    {
        if (Path is null)
        {
            IsDirty = false;
            return;
        }
        if (_refused is not null)
        {
            throw new IOException(_refused);
        }
        var version = Version;
        SafeFile.Write(Path, SettingsFile.Encode(_values), SettingsFile.IsValid, _files);
        if (Version == version)
        {
            IsDirty = false;
        }
    }

    private void Load()
    {
        if (Path is null)
        {
            return;
        }
        // A file of another version is not damaged: it is read as such, not set aside.
        var read = SafeFile.Load(Path, static d => SettingsFile.IsValid(d) || SettingsFile.IsOtherVersion(d, out _), _files);
        if (read.Outcome == ReadOutcome.Unreadable)
        {
            _refused = $"{Path} could not be read at start, so it is left as it is";
        }
        if (read.Data is not { } data)
        {
            return;
        }
        if (SettingsFile.TryDecode(data, out var values))
        {
            foreach (var (key, value) in values)
            {
                _values[key] = value;
            }
        }
        else if (SettingsFile.IsOtherVersion(data, out var version))
        {
            _refused = $"{Path} holds settings of version {version}, which this game cannot read, so it is left as it is";
            Log.Warning(_refused + "; the game starts with default settings and does not save them.");
        }
    }

    private SettingValue? Find(string key, SettingKind kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) && value.Kind == kind ? value : null;
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        _values[key] = value;
        Changed();
    }

    private void Changed()
    {
        IsDirty = true;
        Version++;
    }
}
