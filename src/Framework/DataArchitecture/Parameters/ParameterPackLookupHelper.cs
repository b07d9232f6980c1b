/*
 * Fills members marked with ParameterLookupAttribute from a ParameterPack through reflection.
 * ReflectToLookupsMultiple gets the member list for T, scanned on first use and then cached, looks
 * each name up in the pack and writes the parameter into the objects. Outcomes go through Report,
 * which logs at once, collects for a summary, does both or neither, as Log and GroupLog say. For
 * one summary per batch, call BeginGroupLog, bind, then EndGroupLog. The switches, collected lines
 * and cache share one State.
 */
using System.Reflection;
using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>Binds a pack's parameters into the marked members of objects, with optional grouped logging.</summary>
public static class ParameterPackLookupHelper
{
    public const BindingFlags flags = ReflectionTarget.Flags;

    private static readonly WorldLocal<State> Current = new(static () => new State());

    /// <summary>Log each bind and each miss as it happens.</summary>
    public static bool Log
    {
        get => Current.Value.Log;
        set => Current.Value.Log = value;
    }

    /// <summary>Gather bind and miss lines for <see cref="EndGroupLog"/>.</summary>
    public static bool GroupLog
    {
        get => Current.Value.GroupLog;
        set => Current.Value.GroupLog = value;
    }

    public static List<string> LogInfo => Current.Value.Info;

    public static List<string> LogError => Current.Value.Errors;

    public static void BeginGroupLog()
    {
        // Report collects whenever GroupLog is on, even outside a group, so leftovers must go
        // before a new batch.
        LogInfo.Clear();
        LogError.Clear();
    }

    /// <summary>Writes the distinct bind lines as one information line and the miss lines as one more, then empties both.</summary>
    public static void EndGroupLog()
    {
        if (GroupLog)
        {
            var binds = LogInfo.Distinct().ToList();
            var errors = LogError.Distinct().ToList();
            // The full name is needed because plain Log means this class's bool property.
            Marrowby.Engine.Log.Info(Group($"ParameterPackLookup binds ({binds.Count})", binds));
            var errorText = Group($"ParameterPackLookup errors ({errors.Count})", errors);
            if (errors.Count > 0)
            {
                Marrowby.Engine.Log.Error(errorText);
            }
            else
            {
                Marrowby.Engine.Log.Info(errorText);
            }
        }
        // Emptied even when GroupLog is off, so lines gathered before it was switched off do not
        // reach a later summary.
        LogInfo.Clear();
        LogError.Clear();
    }

    public static void ReflectToLookupsMultiple<T>(ParameterPack pack, IReadOnlyList<T> objects)
    {
        // Members come from the compile-time T, not from each object's runtime type: objects
        // passed as a base class get no binds for members that only a subclass declares.
        var info = GetLookupInfo(typeof(T));
        foreach (var (member, memberType, name) in info.members)
        {
            var parameter = pack[name];
            var text = $"{name} for {typeof(T).Name}.{member.Name}";
            // The type is tested again here because a member may want a narrower type, such as
            // Parameter, while the pack holds a combiner under that name. Such a member keeps its
            // old value and counts as a miss.
            if (parameter is not null && memberType.IsInstanceOfType(parameter))
            {
                foreach (var o in objects)
                {
                    if (o is not null)
                    {
                        ReflectionUtils.SetMemberInfoValue(member, o, parameter);
                    }
                }
                Report(false, $"Reflected {name} to {typeof(T).Name}.{member.Name}");
            }
            else
            {
                Report(true, "Cant find parameter " + text);
            }
        }
    }

    private static void Report(bool error, string line)
    {
        if (Log)
        {
            if (error)
            {
                Marrowby.Engine.Log.Error(line);
            }
            else
            {
                Marrowby.Engine.Log.Info(line);
            }
        }
        if (GroupLog)
        {
            (error ? LogError : LogInfo).Add(line);
        }
    }

    /// <summary>
    /// The head is prepended after the dashes are added, so head "h" with lines a and b gives "h",
    /// "- a", "- b" on three lines.
    /// </summary>
    private static string Group(string head, List<string> lines)
        => string.Join("\n", lines.Select(static l => "- " + l).Prepend(head));

    private static LookupInfo GetLookupInfo(Type type)
    {
        var cache = Current.Value.LookupInfos;
        if (cache.TryGetValue(type, out var info))
        {
            return info;
        }
        info = new LookupInfo(type);
        foreach (var member in ReflectionUtils.GetAllMPFs(type, flags, false))
        {
            if (member.GetCustomAttribute<ParameterLookupAttribute>(true) is not { } attribute)
            {
                continue;
            }
            var memberType = ReflectionUtils.GetMemberInfoReturnType(member);
            // Accepts wider types, such as object, as well as AParameter and its subclasses. A
            // refused member is logged whatever the switches say, but only during the scan, since
            // later calls use the cached list.
            if (memberType is null || !(memberType.IsAssignableFrom(typeof(AParameter)) || typeof(AParameter).IsAssignableFrom(memberType)))
            {
                Marrowby.Engine.Log.Error("MemberInfo " + member.Name + " is not of type AParameter");
                continue;
            }
            var name = string.IsNullOrWhiteSpace(attribute.name) ? member.Name : attribute.name;
            info.members.Add((member, memberType, name));
        }
        cache[type] = info;
        return info;
    }

    /// <summary>The marked members of one type: member, its type, and the parameter name it takes.</summary>
    public sealed class LookupInfo(Type type)
    {
        public Type type { get; } = type;

        public List<(MemberInfo Member, Type MemberType, string Name)> members { get; } = [];
    }

    private sealed class State
    {
        public bool Log { get; set; }

        public bool GroupLog { get; set; } = true;

        public List<string> Info { get; } = [];

        public List<string> Errors { get; } = [];

        public Dictionary<Type, LookupInfo> LookupInfos { get; } = [];
    }
}
