using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>The order in which a value's change reaches its listeners, shared by asset and component values.</summary>
internal static class ValueNotification
{
    /// <summary>Code listeners, then data-holder listeners (mask -1), then the typed event when there is one, then the after-change event.</summary>
    public static Action Build(Action? onValueChanged, IDataHolder holder, Action? typedEvent, GameEvent? after)
    {
        Action combined = onValueChanged ?? Nothing;
        combined += () => holder.InvokeDataChanged(-1);
        if (typedEvent is not null)
        {
            combined += typedEvent;
        }
        combined += () => after?.Invoke();
        return combined;
    }

    /// <summary>Whether <paramref name="o"/> can be written into a value of type <typeparamref name="T"/>.</summary>
    public static bool TryCast<T>(object? o, out T value)
    {
        if (o is T typed && (o is not EngineObject || EngineObject.Exists(o)))
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    private static void Nothing()
    {
    }
}
