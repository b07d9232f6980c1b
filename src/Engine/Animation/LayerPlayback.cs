/*
 * Moves a layer's states through time and turns them into a pose. Start, Play or FadeTo sets the
 * current state; until then Advance and Sample return at once. Advance steps the playing states,
 * lets Choose pick a transition, passes it to FadeTo and finishes a completed fade; Sample then
 * poses whatever states and fade progress Advance left. Entries, exits and clip events are only
 * queued on the animator here. The last sampled pose is kept between updates so that a fade cut
 * short has something to start from.
 */
namespace Marrowby.Engine;

/// <summary>
/// One layer of one animator at run time: the current state, the state it fades to, and the fade. A fade
/// cut into by another starts from the pose on screen, so interrupted fades never jump.
/// </summary>
internal sealed class LayerPlayback
{
    /// <summary>At most this many loops of a clip fire their events in one update (a long stall does not flood).</summary>
    private const int MaximumEventLoops = 4;

    private readonly Pose _snapshot = new();
    /// <summary>
    /// This layer's own pose from the latest Sample, before the layer weight is applied; FadeTo
    /// copies it into the snapshot when it interrupts a fade.
    /// </summary>
    private readonly Pose _lastPose = new();
    private float _fadeElapsed;
    private float _fadeDuration;
    private bool _fromSnapshot;
    private bool _hasLastPose;

    public LayerPlayback(AnimatorLayer layer, int index)
    {
        Layer = layer;
        Index = index;
        Weight = layer.DefaultWeight;
    }

    public AnimatorLayer Layer { get; }

    public int Index { get; }

    public float Weight { get; set; }

    public StatePlayback? Current { get; private set; }

    public StatePlayback? Next { get; private set; }

    /// <summary>
    /// A fade of 0.4 s with 0.1 s elapsed gives 0.25; a duration of zero counts as finished, which
    /// also avoids dividing by zero.
    /// </summary>
    public float FadeProgress => _fadeDuration <= 0f ? 1f : Maths.Clamp01(_fadeElapsed / _fadeDuration);

    /// <summary>
    /// Gates clip events only: a layer above the base with no weight still advances its time and
    /// takes transitions, but stays silent.
    /// </summary>
    private bool Counts => Index == 0 || Weight > 0f;

    public void Start(Animator animator)
    {
        if (Layer.DefaultState is { } state)
        {
            Play(animator, state, 0f);
        }
    }

    /// <summary>Jumps to a state at once, with no fade.</summary>
    public void Play(Animator animator, AnimatorState state, float normalizedTime)
    {
        // Both exits are queued before the new entry, and playing the state that is already
        // current also leaves it and enters it afresh.
        Leave(animator, Next);
        Leave(animator, Current);
        Current = new StatePlayback(state, normalizedTime);
        Next = null;
        _fromSnapshot = false;
        animator.QueueEnter(this, Current);
    }

    /// <summary>Starts a fade to <paramref name="state"/> over <paramref name="seconds"/>; 0 switches at once.</summary>
    public void FadeTo(Animator animator, AnimatorState state, float seconds, float normalizedOffset)
    {
        if (seconds <= 0f || Current is null)
        {
            Play(animator, state, normalizedOffset);
            return;
        }
        if (Next is not null)
        {
            // The interrupted fade's target becomes the current state, so its time and exit
            // transitions carry on, while the snapshot stands in for its pose. With nothing
            // sampled yet there is no pose to freeze, and the fade starts from that state's live
            // motion.
            if (_hasLastPose)
            {
                _snapshot.CopyFrom(_lastPose);
                _fromSnapshot = true;
            }
            Leave(animator, Current);
            Current = Next;
        }
        else
        {
            _fromSnapshot = false;
        }
        Next = new StatePlayback(state, normalizedOffset);
        _fadeElapsed = 0f;
        _fadeDuration = seconds;
        animator.QueueEnter(this, Next);
    }

    /// <summary>Moves time on, starts the first transition whose conditions hold, and ends a finished fade.</summary>
    public void Advance(Animator animator, float deltaTime)
    {
        if (Current is null)
        {
            return;
        }
        // Stepping comes before Choose, because exit times are tested against the span from
        // PreviousTime to Time that this step sets.
        Step(animator, Current, deltaTime);
        if (Next is not null)
        {
            Step(animator, Next, deltaTime);
            // The absolute value lets a fade finish even when time runs backwards.
            _fadeElapsed += MathF.Abs(deltaTime);
        }
        if (Choose(animator) is { } transition)
        {
            transition.ConsumeTriggers(animator);
            // A duration that is not fixed is a fraction of the current state's length: 0.25 of a
            // 2 s state fades for 0.5 s. It is worked out before FadeTo, which may replace
            // Current.
            var seconds = transition.HasFixedDuration
                ? transition.Duration
                : transition.Duration * animator.LengthOf(Current.State);
            FadeTo(animator, transition.Destination, seconds, transition.Offset);
        }
        if (Next is not null && _fadeElapsed >= _fadeDuration)
        {
            Leave(animator, Current);
            Current = Next;
            Next = null;
            _fromSnapshot = false;
        }
    }

