namespace Marrowby.Engine;

/// <summary>An event that game code and content wire listeners to, such as a button's click.</summary>
[Serializable]
public class UiEvent : UiEventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Listeners)
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Report(exception);
            }
        }
    }
}
