namespace Marrowby.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones below this object: runs each layer's states and
/// transitions from the parameters game code sets, cross-fades, weights the layers, writes the pose to the
/// bone transforms, fires clip events and tells state behaviours. It updates in the frame after the frame
/// hooks and before the late hooks (or in each fixed step), so late-frame code sees the posed bones.
/// </summary>
public sealed partial class Animator : Component
{
    [NonSerialized]
    private AnimatorBinding? _binding;
    [NonSerialized]
    private LayerPlayback[] _layers = [];
    [NonSerialized]
    private int _readyVersion = -1;
    [NonSerialized]
    private Pose? _result;
    [NonSerialized]
    private bool _registered;
    private AnimatorController? _controller;
    private float _speed = 1f;

    /// <summary>What this animator plays. Changing it puts the bones back at rest and starts the new one afresh.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }
            Unbind();
            _controller = value;
        }
    }

    /// <summary>Playback speed of every layer; 0 holds the pose, negative plays backwards.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : 1f;
    }

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    internal AnimatorBinding Binding => _binding ??= new AnimatorBinding();

    /// <summary>The hash under which parameters and states can be named: the same for the same text everywhere.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the UTF-16 code units: stable across runs and processes, unlike string.GetHashCode.
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name ?? "")
            {
                hash = (hash ^ c) * 16777619u;
            }
            return (int)hash;
        }
    }

    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds now and poses the bones.</summary>
    public void Update(float deltaTime)
    {
        if (!EnsureReady() || !float.IsFinite(deltaTime))
        {
            return;
        }
        var delta = deltaTime * _speed;
        foreach (var layer in _layers)
        {
            layer.Advance(this, delta);
        }
        PoseBones();
        DispatchCallbacks();
        DispatchEvents();
    }

    /// <summary>Binds the bones again, taking their present local poses as rest.</summary>
    public void Rebind()
    {
        Unbind();
        EnsureReady();
    }

    protected override void OnEnabled()
    {
        World.Current.GetSystem<AnimationSystem>().Add(this);
        _registered = true;
    }

    protected override void OnDisabled()
    {
        if (_registered)
        {
            World.Current.GetSystem<AnimationSystem>().Remove(this);
            _registered = false;
        }
    }

    /// <summary>Makes sure the bones, layers and parameter values match the controller; false without one.</summary>
    private bool EnsureReady()
    {
        var controller = _controller;
        if (controller is null)
        {
            return false;
        }
        if (_readyVersion == controller.Version && !Binding.Stale)
        {
            return true;
        }
        _readyVersion = controller.Version;
        Binding.Bind(Transform, controller);
        EnsureParameterSlots(controller);
        if (_layers.Length < controller.Layers.Count)
        {
            var layers = new LayerPlayback[controller.Layers.Count];
            Array.Copy(_layers, layers, _layers.Length);
            for (var i = _layers.Length; i < layers.Length; i++)
            {
                layers[i] = new LayerPlayback(controller.Layers[i], i);
            }
            var firstNew = _layers.Length;
            _layers = layers;
            for (var i = firstNew; i < layers.Length; i++)
            {
                layers[i].Start(this);
            }
        }
        return true;
    }

    private void Unbind()
    {
        if (_binding is not null && _binding.Count > 0)
        {
            // Leave the bones as they were found, so that another controller captures a true rest pose.
            _binding.Apply(_binding.Rest);
        }
        _binding?.Clear();
        _layers = [];
        _readyVersion = -1;
        ClearParameters();
        ClearQueues();
    }

    private void PoseBones()
    {
        var binding = Binding;
        _result ??= new Pose();
        _result.CopyFrom(binding.Rest);
        var layerPose = binding.RentPose();
        foreach (var layer in _layers)
        {
            layer.Sample(this, _result, layerPose);
        }
        binding.ReturnPose(layerPose);
        binding.Apply(_result);
    }
}
