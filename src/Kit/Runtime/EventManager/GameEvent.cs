namespace Korvane.Core.Runtime.EventManager;

/// <summary>Base of every event raised on the <see cref="EventManager"/>; events carry their data in fields of their own.</summary>
public class GameEvent
{
}
