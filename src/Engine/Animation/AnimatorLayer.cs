namespace Marrowby.Engine;

/// <summary>
/// One state machine of a controller. Layers are evaluated in order; a layer touches only the bones its
/// clips animate, so an arms-only layer leaves the legs to the layers below.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyStateTransitions = [];

    internal AnimatorLayer(AnimatorController controller, string name, float weight)
    {
        Controller = controller;
        Name = name;
        DefaultWeight = weight;
    }

    public string Name { get; }

    public AnimatorController Controller { get; }

    /// <summary>Weight a fresh animator gives the layer; the first layer always counts fully.</summary>
    public float DefaultWeight { get; set; }

    public AnimatorLayerBlending Blending { get; set; } = AnimatorLayerBlending.Override;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Where the layer starts: the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions that may start from whatever state the layer is in, checked before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>Adds a state; names are unique within a layer.</summary>
    public AnimatorState AddState(string name, Motion? motion = null)
    {
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"Layer {Name} already has a state named {name}.", nameof(name));
        }
        var state = new AnimatorState(this, name, motion);
        _states.Add(state);
        DefaultState ??= state;
        Controller.Changed();
        return state;
    }

    /// <summary>Adds a transition that may start from any state of this layer.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.25f)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorTransition(this, destination, duration);
        _anyStateTransitions.Add(transition);
        Controller.Changed();
        return transition;
    }

    public AnimatorState? FindState(string name) => _states.Find(s => s.Name == name);

    /// <summary>The state whose short-name or full-path hash this is.</summary>
    public AnimatorState? FindState(int hash) => _states.Find(s => s.ShortNameHash == hash || s.FullPathHash == hash);
}
