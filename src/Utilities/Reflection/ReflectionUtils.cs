using System.Collections.Concurrent;
using System.Reflection;

namespace Tessel;

/// <summary>
/// Run-time type inspection: member lists under selection flags (optionally with the private members of
/// every base type), process-wide caches of those lists, dotted member paths, and reading, writing and
/// describing a member whatever its kind.
/// </summary>
/// <remarks>
/// The caches are keyed by pure type data, so they are shared by every world and never cleared. Concurrent
/// maps keep them whole when several worlds (parallel tests) reflect at once; the game itself reflects on its
/// main thread.
/// </remarks>
public static partial class ReflectionUtils
{
    /// <summary>Instance members, public and non-public.</summary>
    public const BindingFlags CommonFlags = (BindingFlags)52;

    /// <summary>Every selection bit set.</summary>
    public const BindingFlags AllFlags = (BindingFlags)(-1);

    private static ConcurrentDictionary<MemberKey, List<EventInfo>> CachedEventInfos { get; } = new();

    private static ConcurrentDictionary<MemberKey, List<FieldInfo>> CachedFieldInfos { get; } = new();

    private static ConcurrentDictionary<MemberKey, List<PropertyInfo>> CachedPropInfos { get; } = new();

    private static ConcurrentDictionary<MemberKey, List<MethodInfo>> CachedMethodInfos { get; } = new();

    private static ConcurrentDictionary<MemberKey, List<MemberInfo>> CachedMemberInfos { get; } = new();

    private static ConcurrentDictionary<MemberKey, List<MemberInfo>> CachedMemberInfosWithName { get; } = new();

    public static List<EventInfo> GetAllEvents(Type? type, BindingFlags flags, bool includeParentPrivate)
        => DoReflectGetAll(type, flags, includeParentPrivate, static (t, f) => t.GetEvents(f));

    public static List<FieldInfo> GetAllFields(Type? type, BindingFlags flags, bool includeParentPrivate)
        => DoReflectGetAll(type, flags, includeParentPrivate, static (t, f) => t.GetFields(f));

    public static List<PropertyInfo> GetAllProperties(Type? type, BindingFlags flags, bool includeParentPrivate)
        => DoReflectGetAll(type, flags, includeParentPrivate, static (t, f) => t.GetProperties(f));

    /// <summary>Methods only: constructors are not listed.</summary>
    public static List<MethodInfo> GetAllMethods(Type? type, BindingFlags flags, bool includeParentPrivate)
        => DoReflectGetAll(type, flags, includeParentPrivate, static (t, f) => t.GetMethods(f));

    public static List<MemberInfo> GetAllMembers(Type? type, BindingFlags flags, bool includeParentPrivate)
        => DoReflectGetAll(type, flags, includeParentPrivate, static (t, f) => t.GetMembers(f));

    /// <summary>The members of every kind whose name equals <paramref name="name"/> exactly (ordinal).</summary>
    public static List<MemberInfo> GetMembers(Type? type, string? name, BindingFlags flags, bool includeParentPrivate)
        => DoReflectGetAll(type, flags, includeParentPrivate, (t, f) => t.GetMembers(f).Where(m => string.Equals(m.Name, name, StringComparison.Ordinal)));

    /// <summary>Methods, properties and fields only, in the order <see cref="GetAllMembers"/> gives them.</summary>
    public static List<MemberInfo> GetAllMPFs(Type? type, BindingFlags flags, bool includeParentPrivate)
    {
        var members = GetAllMembers(type, flags, includeParentPrivate);
        members.RemoveAll(static m => m is not (MethodInfo or PropertyInfo or FieldInfo));
        return members;
    }

    public static List<EventInfo> GetAllEvents_Cached(Type? type, BindingFlags flags, bool includeParentPrivate)
        => DoReflectGetAll_Cached(new MemberKey(type, flags, includeParentPrivate, null), CachedEventInfos, () => GetAllEvents(type, flags, includeParentPrivate));

    public static List<FieldInfo> GetAllFields_Cached(Type? type, BindingFlags flags, bool includeParentPrivate)
        => DoReflectGetAll_Cached(new MemberKey(type, flags, includeParentPrivate, null), CachedFieldInfos, () => GetAllFields(type, flags, includeParentPrivate));

    public static List<PropertyInfo> GetAllProperties_Cached(Type? type, BindingFlags flags, bool includeParentPrivate)
        => DoReflectGetAll_Cached(new MemberKey(type, flags, includeParentPrivate, null), CachedPropInfos, () => GetAllProperties(type, flags, includeParentPrivate));

    public static List<MethodInfo> GetAllMethods_Cached(Type? type, BindingFlags flags, bool includeParentPrivate)
        => DoReflectGetAll_Cached(new MemberKey(type, flags, includeParentPrivate, null), CachedMethodInfos, () => GetAllMethods(type, flags, includeParentPrivate));

    public static List<MemberInfo> GetAllMembers_Cached(Type? type, BindingFlags flags, bool includeParentPrivate)
        => DoReflectGetAll_Cached(new MemberKey(type, flags, includeParentPrivate, null), CachedMemberInfos, () => GetAllMembers(type, flags, includeParentPrivate));

    /// <summary>
    /// The cached list of members named <paramref name="name"/>; equal keys give the very same list, which
    /// callers must treat as read-only. A missing name caches an empty list like any other.
    /// </summary>
    public static List<MemberInfo> GetMembers_Cached(Type? type, string? name, BindingFlags flags, bool includeParentPrivate)
        => DoReflectGetAll_Cached(new MemberKey(type, flags, includeParentPrivate, name), CachedMemberInfosWithName, () => GetMembers(type, name, flags, includeParentPrivate));

    /// <summary>
    /// Without <paramref name="includeParentPrivate"/> the getter's own answer. With it, each level from the
    /// base-most type below <see cref="object"/> down to the type adds only what it declares, so private
    /// members of every base type appear; members of <see cref="object"/> never do.
    /// </summary>
    private static List<T> DoReflectGetAll<T>(Type? type, BindingFlags flags, bool includeParentPrivate, Func<Type, BindingFlags, IEnumerable<T>> getter)
    {
        if (!includeParentPrivate)
        {
            return type is null ? [] : [.. getter(type, flags)];
        }
        if (type is null || type == typeof(object))
        {
            return [];
        }
        var list = DoReflectGetAll(type.BaseType, flags, includeParentPrivate: true, getter);
        list.AddRange(getter(type, flags | BindingFlags.DeclaredOnly));
        return list;
    }

    private static List<T> DoReflectGetAll_Cached<T>(MemberKey key, ConcurrentDictionary<MemberKey, List<T>> cache, Func<List<T>> getter)
    {
        if (cache.TryGetValue(key, out var cached))
        {
            return cached;
        }
        var list = new List<T>();
        list.AddRange(getter());
        // Should two callers race on one key, both get the list that was stored first.
        return cache.GetOrAdd(key, list);
    }

    /// <summary>A cache key; the name is compared ordinally and may be absent.</summary>
    private readonly record struct MemberKey(Type? Type, BindingFlags Flags, bool IncludeParentPrivate, string? Name);
}
