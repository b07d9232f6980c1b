/*
 * Forwards the text, number or both from an animation event to the matching public event, whose
 * listeners run before the call returns.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Turns animation-clip events, called by name from clip data, into designer-wired events.</summary>
public sealed class EventCatcherAnimation : Component
{
    public AnimEvtStr stringEvents = new();
    public AnimEvtFl floatEvents = new();
    public AnimEvtStrFl stringFloatEvents = new();

    /// <summary>
    /// Clip data refers to these methods by name, so renaming one breaks clips that call it, with
    /// no compile error.
    /// </summary>
    public void AnimEventString(string s) => stringEvents.Invoke(s);

    public void AnimEventFloat(float f) => floatEvents.Invoke(f);

    public void AnimEventStringFloat(string s, float f) => stringFloatEvents.Invoke(s, f);

    [Serializable]
    public sealed class AnimEvtStr : ValueEvent<string>
    {
    }

    [Serializable]
    public sealed class AnimEvtFl : ValueEvent<float>
    {
    }

    /// <summary>An event with a text and a number.</summary>
    [Serializable]
    public sealed class AnimEvtStrFl : IDesignerEvent
    {
        /// <summary>
        /// Listeners added through Event or AddListener end up in this one event, which Invoke
        /// raises.
        /// </summary>
        private readonly GameEvent<string, float> inner = new();

        public GameEvent<string, float> Event => inner;

        public void AddListener(Action<string, float> listener) => inner.AddListener(listener);

        public void Invoke(string s, float f) => inner.Invoke(s, f);
    }
}
