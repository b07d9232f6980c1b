using Marrowby.Engine;

/// <summary>The player's hit points. Reaching zero kills the player on the same object.</summary>
public class Damageable : Component
{
    /// <summary>True while the shield booster is on.</summary>
    public bool HasSheild;

    /// <summary>Maximum hit points.</summary>
    public int HP = 100;

    /// <summary>Current hit points.</summary>
    public int HPCur;

    /// <summary>The player on the same object.</summary>
    public Player? _player;

    /// <summary>True when no hit points are left.</summary>
    public bool IsDie() => HPCur <= 0;

    /// <summary>Round set-up: no shield, full health.</summary>
    public void SetInfo()
    {
        HasSheild = false;
        HPCur = HP;
    }

    /// <summary>Back to full health.</summary>
    public void Revive() => HPCur = HP;

    /// <summary>Share of hit points left.</summary>
    public float HPPercent() => (float)HPCur / HP;

    /// <summary>Removes hit points; the player dies when none are left. A dead target takes no more.</summary>
    public virtual void TakeDamage(int damage)
    {
        if (HPCur <= 0)
        {
            return;
        }

        HPCur -= damage;
        if (HPCur <= 0)
        {
            _player?.Die();
        }
    }

    protected override void OnWake() => _player ??= GetComponent<Player>();

    protected override void OnFirstFrame() => _player ??= GetComponent<Player>();
}
