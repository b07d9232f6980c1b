using System.Text;
using System.Text.Json;
using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Keeps one record of type <typeparamref name="T"/> in a file of the data folder, as indented JSON by
/// default. Every write replaces the file atomically, keeping the last good copy; a write that fails
/// is reported and leaves the old file in place.
/// </summary>
public class DataSaver<T> : DataSaver
{
    /// <summary>The leading bytes of the binary form: our own envelope around compact JSON, so no type is ever named by a file.</summary>
    public static readonly byte[] BinaryMagic = "MBD1"u8.ToArray();

    protected readonly string filePath;
    protected readonly JsonSerializerOptions serializer;

    public DataSaver(string? fileName)
    {
        if (!typeof(T).IsDefined(typeof(SerializableAttribute), false) && !typeof(T).IsPrimitive && typeof(T) != typeof(string))
        {
            throw new InvalidOperationException("Data type class must be Serializable.");
        }
        serializer = new JsonSerializerOptions { IncludeFields = true, WriteIndented = true };
        serializer.Converters.Add(new BigIntegerConverter());
        filePath = GetDataPath(fileName);
    }

    public string FilePath => filePath;

    /// <summary>Writes the record; false (with an error logged) when it could not be written, the old file then unchanged.</summary>
    public bool SaveData(T data)
    {
        if (!PrettySerialize(data))
        {
            Log.Error("Data could not be saved at " + filePath);
            return false;
        }
        Log.Info("Data saved at " + filePath);
        return true;
    }

    public T? LoadData()
    {
        if (!SafeFile.CurrentFileSystem.FileExists(filePath) && !SafeFile.CurrentFileSystem.FileExists(filePath + SafeFile.BackupSuffix))
        {
            Log.Info("No file to load data");
            return default;
        }
        var data = PrettyDeserialize();
        Log.Info("Data loaded from " + filePath);
        return data;
    }

    public void RemoveData()
    {
        var files = SafeFile.CurrentFileSystem;
        if (files.FileExists(filePath))
        {
            files.Delete(filePath);
        }
        Log.Info("Removed data at " + filePath);
    }

    public bool PrettySerialize(T t) => TryWrite(() => JsonSerializer.SerializeToUtf8Bytes(t, serializer));

    /// <summary>The record, from the file or its last good copy; throws the parser's error when neither parses.</summary>
    public T? PrettyDeserialize() => ReadJson(bytes => JsonSerializer.Deserialize<T>(bytes, serializer));

    public bool JsonSerialize(T t) => TryWrite(() => Encoding.UTF8.GetBytes(JsonFields.ToJson(t)));

    public T? JsonDeserialize() => ReadJson(bytes => JsonFields.FromJson<T>(Encoding.UTF8.GetString(bytes)));

    public bool BinarySerialize(T t) => TryWrite(() =>
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(t, new JsonSerializerOptions(serializer) { WriteIndented = false });
        return [.. BinaryMagic, .. BitConverter.GetBytes(json.Length), .. json];
    });

    /// <summary>The record, or the default value when the file is missing or not in the binary form.</summary>
    public T? BinaryDeserialize()
    {
        try
        {
            var bytes = SafeFile.Read(filePath, IsBinaryRecord);
            return bytes is null ? default : JsonSerializer.Deserialize<T>(bytes.AsSpan(8), serializer);
        }
        catch (Exception exception) when (exception is JsonException or IOException or NotSupportedException)
        {
            return default;
        }
    }

    private static bool IsBinaryRecord(byte[] bytes)
        => bytes.Length >= 8 && bytes.AsSpan(0, 4).SequenceEqual(BinaryMagic) && BitConverter.ToInt32(bytes, 4) == bytes.Length - 8;

    private bool TryWrite(Func<byte[]> encode)
    {
        try
        {
            SafeFile.Write(filePath, encode());
            return true;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {filePath}: {exception.Message}");
            return false;
        }
    }

    private T? ReadJson(Func<byte[], T?> parse)
    {
        var files = SafeFile.CurrentFileSystem;
        if (!files.FileExists(filePath) && !files.FileExists(filePath + SafeFile.BackupSuffix))
        {
            return default;
        }
        var bytes = SafeFile.Read(filePath, b => IsJson(b, parse));
        if (bytes is null)
        {
            throw new JsonException($"{filePath} holds no readable record.");
        }
        return parse(bytes);
    }

    private static bool IsJson(byte[] bytes, Func<byte[], T?> parse)
    {
        try
        {
            parse(bytes);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException or NotSupportedException)
        {
            return false;
        }
    }
}
