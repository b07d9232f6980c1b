using System.Reflection;

namespace Tessel;

/// <summary>Edits the designer-assigned listener list of an event.</summary>
public static class EventUtils
{
    private const string CallGroupField = "_persistentCalls";

    /// <summary>
    /// Hands a copy of the event's persistent listeners to <paramref name="modification"/>; when it answers true, the
    /// event's list is replaced by the edited copy. An event without a call group changes nothing.
    /// </summary>
    public static void ModifyCallList(PersistentEventBase? uevent, Func<List<object>, bool>? modification)
    {
        if (uevent is null)
        {
            return;
        }
        var field = ReflectionUtils.GetAllFields(uevent.GetType(), ReflectionUtils.AllFlags, true).FirstOrDefault(static f => f.Name == CallGroupField);
        var group = field?.GetValue(uevent);
        if (group is null)
        {
            return;
        }
        var groupType = group.GetType();
        var list = groupType.GetMethod("GetListeners", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        var clear = groupType.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        var add = ReflectionUtils.GetAllMethods(groupType, ReflectionUtils.AllFlags, true).FirstOrDefault(static m => m.Name == "AddListener" && m.GetParameters().Length == 1);
        if (list is null || clear is null || add is null)
        {
            return;
        }
        var calls = new List<object>(((IEnumerable<object>)list.Invoke(group, null)!));
        if (modification is null || !modification(calls))
        {
            return;
        }
        clear.Invoke(group, null);
        foreach (var call in calls)
        {
            add.Invoke(group, [call]);
        }
    }
}
