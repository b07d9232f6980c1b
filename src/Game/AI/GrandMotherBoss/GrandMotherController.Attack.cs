using System.Collections;
using _Marrowby.Scripts.AI.BotOnline;
using _Marrowby.Scripts.AI.Core;
using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.GrandMotherBoss;

/// <summary>
/// The attack sequence: one at a time. The blow falls on whoever she sees when the wind-up ends, even one who
/// stepped out of reach meanwhile; when she sees nobody then, the sequence ends quietly, as it does on a dead player.
/// </summary>
public partial class GrandMotherController
{
    /// <summary>Wind-up before the blow.</summary>
    public const float AttackWindUp = 0.5f;

    /// <summary>From the blow to the player's death.</summary>
    public const float HitToDeath = 0.5f;

    /// <summary>From the death to the lose panel.</summary>
    public const float DeathToPanel = 1f;

    /// <summary>From the lose panel to the angry voice.</summary>
    public const float PanelToVoice = 1f;

    private Routine? attackRoutine;

    /// <summary>Whether an attack sequence is running.</summary>
    public bool IsAttackRunning => attackRoutine is { IsRunning: true };

    /// <summary>Starts the attack sequence on the current target, unless one is already running.</summary>
    public void StartAttack()
    {
        if (IsAttackRunning || currentTarget is null)
        {
            return;
        }

        attackRoutine = StartRoutine(AttackSequence());
    }

    /// <summary>Turns the chase warning of the running mode's HUD on or off.</summary>
    public void SetChaseWarning(bool isActive)
    {
        if (StealCandyManager.IsStealCandyRound())
        {
            UIManager.Instance?.stealCandyUIPanel?.ActiveWarring(isActive);
        }
        else if (_Marrowby.Scripts.StealThief.StealThiefManager.IsStealThiefRound())
        {
            UIManager.Instance?.stealThiefUIPanel?.ActiveWarring(isActive);
        }
    }

    private void StopAttack()
    {
        if (attackRoutine is not null)
        {
            StopRoutine(attackRoutine);
            attackRoutine = null;
        }
    }

    private IEnumerator AttackSequence()
    {
        yield return new WaitSeconds(AttackWindUp);
        var target = currentTarget;
        if (target is null || target.SceneObject.IsDestroyed)
        {
            yield break;
        }

        var flat = target.Position - Transform.Position;
        flat.y = 0f;
        if (flat.LengthSquared > 0f)
        {
            GameObjectUtils.LookAtSmooth(Transform, target.Position);
        }

        var player = target.SceneObject.GetComponent<global::Player>();
        var bot = target.SceneObject.GetComponent<BotController>();
        if (player is not null)
        {
            if (player.IsDie)
            {
                yield break;
            }

            ActiveWinCamera(true);
            SetAgentEnabled(false);
            if (player.playerMove is not null)
            {
                player.playerMove.useJoystick = false;
            }

            var hitFx = GameManager.Instance?.pool?.SpawnPowHitFx(player.Transform.Position + Vector3.Up, null);
            hitFx?.Play();
            AudioManager.Instance?.PlaySfx(SoundName.SfxAttack, false);
            yield return new WaitSeconds(HitToDeath);

            player.Die(PopupType.Lose);
            yield return new WaitSeconds(DeathToPanel);

            ActiveWinCamera(false);
            FollowPlayer.Instance?.ResetCam();
            if (hitFx is not null)
            {
                ObjectPool.Despawn(hitFx);
            }

            RoundPanels.OpenLose();
            yield return new WaitSeconds(PanelToVoice);
        }
        else
        {
            if (bot is not null)
            {
                AudioManager.Instance?.PlaySfx(SoundName.SfxAttack, false);
            }

            bot?.Behavior?.ChangeState(AiState.Die);
        }

        AudioManager.Instance?.PlaySfxAngryRandom();
    }
}
