using Marrowby.Engine;

namespace Tessel;

/// <summary>Turns animation-clip events, called by name from clip data, into designer-wired events.</summary>
public sealed class AnimationClipEventTeller : Component
{
    public GameEvent onEvent = new();
    public FloatEvent onFloatEvent = new();
    public IntEvent onIntEvent = new();
    public StringEvent onStringEvent = new();
    public ObjectEvent onObjectEvent = new();

    public void OnEvent() => onEvent.Invoke();

    public void OnFloat(float f) => onFloatEvent.Invoke(f);

    public void OnInt(int i) => onIntEvent.Invoke(i);

    public void OnString(string s) => onStringEvent.Invoke(s);

    public void OnObject(EngineObject o) => onObjectEvent.Invoke(o);

    // This component's own events, apart from the shared typed ones.
    [Serializable]
    public sealed class FloatEvent : ValueEvent<float>
    {
    }

    [Serializable]
    public sealed class IntEvent : ValueEvent<int>
    {
    }

    [Serializable]
    public sealed class StringEvent : ValueEvent<string>
    {
    }

    [Serializable]
    public sealed class ObjectEvent : ValueEvent<EngineObject>
    {
    }
}
