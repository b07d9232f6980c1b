using _Marrowby.Scripts.CandySystem;

namespace _Marrowby.Scripts.StealThief;

/// <summary>
/// On the player: ten times a second finds the nearest loot pile that is close, on screen and not hidden
/// behind walls or closed doors, and reports it to the take button. While the player carries an object
/// no search runs, so the last reported pile stays reported.
/// </summary>
public class MoneyDetector : CollectibleDetector<Money>
{
    /// <summary>The last reported nearest pile.</summary>
    public Money? currentNearestMoney;

    /// <summary>Raised with the nearest pile, or null when none is in reach.</summary>
    public event Action<Money?>? OnNearestMoneyChanged;

    /// <summary>Finds the nearest pile that passes the tests and reports a change (and null while none does).</summary>
    public void FindNearestMoney()
    {
        if (_player is not null && _player.IsDie)
        {
            return;
        }

        var best = FindBest();
        if (!ReferenceEquals(best, currentNearestMoney))
        {
            currentNearestMoney = best;
            OnNearestMoneyChanged?.Invoke(best);
        }

        if (currentNearestMoney is null || currentNearestMoney.IsDestroyed)
        {
            OnNearestMoneyChanged?.Invoke(null);
        }
    }

    /// <summary>The last reported nearest pile.</summary>
    public Money? GetCurrentNearestMoney() => currentNearestMoney;

    /// <summary>Forgets the nearest pile without raising the event.</summary>
    public void ResetCurrentNearestMoney() => currentNearestMoney = null;

    /// <inheritdoc />
    protected override void Search()
    {
        if (_player?.playerCarry is { isCarrying: true })
        {
            return;
        }

        FindNearestMoney();
    }

    /// <inheritdoc />
    protected override void ForgetNearest() => currentNearestMoney = null;
}
