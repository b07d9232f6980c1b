namespace Marrowby.Engine;

/// <summary>
/// The shared description of how a kind of character animates: parameters, and layers of states with
/// transitions. Many animators play one controller, each with its own parameter values and states.
/// Parameters that conditions, blend trees or speed multipliers name are declared as they are used.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<(int Hash, AnimatorParameterType Type), AnimatorParameter> _byHash = [];
    private readonly List<AnimatorLayer> _layers = [];

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; set; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>Bumped on each change of structure, so that animators bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>Adds a layer; the first one is the base and counts fully whatever its weight.</summary>
    public AnimatorLayer AddLayer(string name, float weight = 1f, AnimatorLayerBlending blending = AnimatorLayerBlending.Override)
    {
        var layer = new AnimatorLayer(this, name, weight) { Blending = blending };
        _layers.Add(layer);
        Changed();
        return layer;
    }

    public AnimatorParameter AddBool(string name, bool value = false) => Declare(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public AnimatorParameter AddTrigger(string name) => Declare(name, AnimatorParameterType.Trigger);

    public AnimatorParameter AddFloat(string name, float value = 0f) => Declare(name, AnimatorParameterType.Float, value);

    public AnimatorParameter AddInteger(string name, int value = 0) => Declare(name, AnimatorParameterType.Int, value);

    /// <summary>The parameter of that hash and kind, or null.</summary>
    public AnimatorParameter? FindParameter(int hash, AnimatorParameterType type) => _byHash.GetValueOrDefault((hash, type));

    /// <summary>Declares a parameter, or returns the one already declared with that name and kind.</summary>
    internal AnimatorParameter Declare(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        var key = (Animator.StringToHash(name), type);
        if (_byHash.TryGetValue(key, out var existing))
        {
            return existing;
        }
        var parameter = new AnimatorParameter(name, type, _parameters.Count) { DefaultValue = defaultValue };
        _parameters.Add(parameter);
        _byHash[key] = parameter;
        Changed();
        return parameter;
    }

    internal void Changed() => Version++;

    /// <summary>Declares the float parameters that the motion's blend trees read.</summary>
    internal void DeclareMotion(Motion? motion)
    {
        if (motion is not BlendTree tree)
        {
            return;
        }
        Declare(tree.Parameter, AnimatorParameterType.Float);
        foreach (var (child, _) in tree.Children)
        {
            DeclareMotion(child);
        }
    }

    internal IEnumerable<AnimationClip> AllClips()
        => _layers.SelectMany(l => l.States).Select(s => s.Motion).OfType<Motion>().SelectMany(m => m.Clips()).Distinct();

    /// <summary>The layer holding a state of that name or hash, searching from the first; -1 when none.</summary>
    internal (int Layer, AnimatorState? State) FindState(int hash, int layer)
    {
        if (layer >= 0)
        {
            return layer < _layers.Count ? (layer, _layers[layer].FindState(hash)) : (layer, null);
        }
        for (var i = 0; i < _layers.Count; i++)
        {
            if (_layers[i].FindState(hash) is { } state)
            {
                return (i, state);
            }
        }
        return (-1, null);
    }
}
