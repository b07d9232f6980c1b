namespace Marrowby.Engine;

/// <summary>
/// One world's stored key-value settings. Values change in memory at once; <see cref="Save"/> writes
/// them through <see cref="SafeFile"/>. Without a file (no data folder) the store lives in memory only.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly IFileSystem _files;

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
    /// Writes the settings now. Throws the file system's error when the write fails; the file on disk is
    /// then unchanged and the values stay in memory, still marked unsaved.
    /// </summary>
    public void Save()
    {
        if (Path is null)
        {
            IsDirty = false;
            return;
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
        var data = SafeFile.Read(Path, SettingsFile.IsValid, _files);
        if (data is not null && SettingsFile.TryDecode(data, out var values))
        {
            foreach (var (key, value) in values)
            {
                _values[key] = value;
            }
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
