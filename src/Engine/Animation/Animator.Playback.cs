namespace Marrowby.Engine;

/// <summary>Playing states by hand, layer weights, what each layer plays, and the calls made after posing.</summary>
public sealed partial class Animator
{
    [NonSerialized]
    private readonly List<(bool Enter, LayerPlayback Layer, StatePlayback Playback)> _stateChanges = [];
    [NonSerialized]
    private readonly List<(AnimationClip Clip, AnimationEvent Event)> _events = [];
    [NonSerialized]
    private readonly Dictionary<AnimatorState, StateBehaviour[]> _behaviours = [];

    /// <summary>Number of layers of the controller.</summary>
    public int LayerCount => _controller?.Layers.Count ?? 0;

    /// <summary>
    /// Jumps to a state at once, at <paramref name="normalizedTime"/> through it. With layer -1 the first
    /// layer holding a state of that name plays it. An unknown state is logged and ignored.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
        => Start(StringToHash(stateName), stateName, layer, normalizedTime, fade: null, fixedTime: false);

    /// <inheritdoc cref="Play(string, int, float)"/>
    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f)
        => Start(stateHash, null, layer, normalizedTime, fade: null, fixedTime: false);

    /// <summary>
    /// Cross-fades to a state over a fraction of the current state's length, starting the state at
    /// <paramref name="normalizedTimeOffset"/>; cuts into a fade already running.
    /// </summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f)
        => Start(StringToHash(stateName), stateName, layer, normalizedTimeOffset, normalizedTransitionDuration, fixedTime: false);

    /// <inheritdoc cref="CrossFade(string, float, int, float)"/>
    public void CrossFade(int stateHash, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f)
        => Start(stateHash, null, layer, normalizedTimeOffset, normalizedTransitionDuration, fixedTime: false);

    /// <summary>Cross-fades to a state over <paramref name="seconds"/>, starting it <paramref name="fixedTimeOffset"/> seconds in.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float fixedTimeOffset = 0f)
        => Start(StringToHash(stateName), stateName, layer, fixedTimeOffset, seconds, fixedTime: true);

    /// <inheritdoc cref="CrossFadeInFixedTime(string, float, int, float)"/>
    public void CrossFadeInFixedTime(int stateHash, float seconds, int layer = -1, float fixedTimeOffset = 0f)
        => Start(stateHash, null, layer, fixedTimeOffset, seconds, fixedTime: true);

    /// <summary>Whether the layer holds a state with that short-name or full-path hash.</summary>
    public bool HasState(int layer, int stateHash)
        => _controller is { } c && layer >= 0 && layer < c.Layers.Count && c.Layers[layer].FindState(stateHash) is not null;

    public string GetLayerName(int layer) => _controller is { } c && layer >= 0 && layer < c.Layers.Count ? c.Layers[layer].Name : "";

    /// <summary>The index of the layer of that name, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        if (_controller is not { } c)
        {
            return -1;
        }
        for (var i = 0; i < c.Layers.Count; i++)
        {
            if (c.Layers[i].Name == layerName)
            {
                return i;
            }
        }
        return -1;
    }

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0f;

    /// <summary>Sets how much a layer counts, from 0 to 1; the first layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (LayerAt(layer) is { } playback && float.IsFinite(weight))
        {
            playback.Weight = Maths.Clamp01(weight);
        }
    }

    /// <summary>The state a layer plays (the one fading out, during a fade); empty for a bad layer.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer) => InfoOf(LayerAt(layer)?.Current);

    /// <summary>The state a layer is fading to; empty when it is not fading.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) => InfoOf(LayerAt(layer)?.Next);

    public bool IsInTransition(int layer) => LayerAt(layer)?.Next is not null;

    /// <summary>This animator's own instance of the first behaviour of type T on any state of its controller.</summary>
    public T? GetBehaviour<T>()
        where T : StateBehaviour
    {
        if (_controller is null)
        {
            return null;
        }
        foreach (var state in _controller.Layers.SelectMany(l => l.States))
        {
            foreach (var behaviour in BehavioursOf(state))
            {
                if (behaviour is T found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    internal float LengthOf(AnimatorState state) => state.Motion?.LengthFor(this) ?? 0f;

    internal float SpeedMultiplierOf(AnimatorState state)
        => state.SpeedParameter is null ? 1f : ReadFloat(state.SpeedParameterHash);

    internal void QueueEnter(LayerPlayback layer, StatePlayback playback) => _stateChanges.Add((true, layer, playback));

    internal void QueueExit(StatePlayback playback)
    {
        var layer = Array.Find(_layers, l => l.Layer == playback.State.Layer);
        if (layer is not null)
        {
            _stateChanges.Add((false, layer, playback));
        }
    }

    internal void QueueEvent(AnimationClip clip, AnimationEvent animationEvent) => _events.Add((clip, animationEvent));

    private void Start(int hash, string? name, int layer, float offset, float? fade, bool fixedTime)
    {
        if (!EnsureReady())
        {
            return;
        }
        var (index, state) = _controller!.FindState(hash, layer);
        if (state is null || index < 0 || index >= _layers.Length)
        {
            Log.Warning($"Animator on {Name}: no state {(name is null ? $"with id {hash}" : $"\"{name}\"")} in {(layer < 0 ? "any layer" : $"layer {layer}")}; ignored.", this);
            return;
        }
        var playback = _layers[index];
        var length = LengthOf(state);
        var startAt = fixedTime ? (length > 0f ? offset / length : 0f) : offset;
        if (fade is not { } duration)
        {
            playback.Play(this, state, startAt);
            return;
        }
        var from = playback.Next?.State ?? playback.Current?.State;
        var seconds = fixedTime ? duration : duration * (from is null ? 0f : LengthOf(from));
        playback.FadeTo(this, state, seconds, startAt);
    }

    private LayerPlayback? LayerAt(int layer)
    {
        if (!EnsureReady() || layer < 0 || layer >= _layers.Length)
        {
            return null;
        }
        return _layers[layer];
    }

    private AnimatorStateInfo InfoOf(StatePlayback? playback)
        => playback is null
            ? default
            : new AnimatorStateInfo(playback.State, playback.Time, LengthOf(playback.State), SpeedMultiplierOf(playback.State));

    private StateBehaviour[] BehavioursOf(AnimatorState state)
    {
        if (state.BehaviourCount == 0)
        {
            return [];
        }
        if (!_behaviours.TryGetValue(state, out var own))
        {
            own = state.MakeBehaviours();
            _behaviours[state] = own;
        }
        return own;
    }

    /// <summary>Tells behaviours of states left and entered since the last update, then of every state playing.</summary>
    private void DispatchCallbacks()
    {
        if (_stateChanges.Count > 0)
        {
            var changes = _stateChanges.ToArray();
            _stateChanges.Clear();
            foreach (var (enter, layer, playback) in changes)
            {
                var info = InfoOf(playback);
                foreach (var behaviour in BehavioursOf(playback.State))
                {
                    Guard(behaviour, enter ? static (b, a, i, l) => b.OnStateEnter(a, i, l) : static (b, a, i, l) => b.OnStateExit(a, i, l), info, layer.Index);
                }
            }
        }
        var layers = _layers;
        foreach (var layer in layers)
        {
            TellUpdate(layer, layer.Current);
            TellUpdate(layer, layer.Next);
        }
    }

    private void TellUpdate(LayerPlayback layer, StatePlayback? playback)
    {
        if (playback is null || playback.State.BehaviourCount == 0)
        {
            return;
        }
        var info = InfoOf(playback);
        foreach (var behaviour in BehavioursOf(playback.State))
        {
            Guard(behaviour, static (b, a, i, l) => b.OnStateUpdate(a, i, l), info, layer.Index);
        }
    }

    private void Guard(StateBehaviour behaviour, Action<StateBehaviour, Animator, AnimatorStateInfo, int> call, AnimatorStateInfo info, int layer)
    {
        try
        {
            call(behaviour, this, info, layer);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void DispatchEvents()
    {
        if (_events.Count == 0)
        {
            return;
        }
        var events = _events.ToArray();
        _events.Clear();
        foreach (var (clip, e) in events)
        {
            if (IsDestroyed)
            {
                return;
            }
            AnimationEventSender.Send(this, clip, e);
        }
    }

    private void ClearQueues()
    {
        _stateChanges.Clear();
        _events.Clear();
        _behaviours.Clear();
    }
}
