namespace Tessel;

/// <summary>A bag of values under text keys.</summary>
[Serializable]
public sealed class DataObject
{
    public Dictionary<string, object?> dict = [];

    public void SetObject(string key, object? value) => dict[key] = value;

    /// <summary>The stored value when it is a <typeparamref name="T"/>; otherwise the default given.</summary>
    public T GetObject<T>(string key, T defaultValue) => dict.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
}
