/*
 * Times a stun whose look depends on the controller's _StunType, then returns her to Idle, from
 * where she chases or patrols again.
 */
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.GrandMotherBoss.Action;

/// <summary>Two seconds stunned by a banana (lying down) or a trap (standing).</summary>
public sealed class GMStunAction(FSMState owner, GrandMotherController controller, GrandMotherBehavior brain)
    : GMAction(owner, controller, brain)
{
    /// <summary>How long a stun lasts.</summary>
    public float stunTime = 2f;

    private float timer;

    /// <inheritdoc />
    public override void OnEnter()
    {
        AudioManager.Instance?.PlaySfxAngryRandom();
        // The kind must be set before the state change, as OnTriggerEnter does; a stun through
        // TakeDamage leaves it alone and so repeats the look of the last kind.
        if (grandMotherController._StunType == GrandMotherController.StunType.Trap)
        {
            grandMotherController._animator?.IdleTrigger();
            grandMotherController.PlayStunFx(true);
        }
        else
        {
            grandMotherController._animator?.SleepTrigger();
            grandMotherController.PlayStunSleepFx(true);
        }

        timer = 0f;
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        timer += dt;
        if (timer >= stunTime)
        {
            aiBehaviour.ChangeState(AiState.Idle);
        }
    }

    /// <inheritdoc />
    public override void OnExit() => grandMotherController.StopAllFx();
}
