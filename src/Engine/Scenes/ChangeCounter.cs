namespace Marrowby.Engine;

/// <summary>A count that only goes up, shared by the places whose changes it counts.</summary>
internal sealed class ChangeCounter
{
    /// <summary>Changes so far.</summary>
    public long Count;
}
