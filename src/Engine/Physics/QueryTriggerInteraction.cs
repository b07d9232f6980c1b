namespace Marrowby.Engine;

/// <summary>Whether a physics query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.QueriesHitTriggers"/>.</summary>
    UseGlobal = 0,

    /// <summary>Report triggers.</summary>
    Collide = 1,

    /// <summary>Leave triggers out.</summary>
    Ignore = 2,
}
