/*
 * Steers the chase by the target the controller picks anew before each brain update. Entering arms
 * her, raises her speed and sets a first destination; each update then renews the destination
 * until she is within reach, where she halts and StartAttack hands over to the controller's attack
 * routine. That routine does not belong to this state, so leaving the state does not stop it.
 * Losing the target or running out of time leads back to patrol, and OnExit undoes the weapon,
 * warning, speed and path.
 */
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.GrandMotherBoss.Action;

/// <summary>Chases the seen target and, within reach, starts the attack sequence; gives up after ten seconds.</summary>
public sealed class GMAttackAction(FSMState owner, GrandMotherController controller, GrandMotherBehavior brain)
    : GMAction(owner, controller, brain)
{
    /// <summary>A chase ends after this long.</summary>
    public const float CHASE_TIMEOUT = 10f;

    /// <summary>Seconds between her shouts while she chases.</summary>
    public const float ShoutInterval = 3f;

    private float chaseTimer;
    private float shoutTimer;
    /// <summary>
    /// True from the first tick within reach until she is out of reach again, so StartAttack is
    /// called once per approach and not on each tick.
    /// </summary>
    private bool isAttacking;
    private Transform? chased;

    /// <inheritdoc />
    public override void OnEnter()
    {
        var gm = grandMotherController;
        chaseTimer = 0f;
        shoutTimer = 0f;
        chased = gm.currentTarget;
        gm.SetAgentStopped(false);
        gm.ActiveWeapon(true);
        AudioManager.Instance?.PlaySfxGrandVoiceRandom();
        if (gm.agent is not null)
        {
            gm.agent.Speed = gm.SpeedChase;
        }

        isAttacking = false;
        if (gm.currentTarget is { } target)
        {
            if (target.SceneObject.GetComponent<global::Player>() is not null)
            {
                gm.SetChaseWarning(true);
                AudioManager.Instance?.PlaySfx(SoundName.SfxSpotted, false);
            }

            gm.SetDestination(target.Position);
            gm._animator?.ChaseTrigger(true);
        }
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        var gm = grandMotherController;
        chaseTimer += dt;
        var target = gm.currentTarget;
        // The timer runs from OnEnter and a change of target does not reset it, so the limit holds
        // even with someone in plain view.
        if (target is null || chaseTimer >= CHASE_TIMEOUT)
        {
            // When the target is lost, currentTarget is already null, so the one remembered from
            // earlier ticks is checked; a null there counts as down and keeps her silent too.
            if (!gm.IsAttackRunning && !IsDown(chased))
            {
                AudioManager.Instance?.PlaySfx(SoundName.SfxGrandGiveUp, false);
            }

            aiBehaviour.ChangeState(AiState.Move);
            return;
        }

        chased = target;
        shoutTimer += dt;
        if (shoutTimer >= ShoutInterval && !gm.IsAttackRunning)
        {
            shoutTimer = 0f;
            AudioManager.Instance?.PlaySfxGrandVoiceRandom();
        }

        gm.SetDestination(target.Position);
        GameObjectUtils.LookAtSmooth(gm.Transform, target.Position);
        if (gm.IsTargetInAttackRange(target))
        {
            gm.SetAgentStopped(true);
            gm._animator?.ChaseTrigger(false);
            if (!isAttacking)
            {
                isAttacking = true;
                gm.StartAttack();
            }
        }
        else
        {
            gm.SetAgentStopped(false);
            isAttacking = false;
        }
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        var gm = grandMotherController;
        gm.ActiveWeapon(false);
        gm.SetChaseWarning(false);
        gm.SetAgentStopped(false);
        gm._animator?.ChaseTrigger(false);
        gm._animator?.SetMove(false);
        if (gm.agent is not null)
        {
            // SpeedMove is read here because GoAwake raises it during the round.
            gm.agent.Speed = gm.SpeedMove;
        }

        gm.agent?.ResetPath();
    }

    // A target she caught is not one she gave up on.
    private static bool IsDown(Transform? target) =>
        target is null || target.SceneObject.IsDestroyed || (target.SceneObject.GetComponent<IDamageable>()?.IsDie ?? false);
}
