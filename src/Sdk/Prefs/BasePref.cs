using System.Reflection;
using Marrowby.Engine;
using Newtonsoft.Json;

namespace Plinth;

/// <summary>
/// Base of a record class kept enciphered in the stored settings under the name of its
/// <see cref="PrefAttribute"/>. Each record class has one instance, loaded on first use; changes stay in
/// memory until <see cref="Save"/>.
/// </summary>
/// <typeparam name="T">The record class itself.</typeparam>
public abstract class BasePref<T>
    where T : BasePref<T>
{
    private const string EmptyRecord = "{}";

    private static readonly WorldLocal<RecordState> State = new(static () => new RecordState());

    /// <summary>The stored-settings key: the enciphered record name, or null when the class has no <see cref="PrefAttribute"/>.</summary>
    protected static string? prefName
    {
        get
        {
            var state = State.Value;
            if (!state.KeyResolved)
            {
                state.KeyResolved = true;
                state.PrefName = typeof(T).GetCustomAttribute<PrefAttribute>() is { } pref ? EncryptUtils.Encrypt(pref.Name) : null;
            }
            return state.PrefName;
        }
    }

    /// <summary>The loaded record, null until first use.</summary>
    protected static T? mInstance
    {
        get => State.Value.Instance;
        set => State.Value.Instance = value;
    }

    /// <summary>
    /// The record, loaded on first use. Nothing stored gives a fresh record with every property at its default,
    /// after <see cref="Init"/>. A stored text that cannot be read is logged and also gives a fresh record; the
    /// damaged text stays in the store until the next <see cref="Save"/> replaces it.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (mInstance is { } loaded)
            {
                return loaded;
            }
            var key = prefName;
            var stored = key is null ? "" : SdkPrefs.GetString(key, "");
            T? record = null;
            if (stored.Length > 0)
            {
                record = Read(stored);
            }
            if (record is null)
            {
                record = JsonConvert.DeserializeObject<T>(EmptyRecord)!;
                record.Init();
            }
            mInstance = record;
            return record;
        }
    }

    /// <summary>Enciphers the loaded record, stores it and writes the stored settings to disk; nothing when none is loaded.</summary>
    public static void Save()
    {
        if (mInstance is not { } record)
        {
            return;
        }
        if (prefName is not { } key)
        {
            Log.Error($"{typeof(T).Name} has no Pref attribute; the record is kept in memory only");
            return;
        }
        SdkPrefs.SetString(key, EncryptUtils.Encrypt(JsonConvert.SerializeObject(record)));
        SdkPrefs.Save();
    }

    /// <summary>Runs on a record that was created fresh because nothing readable was stored.</summary>
    public virtual void Init()
    {
    }

    private static T? Read(string stored)
    {
        string reason;
        try
        {
            if (JsonConvert.DeserializeObject<T>(EncryptUtils.Decrypt(stored)) is { } record)
            {
                return record;
            }
            reason = "no record in it";
        }
        catch (Exception exception) when (exception is FormatException or System.Security.Cryptography.CryptographicException or JsonException)
        {
            reason = exception.GetType().Name;
        }
        Log.Warning($"Stored {typeof(T).Name} could not be read ({reason}); a fresh record is used until the next save");
        return null;
    }

    private sealed class RecordState
    {
        public bool KeyResolved;
        public string? PrefName;
        public T? Instance;
    }
}
