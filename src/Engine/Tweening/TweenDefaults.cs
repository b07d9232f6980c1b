namespace Marrowby.Engine;

/// <summary>Settings a new tween starts with, per world.</summary>
public sealed class TweenDefaults
{
    /// <summary>The ease of a tween that sets none.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Whether a tween is killed when it completes.</summary>
    public bool AutoKill { get; set; } = true;

    /// <summary>
    /// Whether killed tweens go back to a pool for reuse. Off by default: a pooled tween may come back as
    /// another tween, so code that keeps a handle must drop it when the tween is killed.
    /// </summary>
    public bool Recyclable { get; set; }
}
