using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// Base of a record type: derive <c>class Progress : BaseData&lt;Progress&gt;</c> with public (or
/// <see cref="SerializedAttribute"/>) fields. Each type keeps one current object, <see cref="Cache"/>,
/// saved as the type's record.
/// </summary>
/// <typeparam name="T">The record type itself.</typeparam>
public abstract class BaseData<T> : ISaveable
    where T : BaseData<T>, new()
{
    private static readonly WorldLocal<T?> Current = new();

    /// <summary>
    /// When any record was last saved before this object's first save in this run (the sequence file's
    /// time, in UTC), or the smallest date-time when none was. Not part of the record.
    /// </summary>
    [NonSerialized]
    public DateTime? lastUpdateInPreviousSession;

    /// <summary>The type's current object; null until it is loaded, saved or deleted.</summary>
    public static T? cache
    {
        get => Current.Value;
        private set => Current.Value = value;
    }

    /// <summary>Whether a save logs the record it wrote.</summary>
    public virtual bool EnableLog => false;

    /// <summary>The current object, loaded first when there is none.</summary>
    public static T Cache => cache ?? Load();

    /// <summary>Saves this object as the type's record and makes it the current object; false when the write failed.</summary>
    public virtual bool Save()
    {
        if (lastUpdateInPreviousSession is null)
        {
            var store = SaveStore.Current;
            lastUpdateInPreviousSession = store.LastWriteUtc(store.SequencePath);
        }
        cache = (T)this;
        return LocalData.Save(cache, EnableLog);
    }

    /// <summary>Reloads the current object from storage, in place when there is one. Never null.</summary>
    public static T Load()
    {
        try
        {
            cache = LocalData.Load(cache);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            cache ??= LocalData.NewT<T>();
        }
        return cache;
    }

    /// <summary>Replaces the record by a fresh object, which becomes the current one.</summary>
    public static T Delete()
    {
        var fresh = LocalData.NewT<T>();
        cache = fresh;
        LocalData.Save(fresh, false);
        return fresh;
    }
}
