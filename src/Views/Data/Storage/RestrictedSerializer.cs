namespace Core.Data;

/// <summary>
/// A serializer that makes only the types it allows when reading: persistent-data nodes, plain values
/// (numbers, booleans, texts) and the data types named when it was made. A file that asks for any other
/// type is refused as unreadable.
/// </summary>
public abstract class RestrictedSerializer : ISerializer
{
    private readonly Type[] _allowed;

    protected RestrictedSerializer(IEnumerable<Type> allowedTypes)
        => _allowed = [.. new[] { typeof(PersistentData) }.Concat(allowedTypes).Distinct()];

    /// <summary>The data types this serializer may make, besides plain values.</summary>
    public IReadOnlyList<Type> AllowedTypes => _allowed;

    /// <summary>A serializer of the same kind that also allows <paramref name="type"/>.</summary>
    public abstract RestrictedSerializer Allowing(Type type);

    public abstract void Serialize(object data, Stream stream);

    public abstract object? Deserialize(Stream stream);

    /// <summary>The allowed type of that full name, or null.</summary>
    protected Type? AllowedByName(string fullName)
    {
        foreach (var type in _allowed)
        {
            if (type.FullName == fullName)
            {
                return type;
            }
        }
        return null;
    }

    protected bool IsAllowed(Type type) => _allowed.Contains(type);

    protected static bool IsPlain(object value)
        => value is bool or int or long or float or double or string or decimal;
}
