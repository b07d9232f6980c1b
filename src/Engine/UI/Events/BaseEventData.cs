namespace Marrowby.Engine;

/// <summary>What the event system hands every handler; a handler can mark it used so others can tell.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    public EventSystem EventSystem { get; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    /// <summary>The event system's selected object.</summary>
    public SceneObject? SelectedObject => EventSystem.CurrentSelectedObject;

    public void Use() => Used = true;

    /// <summary>Clears <see cref="Used"/> before the data is sent again.</summary>
    public void Reset() => Used = false;
}
