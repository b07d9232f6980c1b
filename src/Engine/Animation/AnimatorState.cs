namespace Marrowby.Engine;

/// <summary>A state of a layer: the motion it plays, how fast, where it may go next, and the behaviours told of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly List<Func<StateBehaviour>> _behaviours = [];
    private Motion? _motion;
    private string? _speedParameter;
    private string _tag = "";

    internal AnimatorState(AnimatorLayer layer, string name, Motion? motion)
    {
        Layer = layer;
        Name = name;
        ShortNameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(layer.Name + "." + name);
        Motion = motion;
    }

    public string Name { get; }

    public AnimatorLayer Layer { get; }

    /// <summary>The clip or blend tree played; none holds the pose below.</summary>
    public Motion? Motion
    {
        get => _motion;
        set
        {
            _motion = value;
            Layer.Controller.DeclareMotion(value);
            Layer.Controller.Changed();
        }
    }

    /// <summary>A label that several states may share, tested with <see cref="AnimatorStateInfo.IsTag"/>.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            _tag = value ?? "";
            TagHash = Animator.StringToHash(_tag);
        }
    }

    internal int TagHash { get; private set; } = Animator.StringToHash("");

    /// <summary>Playback speed of this state; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter
    {
        get => _speedParameter;
        set
        {
            _speedParameter = value;
            SpeedParameterHash = value is null ? 0 : Animator.StringToHash(value);
            if (value is not null)
            {
                Layer.Controller.Declare(value, AnimatorParameterType.Float, 1f);
            }
        }
    }

    internal int SpeedParameterHash { get; private set; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Number of behaviour kinds attached to this state.</summary>
    public int BehaviourCount => _behaviours.Count;

    public int ShortNameHash { get; }

    /// <summary>Hash of "Layer.State".</summary>
    public int FullPathHash { get; }

    /// <summary>Adds a transition to <paramref name="destination"/>, cross-fading over <paramref name="duration"/> seconds.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.25f)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorTransition(Layer, destination, duration);
        _transitions.Add(transition);
        Layer.Controller.Changed();
        return transition;
    }

    /// <summary>Sets the speed multiplier parameter, declaring it on the controller.</summary>
    public AnimatorState WithSpeedParameter(string parameter)
    {
        SpeedParameter = parameter;
        return this;
    }

    /// <summary>
    /// Attaches a behaviour: each animator that plays this state makes its own, fresh and then passed to
    /// <paramref name="setup"/>, so that per-character fields never leak between characters.
    /// </summary>
    public AnimatorState AddBehaviour<T>(Action<T>? setup = null)
        where T : StateBehaviour, new()
    {
        _behaviours.Add(() =>
        {
            var behaviour = new T();
            setup?.Invoke(behaviour);
            return behaviour;
        });
        return this;
    }

    internal StateBehaviour[] MakeBehaviours() => [.. _behaviours.Select(make => make())];

    public override string ToString() => Layer.Name + "." + Name;
}
