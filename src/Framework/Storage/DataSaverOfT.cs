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

    /// <summary>The record, or the default when there is no file (never saved, or removed: its last good copy is not used then).</summary>
    public T? LoadData()
    {
        if (!SafeFile.CurrentFileSystem.FileExists(filePath))
        {
            Log.Info("No file to load data");
            return default;
        }
        var data = PrettyDeserialize();
        Log.Info("Data loaded from " + filePath);
        return data;
    }

    /// <summary>Deletes the file, and its last good copy with it, so that nothing of the record comes back.</summary>
    public void RemoveData()
    {
        var files = SafeFile.CurrentFileSystem;
        foreach (var path in new[] { filePath, filePath + SafeFile.BackupSuffix })
        {
            if (files.FileExists(path))
            {
                files.Delete(path);
            }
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
        catch (Exception)
        {
            // Whatever the bytes or the record's own members throw, this reader answers the default.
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
        catch (Exception exception)
        {
            // A record's own getter may throw anything while it is serialized; the save fails, the game goes on.
            Log.Error($"Could not write {filePath}: {exception.Message}");
            return false;
        }
    }

    private T? ReadJson(Func<byte[], T?> parse)
    {
        if (!SafeFile.CurrentFileSystem.FileExists(filePath))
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
