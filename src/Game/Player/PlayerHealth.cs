using Korvane.Core.Runtime.Utils;
using Marrowby.Engine;

/// <summary>
/// Reacts to the level's hazard volumes: traps kill, falling off the map kills after a moment, and the
/// destination freezes the player in the win pose. Volumes do nothing while they are disarmed, and no hazard
/// kills a player who has won, so a lose panel never opens over the win panel.
/// </summary>
public class PlayerHealth : Component, ICollisionListener
{
    private const float TeleportTrapDamage = 10f;

    public Player? player;

    /// <summary>Hazard volumes are armed.</summary>
    public bool isTrigger;

    private bool _isShielded;

    public bool IsShielded
    {
        get => _isShielded;
        set => _isShielded = value;
    }

    /// <summary>Raises the game-won signal.</summary>
    public void RaiseGameWinEvent() => GameSignals.GameWinSignal.Dispatch();

    public void OnTriggerEnter(Collider other)
    {
        var p = player;
        if (p is null || p.isCannotMove || p.isDie || p.isWin || !isTrigger || (p.Damageable?.HasSheild ?? false))
        {
            return;
        }

        if (other.CompareTag("Trap"))
        {
            DieByHazard(p);
        }
        else if (other.CompareTag("TrapTele"))
        {
            if (CurrentPlayType() == GamePlayType.StealHomeAlone)
            {
                p.TakeDamage(TeleportTrapDamage, SceneObject, AdverseEffects.None);
            }
        }
        else if (other.CompareTag("GroundDie"))
        {
            StartRoutine(FallDeath(p));
        }
        else if (other.CompareTag("Destination"))
        {
            ReachDestination(p);
        }
    }

    public void OnTriggerStay(Collider other)
    {
        var p = player;
        if (p is null || p.isCannotMove || p.isDie || p.isWin || !isTrigger)
        {
            return;
        }

        if (other.CompareTag("Trap") || other.CompareTag("TrapTele"))
        {
            DieByHazard(p);
        }
    }

    protected override void OnWake() => player ??= GetComponent<Player>();

    protected override void OnFirstFrame() => player ??= GetComponent<Player>();

    private System.Collections.IEnumerator FallDeath(Player p)
    {
        yield return WaitUtils.Wait0p5Sec;
        if (p.isWin)
        {
            // The round was won during the fall.
            yield break;
        }

        DieByHazard(p);
        p.isCannotMove = true;
        p.isMove = false;
        GameSignals.PlayerDieSignal.Dispatch();
    }

    // A hazard death ends the round like any other: the lose panel opens once, for the death that happened.
    private static void DieByHazard(Player p)
    {
        if (p.isDie || p.isWin)
        {
            return;
        }

        p.Die(PopupType.Lose);
        UIManager.Instance?.losePanel?.Init();
    }

    private void ReachDestination(Player p)
    {
        if (p.playerAnimator is { } anim)
        {
            anim.Moving(false);
            anim.Jump(false);
            anim.SetWin(true);
            anim.SetIDle();
        }

        if (p.rb is not null)
        {
            p.rb.Velocity = Vector3.Zero;
        }

        if (p.playerMove is { } move)
        {
            move.ResetDirtoZero();
            move.useJoystick = false;
        }

        RaiseGameWinEvent();
    }

    private static GamePlayType? CurrentPlayType() => GameManager.Instance?.gameModeCSO?.GamePlayType;
}
