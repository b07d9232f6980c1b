using Marrowby.Engine;

namespace Tessel;

/// <summary>A designer-wired event with the animator, the state it reports on and the layer index.</summary>
[Serializable]
public sealed class AnimationStateEvent : IDesignerEvent
{
    private readonly GameEvent<Animator, AnimatorStateInfo, int> inner = new();

    /// <summary>The underlying engine event, for stored wiring and counts.</summary>
    public GameEvent<Animator, AnimatorStateInfo, int> Event => inner;

    public void AddListener(Action<Animator, AnimatorStateInfo, int> listener) => inner.AddListener(listener);

    public void RemoveListener(Action<Animator, AnimatorStateInfo, int> listener) => inner.RemoveListener(listener);

    /// <summary>Stores a listener by method name, as scene data does.</summary>
    public PersistentListener AddPersistentListener(object target, string methodName) => inner.AddPersistentListener(target, methodName);

    /// <summary>Stores a listener that is called with a fixed value instead of the event's arguments.</summary>
    public PersistentListener AddPersistentListener(object target, string methodName, object? argument) => inner.AddPersistentListener(target, methodName, argument);

    public void Invoke(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => inner.Invoke(animator, stateInfo, layerIndex);
}
