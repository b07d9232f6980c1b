using Marrowby.Engine;

namespace Tessel;

/// <summary>Forwards a flag to a flag event and to a true or a false event.</summary>
public sealed class SimpleBoolTrigger : Component
{
    /// <summary>Not made by the component: without it nothing is raised.</summary>
    public ConfigEvents? events;

    public void OnValue(bool b)
    {
        if (events is null)
        {
            return;
        }
        events.onBool?.Invoke(b);
        (b ? events.onTrue : events.onFalse)?.Invoke();
    }

    [Serializable]
    public sealed class ConfigEvents
    {
        public BoolEvent? onBool = new();
        public GameEvent? onTrue = new();
        public GameEvent? onFalse = new();
    }
}
