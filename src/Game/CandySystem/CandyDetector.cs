namespace _Marrowby.Scripts.CandySystem;

/// <summary>
/// On the player: ten times a second finds the nearest candy that is close, on screen and not hidden behind
/// walls or closed doors, and reports it to the take button.
/// </summary>
public class CandyDetector : CollectibleDetector<Candy>
{
    /// <summary>The last reported nearest candy.</summary>
    public Candy? currentNearestCandy;

    /// <summary>Raised with the nearest candy, or null when none is in reach.</summary>
    public event Action<Candy?>? OnNearestCandyChanged;

    /// <summary>Finds the nearest candy that passes the tests and reports a change (and null while none does).</summary>
    public void FindNearestCandy()
    {
        if (_player is not null && _player.IsDie)
        {
            return;
        }

        var best = FindBest();
        if (!ReferenceEquals(best, currentNearestCandy))
        {
            currentNearestCandy = best;
            OnNearestCandyChanged?.Invoke(best);
        }

        if (currentNearestCandy is null || currentNearestCandy.IsDestroyed)
        {
            OnNearestCandyChanged?.Invoke(null);
        }
    }

    /// <summary>The last reported nearest candy.</summary>
    public Candy? GetCurrentNearestCandy() => currentNearestCandy;

    /// <summary>Forgets the nearest candy without raising the event.</summary>
    public void ResetCurrentNearestCandy() => currentNearestCandy = null;

    /// <inheritdoc />
    protected override void Search() => FindNearestCandy();

    /// <inheritdoc />
    protected override void ForgetNearest() => currentNearestCandy = null;
}