    /// <summary>Poses this layer and lays it over <paramref name="result"/> by the layer's weight.</summary>
    public void Sample(Animator animator, Pose result, Pose layerPose)
    {
        if (Current is null)
        {
            return;
        }
        var additive = Index > 0 && Layer.Blending == AnimatorLayerBlending.Additive;
        // Bones the motion does not write keep the result of the layers below, or no change at all
        // on an additive layer.
        Prefill(layerPose, result, additive);
        if (_fromSnapshot)
        {
            // Only values marked as written are taken from the snapshot, so the other bones still
            // follow this update's lower layers.
            layerPose.Overlay(_snapshot);
        }
        else
        {
            Current.State.Motion?.Sample(layerPose, animator, Current.Time, additive);
        }
        if (Next is not null)
        {
            var incoming = animator.Binding.RentPose();
            Prefill(incoming, result, additive);
            Next.State.Motion?.Sample(incoming, animator, Next.Time, additive);
            layerPose.BlendTowards(incoming, FadeProgress);
            animator.Binding.ReturnPose(incoming);
        }
        // Kept before the weight is applied, and before the early return for zero weight, so an
        // interrupted fade resumes from the unweighted pose and the weight is not applied twice.
        _lastPose.CopyFrom(layerPose);
        _hasLastPose = true;
        var weight = Index == 0 ? 1f : Maths.Clamp01(Weight);
        if (weight <= 0f)
        {
            return;
        }
        if (additive)
        {
            result.AddWeighted(layerPose, weight);
        }
        else
        {
            result.BlendTowards(layerPose, weight);
        }
    }

    private static void Prefill(Pose pose, Pose below, bool additive)
    {
        if (additive)
        {
            pose.StartNeutral(below.Count);
        }
        else
        {
            pose.StartFrom(below);
        }
    }

    private static void Leave(Animator animator, StatePlayback? playback)
    {
        if (playback is not null)
        {
            animator.QueueExit(playback);
        }
    }

    private void Step(Animator animator, StatePlayback playback, float deltaTime)
    {
        var state = playback.State;
        var length = animator.LengthOf(state);
        var speed = state.Speed * animator.SpeedMultiplierOf(state);
        playback.PreviousTime = playback.Time;
        // Time is counted in passes of the motion and is not wrapped: 0.5 s at speed 2 through a 4
        // s state adds 0.25, and a looping state goes on past 1.
        playback.Time += deltaTime * speed / (length > 0f ? length : Motion.ZeroLengthSeconds);
        if (Counts && state.Motion?.EventClip(animator) is { Events.Count: > 0 } clip)
        {
            CollectEvents(animator, clip, playback.PreviousTime, playback.Time, playback.Fresh);
        }
        playback.Fresh = false;
    }

    private static void CollectEvents(Animator animator, AnimationClip clip, float from, float to, bool inclusive)
    {
        if (from == to && !inclusive)
        {
            return;
        }
        var forward = to >= from;
        var low = MathF.Min(from, to);
        var high = MathF.Max(from, to);
        // A looping clip is checked in each loop the step touches: from 0.9 to 2.1 covers loops 0
        // to 2, so an event at the clip's start fires at 1 and at 2. A clip that does not loop has
        // only loop 0, so nothing fires again once time has passed its end.
        var firstLoop = clip.Loop ? (int)MathF.Floor(MathF.Max(low, high - MaximumEventLoops)) : 0;
        var lastLoop = clip.Loop ? (int)MathF.Floor(high) : 0;
        var length = clip.Length;
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            // Indexed: a foreach over the read-only list would box its enumerator every frame.
            var events = clip.Events;
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                // Puts the event on the same unwrapped scale as the playback time: 1.5 s into a 2
                // s clip, in loop 3, is 3.75.
                var at = loop + (length > 0f ? e.Time / length : 0f);
                // The starting edge is left out and the ending edge included, so an event at 0.5
                // fires in the step from 0.2 to 0.5 and not again from 0.5 to 0.8. A fresh
                // playback includes its start, since no earlier step could have fired it.
                var inside = forward
                    ? (at > from || (inclusive && at >= from)) && at <= to
                    : (at < from || (inclusive && at <= from)) && at >= to;
                if (inside)
                {
                    animator.QueueEvent(clip, e);
                }
            }
        }
    }

    private AnimatorTransition? Choose(Animator animator)
    {
        var current = Current!;
        var loops = current.State.Motion?.Loops ?? false;
        // During a fade, "self" means the state being faded to; otherwise a condition that stays
        // true would restart the same fade on every update.
        var target = Next?.State ?? current.State;
        var anyState = Layer.AnyStateTransitions;
        // Transitions from any state are tried before the state's own, and within each list the
        // first match wins, so list order is priority.
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if (!transition.CanTransitionToSelf && transition.Destination == target)
            {
                continue;
            }
            if (transition.ExitTimeMet(current.PreviousTime, current.Time, loops) && transition.ConditionsHold(animator))
            {
                return transition;
            }
        }
        if (Next is not null)
        {
            // A fade runs to its end unless a transition from any state cuts in.
            return null;
        }
        var own = current.State.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var transition = own[i];
            if (transition.ExitTimeMet(current.PreviousTime, current.Time, loops) && transition.ConditionsHold(animator))
            {
                return transition;
            }
        }
        return null;
    }
}
