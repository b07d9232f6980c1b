namespace Korvane.Core.Runtime.EventManager;

/// <summary>A class that subscribes and unsubscribes its own listeners.</summary>
public interface IEventHandler
{
    void SubscribeEvents();

    void UnsubscribeEvents();
}
