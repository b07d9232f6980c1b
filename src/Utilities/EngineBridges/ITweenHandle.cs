namespace Tessel;

/// <summary>A running tween as the waiting helpers see it.</summary>
public interface ITweenHandle
{
    /// <summary>False once the tween was killed.</summary>
    bool IsActive { get; }

    bool IsComplete { get; }
}
