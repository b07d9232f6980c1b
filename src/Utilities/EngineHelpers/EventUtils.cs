using System.Collections;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Edits the designer-assigned listener list of an event.</summary>
public static class EventUtils
{
    // The stored listeners sit in a private list; editing tools reach it by name.
    private const string StoredListField = "_persistent";

    /// <summary>
    /// Hands a copy of the event's stored listeners (<see cref="PersistentListener"/>s) to <paramref name="modification"/>;
    /// when it answers true, the event's list is replaced by the edited copy. An event without a stored list changes nothing.
    /// </summary>
    public static void ModifyCallList<TDelegate>(GameEventBase<TDelegate>? gameEvent, Func<List<object>, bool>? modification)
        where TDelegate : Delegate
    {
        if (gameEvent is null)
        {
            return;
        }
        var field = ReflectionUtils.GetAllFields(gameEvent.GetType(), ReflectionUtils.AllFlags, true).FirstOrDefault(static f => f.Name == StoredListField);
        if (field?.GetValue(gameEvent) is not IList stored)
        {
            return;
        }
        var calls = stored.Cast<object>().ToList();
        if (modification is null || !modification(calls))
        {
            return;
        }
        stored.Clear();
        foreach (var call in calls.OfType<PersistentListener>())
        {
            stored.Add(call);
        }
    }
}
