namespace Marrowby.Engine;

/// <summary>An event that hands its listeners a value (a slider's new value, a field's text).</summary>
/// <typeparam name="T">The value passed.</typeparam>
[Serializable]
public class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Report(exception);
            }
        }
    }
}
