namespace Korvane.Core.Runtime.EventManager;

/// <summary>A listener of one event class.</summary>
public delegate void EventDelegate<in T>(T e)
    where T : GameEvent;

/// <summary>The bus's type-erased form of a listener.</summary>
public delegate void EventDelegate(GameEvent e);
