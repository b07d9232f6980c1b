namespace Core.Data;

/// <summary>Writes one object to a stream and reads one back.</summary>
public interface ISerializer
{
    void Serialize(object data, Stream stream);

    object? Deserialize(Stream stream);
}
