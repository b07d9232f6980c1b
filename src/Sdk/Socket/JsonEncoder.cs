using Newtonsoft.Json;
using SocketIOClient.JsonSerializer;

namespace Plinth;

/// <summary>The socket's argument encoder: argument lists to JSON text and back, with the general JSON serializer.</summary>
public sealed class JsonEncoder : IJsonSerializer
{
    /// <summary>The arguments as one JSON array.</summary>
    public string Encode(IList<object?> list) => JsonConvert.SerializeObject(list);

    /// <summary>A JSON array read back into its values; an empty list for the empty text.</summary>
    public List<object?> Decode(string text) => string.IsNullOrEmpty(text) ? [] : JsonConvert.DeserializeObject<List<object?>>(text) ?? [];

    // No binary attachments: every argument travels as JSON text.
    public JsonSerializeResult Serialize(object[] data) => new() { Json = Encode(data), Bytes = [] };

    public T Deserialize<T>(string json) => JsonConvert.DeserializeObject<T>(json)!;

    public T Deserialize<T>(string json, IList<byte[]> incomingBytes) => Deserialize<T>(json);
}
