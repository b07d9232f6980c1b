/*
 * Stands the bot still for the wind-up, releases the held prop through the controller and asks for
 * Idle on a later update. With updates of 0.2 s, the first waits, the second reaches 0.4 s and
 * throws, and the third leaves.
 */
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

namespace _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone.Action;

/// <summary>A short wind-up, then the held prop flies straight ahead.</summary>
public sealed class BHThrowAction(FSMState owner, BotHomeAloneBehavior behavior, BotHomeAloneController controller)
    : BHAction(owner, behavior, controller)
{
    public const float ThrowPreparationTime = 0.3f;

    private float throwTimer;
    private bool thrown;

    /// <inheritdoc />
    public override void OnEnter()
    {
        bot.HaltAgent();
        bot.animator?.Moving(false);
        throwTimer = 0f;
        thrown = false;
        Log.Info("[Bot] Entered Throw state");
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        if (bot.IsDie)
        {
            behavior.ChangeState(AiState.Die);
            return;
        }

        if (thrown && !bot.IsHoldingObject())
        {
            behavior.ChangeState(AiState.Idle);
            return;
        }

        throwTimer += dt;
        if (throwTimer < ThrowPreparationTime)
        {
            return;
        }

        if (bot.IsHoldingObject())
        {
            bot.ThrowObject();
            Log.Info("[Bot] Threw object!");
        }

        // Set with an empty hand too, so a bot that had nothing to throw still leaves on the next
        // update.
        thrown = true;
        throwTimer = 0f;
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        // A bot killed mid-throw still lets the prop go.
        if (bot.IsHoldingObject())
        {
            // After a normal throw currentThrowable is already null, so this runs when the state
            // ends before the throw.
            bot.ThrowObject();
        }
    }
}
