using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Core.Data;

/// <summary>
/// Indented JSON with the type name recorded on every object. Reading resolves a recorded name only
/// when it is an allowed type; any other name, a value of no allowed kind, or nesting deeper than
/// <see cref="MaxDepth"/> makes the text unreadable.
/// </summary>
public sealed class JsonSerializer : RestrictedSerializer
{
    /// <summary>Deepest nesting read.</summary>
    public const int MaxDepth = 64;

    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    public JsonSerializer(params Type[] allowedTypes)
        : base(allowedTypes)
    {
    }

    public override RestrictedSerializer Allowing(Type type) => new JsonSerializer([.. AllowedTypes, type]);

    public override void Serialize(object data, Stream stream)
    {
        using var text = new StreamWriter(stream, Utf8NoMark);
        using var writer = new JsonTextWriter(text);
        Create().Serialize(writer, data);
    }

    public override object? Deserialize(Stream stream)
    {
        using var text = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        using var reader = new JsonTextReader(text) { MaxDepth = MaxDepth };
        var value = Create().Deserialize<object>(reader);
        if (reader.Read())
        {
            throw new JsonSerializationException("Text follows the stored value.");
        }
        CheckKinds(value, 0);
        return value;
    }

    private Newtonsoft.Json.JsonSerializer Create() => Newtonsoft.Json.JsonSerializer.Create(new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.Objects,
        Formatting = Formatting.Indented,
        SerializationBinder = new AllowListBinder(this),
        ContractResolver = NodeResolver.Instance,
        MaxDepth = MaxDepth,
        MetadataPropertyHandling = MetadataPropertyHandling.Default,
    });

    // An object without a recorded type comes back as a free-form token; inside a node that is refused.
    private void CheckKinds(object? value, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new JsonSerializationException("The stored value is nested too deeply.");
        }
        switch (value)
        {
            case null:
                return;
            case PersistentData node:
                foreach (var entry in node.data)
                {
                    CheckKinds(entry.Value, depth + 1);
                }
                return;
            case Newtonsoft.Json.Linq.JToken token:
                throw new JsonSerializationException($"A value at {token.Path} records no allowed type.");
            default:
                if (!IsPlain(value) && !IsAllowed(value.GetType()))
                {
                    throw new JsonSerializationException($"A stored {value.GetType().Name} is not an allowed type.");
                }
                return;
        }
    }

    // A node enumerates its entries, which would make it a JSON array; it is stored as an object with its map.
    private sealed class NodeResolver : DefaultContractResolver
    {
        public static readonly NodeResolver Instance = new();

        protected override JsonContract CreateContract(Type objectType)
            => typeof(PersistentData).IsAssignableFrom(objectType) ? CreateObjectContract(objectType) : base.CreateContract(objectType);
    }

    private sealed class AllowListBinder(JsonSerializer owner) : ISerializationBinder
    {
        // A node's map is recorded under a short fixed name rather than a generic type's long one.
        private const string MapName = "map";

        public Type BindToType(string? assemblyName, string typeName)
        {
            if (typeName == MapName)
            {
                return typeof(Dictionary<string, object>);
            }
            return owner.AllowedByName(typeName)
                ?? throw new JsonSerializationException($"The stored type {typeName} is not an allowed type.");
        }

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = null;
            typeName = serializedType == typeof(Dictionary<string, object>) ? MapName : serializedType.FullName;
        }
    }
}
