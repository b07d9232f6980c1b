using Marrowby.Engine;

/// <summary>Relays an animation event placed at the end of a clip to code.</summary>
public class EndAnimationEvent : Component
{
    public Action? onEndAnimation;

    /// <summary>The animation event's target.</summary>
    public void EndAnimation() => onEndAnimation?.Invoke();
}
