namespace Marrowby.Engine;

/// <summary>
/// Updates every enabled animator of the world: in the frame, after the components' frame hooks and
/// routines and before their late hooks, or in each fixed step for animators that ask for it.
/// </summary>
public sealed class AnimationSystem : WorldSystem
{
    private readonly List<Animator> _animators = [];
    private Animator[] _running = [];

    /// <summary>The animators updated by this system, in the order they were enabled.</summary>
    public IReadOnlyList<Animator> Animators => _animators;

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator))
        {
            _animators.Add(animator);
        }
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    protected internal override void FixedStep() => Run(AnimatorUpdateMode.Fixed, World.Time.FixedDelta);

    protected internal override void Frame()
    {
        Run(AnimatorUpdateMode.Normal, World.Time.FrameDelta);
        Run(AnimatorUpdateMode.UnscaledTime, World.Time.UnscaledDelta);
    }

    private void Run(AnimatorUpdateMode mode, float deltaTime)
    {
        // A snapshot, since events and behaviours may enable, disable or destroy animators.
        var count = _animators.Count;
        if (_running.Length < count)
        {
            _running = new Animator[Math.Max(count, _running.Length * 2)];
        }
        _animators.CopyTo(_running);
        for (var i = 0; i < count; i++)
        {
            var animator = _running[i];
            _running[i] = null!;
            if (animator.UpdateMode != mode || animator.IsDestroyed || !animator.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                animator.Update(deltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator);
            }
        }
    }
}
