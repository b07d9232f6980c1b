/*
 * Brings the bot to the prop in the controller's nearbyThrowable and takes it. Each update
 * rechecks death and the prop, then either walks closer or, within 2 m, stands, turns and counts
 * up the pick-up time. The controller renews nearbyThrowable after the brain's update while the
 * hand is empty, so the goal can change between updates.
 */
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

namespace _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone.Action;

/// <summary>Walks to the nearest free prop, turns to it and takes it after half a second beside it.</summary>
public sealed class BHPickUpAction(FSMState owner, BotHomeAloneBehavior behavior, BotHomeAloneController controller)
    : BHAction(owner, behavior, controller)
{
    public const float PickUpRange = 2f;
    public const float PickUpDuration = 0.5f;
    public const float TurnRate = 5f;

    private float pickUpTimer;

    /// <inheritdoc />
    public override void OnEnter()
    {
        bot.HaltAgent();
        bot.animator?.Moving(false);
        pickUpTimer = 0f;
        Log.Info("[Bot] Entered PickUp state");
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        if (bot.IsDie)
        {
            behavior.ChangeState(AiState.Die);
            return;
        }

        if (!bot.HasThrowableNearby())
        {
            Log.Info("[Bot] No throwable nearby, back to Idle");
            behavior.ChangeState(AiState.Idle);
            return;
        }

        var prop = bot.GetThrowablePosition();
        var here = bot.Transform.Position;
        if (Vector3.Distance(here, prop) > PickUpRange)
        {
            if (bot.AgentUsable)
            {
                bot.MoveTo(prop);
                bot.animator?.Moving(true);
            }

            // The timer keeps its value out of range: after 0.3 s beside the prop and a spell
            // away, 0.2 s are left to wait.
            return;
        }

        bot.HaltAgent();
        bot.animator?.Moving(false);
        var direction = (prop - here).Normalized;
        var flat = new Vector3(direction.x, 0f, direction.z);
        // A prop straight above or below gives no horizontal direction to look along.
        if (!flat.IsZero)
        {
            // At a dt of 0.02 the factor is 0.1, a tenth of the remaining turn.
            bot.Transform.Rotation = Quaternion.Slerp(bot.Transform.Rotation, Quaternion.LookRotation(flat), dt * TurnRate);
        }

        pickUpTimer += dt;
        if (pickUpTimer < PickUpDuration)
        {
            return;
        }

        bot.TryPickUpObject();
        behavior.ChangeState(bot.IsHoldingObject() ? AiState.Move : AiState.Idle);
    }

    /// <inheritdoc />
    public override void OnExit() => bot.HaltAgent();
}
