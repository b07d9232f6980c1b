using Marrowby.Engine;

namespace Tessel;

/// <summary>Marks an object whose animator should keep its state; it only looks the animator up and changes nothing.</summary>
public sealed class AnimatorMaintainState : Component
{
    private Animator? _animator;

    /// <summary>The animator found on this object at wake-up, if any.</summary>
    public Animator? Animator => _animator;

    protected override void OnWake() => _animator = GetComponent<Animator>();
}
