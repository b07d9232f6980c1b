/*
 * Raises its one event from Trigger, or from Trigger_, which drops the argument it is given.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>One plain designer-wired event.</summary>
public sealed class SingleTrigger : Component
{
    public GameEvent onTrigger = new();

    public GameEvent OnTrigger => onTrigger;

    public void Trigger() => onTrigger.Invoke();

    public void Trigger_(object? ignored) => Trigger();
}
