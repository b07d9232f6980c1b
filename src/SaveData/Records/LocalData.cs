using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text.Json;
using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// The record store: one encrypted file per record type in the persistent data folder, named after a
/// digest of the type's short name, plus the sequence file. Files are written through the engine's safe
/// writer, so each file is wholly old or wholly new after a failure, and the previous record is kept
/// beside it until the sequence file has been rewritten to match the new one.
/// </summary>
public static class LocalData
{
    /// <summary>Text put before the type name when the record key is made.</summary>
    public const string PREFIX = "Halvard";

    /// <summary>Characters of a record key.</summary>
    public const int KEY_LENGTH = 15;

    /// <summary>Starts the name of every record file.</summary>
    public const string FILE_PREFIX = "D";

    private const string SavedLine = "<color=#03A9F4>Saved {0}</color> seq={1}\n{2}";

    /// <summary>Record key to the encrypted bytes of that record last saved or read.</summary>
    public static IReadOnlyDictionary<string, byte[]> cache => SaveStore.Current.Cache;

    /// <summary>The record key of T: the first characters of the digest of the prefix and T's short name.</summary>
    public static string GetKey<T>() => KeyOf(typeof(T));

    /// <summary>The record key of a type; types are told apart by short name only.</summary>
    public static string KeyOf(Type type) => BaoMat.GetMD5(PREFIX + type.Name)[..KEY_LENGTH];

    /// <summary>The record file of a key.</summary>
    public static string GetPath(string key) => Path.Combine(SaveStore.Current.Folder, FILE_PREFIX + key);

    /// <summary>
    /// Stores <paramref name="data"/> as T's record, then raises T's sequence. Returns false, with the
    /// failure logged, when either file could not be written; "Saved" is logged (when asked) only after both were.
    /// </summary>
    public static bool Save<T>(T data, bool log)
        where T : class
    {
        var store = SaveStore.Current;
        var key = GetKey<T>();
        string json;
        try
        {
            json = JsonWrapper.ToJson(data, false);
            var bytes = BaoMat.MaHoa(DataChecker.GetFinalString(key, json));
            store.Cache[key] = bytes;
            // A current file that is not this device's latest record is set aside, not kept as the last good copy.
            SafeFile.WriteChecked(GetPath(key), bytes, b => DataChecker.CheckRecord(key, b), store.Files);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
        if (!DataChecker.IncAndSaveSequence(key, out var sequence))
        {
            return false;
        }
        if (log)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, SavedLine, typeof(T).Name, sequence, json));
        }
        return true;
    }

    /// <summary>
    /// T's record: from the cache when this run has one, else from its file, checked against the sequence
    /// table and this device. A record that fails (or is damaged) gives way to its last good copy when that
    /// one passes, else to a fresh object, leaving <paramref name="objectToOverwrite"/> untouched. A missing
    /// record gives a fresh object: it was removed, and its last good copy stays unused.
    /// </summary>
    public static T Load<T>(T? objectToOverwrite)
        where T : class, new()
    {
        var store = SaveStore.Current;
        var key = GetKey<T>();
        if (store.Cache.TryGetValue(key, out var cached))
        {
            return JsonWrapper.FromJsonOverwrite(DataChecker.Parse(key, cached).json, objectToOverwrite);
        }
        var path = GetPath(key);
        byte[]? bytes;
        try
        {
            SafeFile.ClearTemporaries(path, b => DataChecker.CheckRecord(key, b) != FileCheck.Damaged, store.Files);
            if (!store.Files.FileExists(path))
            {
                // Never saved, or removed: its last good copy does not come back in its place.
                return NewT<T>();
            }
            bytes = store.Files.ReadAtMost(path, SafeFile.MaxReadBytes) ?? [];
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return NewT<T>();
        }
        // A save cut short between the record and the sequence file is an ordinary crash: its record is not
        // refused as corrupted, and the one before it (the last good copy) is what the table expects.
        var interrupted = bytes.Length > 0 && DataChecker.IsInterruptedSave(key, bytes);
        if (bytes.Length > 0)
        {
            store.Cache[key] = bytes;
            if (!interrupted && TryUse(key, bytes, objectToOverwrite, checkLogged: true, out var loaded))
            {
                return loaded;
            }
        }
        var backup = TryReadBackup(store.Files, path);
        if (backup is not null && TryUse(key, backup, objectToOverwrite, checkLogged: false, out var restored))
        {
            store.Cache[key] = backup;
            Log.Warning(interrupted
                ? $"The last save of {typeof(T).Name} did not finish; its last good copy was loaded instead."
                : $"The save record of {typeof(T).Name} could not be used; its last good copy was loaded instead.");
            return restored;
        }
        if (interrupted)
        {
            Log.Warning($"The last save of {typeof(T).Name} did not finish and there is no earlier record; a fresh one is used.");
        }
        store.Cache.Remove(key);
        return NewT<T>();
    }

    /// <summary>A new T from its argument-free constructor, filled from an empty JSON object.</summary>
    public static T NewT<T>()
        where T : class, new()
        => JsonWrapper.FromJsonOverwrite("{}", new T());

    /// <summary>The record types of the application: non-abstract types whose direct base is a <see cref="BaseData{T}"/>.</summary>
    public static IEnumerable<Type> GetAllBaseData()
    {
        var module = SaveDataSettings.Current.RecordAssembly ?? Assembly.GetEntryAssembly();
        return module is null ? [] : GetAllBaseData(module);
    }

    /// <summary>The record types declared in <paramref name="module"/>.</summary>
    public static IEnumerable<Type> GetAllBaseData(Assembly module)
    {
        Type?[] types;
        try
        {
            types = module.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            types = exception.Types;
        }
        return types.OfType<Type>().Where(IsRecordType);
    }

    private static bool IsRecordType(Type type)
        => !type.IsAbstract && type.BaseType is { IsGenericType: true } baseType && baseType.GetGenericTypeDefinition() == typeof(BaseData<>);

    /// <summary>
    /// Fills the result from record bytes when they decrypt, parse and pass both checks. Only the first
    /// file tried logs why it was refused; the fallback is tried quietly.
    /// </summary>
    private static bool TryUse<T>(string key, byte[] bytes, T? objectToOverwrite, bool checkLogged, out T result)
        where T : class
    {
        result = null!;
        DataChecker record;
        try
        {
            record = DataChecker.Parse(key, bytes);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or ArgumentException)
        {
            if (checkLogged)
            {
                Log.Exception(exception);
            }
            return false;
        }
        var refused = checkLogged ? record.SequenceNotOk() || record.DUIDNotOk() : !record.IsCurrent();
        if (refused)
        {
            return false;
        }
        try
        {
            result = JsonWrapper.FromJsonOverwrite(record.json, objectToOverwrite);
            return true;
        }
        catch (JsonException exception)
        {
            if (checkLogged)
            {
                Log.Exception(exception);
            }
            return false;
        }
    }

    private static byte[]? TryReadBackup(IFileSystem files, string path)
    {
        try
        {
            var backup = path + SafeFile.BackupSuffix;
            return files.FileExists(backup) && files.ReadAtMost(backup, SafeFile.MaxReadBytes) is { Length: > 0 } bytes ? bytes : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
