/*
 * Takes her through two phases, the walk to bed and the sleep itself, told apart by
 * isGoingToBedroom and isActuallySleeping. OnEnter sends her off, OnUpdate watches for arrival,
 * and StartSleeping places her exactly on the bed and switches to the second phase, where OnUpdate
 * only times the snores. No code here ends the state: it lasts until a state change from outside,
 * such as the controller's GoAwake, and OnExit then clears the flags, the effect and the agent's
 * stop.
 */
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.GrandMotherBoss.Action;

/// <summary>Walks to bed and sleeps there; nothing in this state reacts to targets.</summary>
public sealed class GMSleepAction(FSMState owner, GrandMotherController controller, GrandMotherBehavior brain)
    : GMAction(owner, controller, brain)
{
    /// <summary>Within this distance of the bed she lies down.</summary>
    public const float BedReach = 3f;

    /// <summary>Seconds between two snores.</summary>
    public const float SnoreInterval = 3.5f;

    /// <summary>Seconds from lying down (and yawning) to the first snore.</summary>
    public const float FirstSnoreDelay = 1.8f;

    private bool isGoingToBedroom;
    private bool isActuallySleeping;
    private float snoreTimer;

    /// <summary>Whether she is lying in bed.</summary>
    public bool IsActuallySleeping => isActuallySleeping;

    /// <inheritdoc />
    public override void OnEnter()
    {
        isGoingToBedroom = true;
        isActuallySleeping = false;
        var gm = grandMotherController;
        gm.ActiveWeapon(false);
        gm.SetAgentStopped(false);
        gm.agent?.ResetPath();
        Log.Info("GrandMother entering sleep state...");
        if (gm.bedroomPosition is { } bed)
        {
            gm.SetDestination(bed.Position);
            gm._animator?.SetMove(true);
            Log.Info("GrandMother is going to bedroom...");
        }
        else
        {
            Log.Warning("No bedroom position set, sleeping in place");
            StartSleeping();
        }
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        if (isActuallySleeping)
        {
            Snore(dt);
            return;
        }

        if (!isGoingToBedroom)
        {
            return;
        }

        var gm = grandMotherController;
        var bed = gm.bedroomPosition;
        var agent = gm.agent;
        // Both distances must be short, as a bed behind a wall can be near in a straight line
        // while the path to it is still long. Without an agent the straight line alone decides,
        // and without a bed she has arrived.
        var reached = bed is null
            || ((agent is null || (!agent.PathPending && agent.RemainingDistance < BedReach))
                && Vector3.Distance(gm.Transform.Position, bed.Position) < BedReach);
        if (reached)
        {
            gm._animator?.SetMove(false);
            StartSleeping();
        }
        else
        {
            gm.SetDestination(bed!.Position);
        }
    }

    /// <summary>Lies down in bed (or where she stands without one).</summary>
    public void StartSleeping()
    {
        var gm = grandMotherController;
        // The agent is off while the transform is set directly, so the two do not compete over her
        // position.
        gm.SetAgentEnabled(false);
        gm.PlaySleepFx(true);
        if (gm.bedroomPosition is { } bed)
        {
            gm.Transform.SetPositionAndRotation(bed.Position, bed.Rotation);
        }

        gm.agent?.ResetPath();
        // Needed before SetAgentStopped(true) below, which does nothing to a disabled agent.
        gm.SetAgentEnabled(true);
        isActuallySleeping = true;
        isGoingToBedroom = false;
        // Starts the timer part-way: 3.5 - 1.8 = 1.7, which leaves 1.8 seconds to the first snore.
        snoreTimer = SnoreInterval - FirstSnoreDelay;
        AudioManager.Instance?.PlaySfx(SoundName.SfxGoSleep, false);
        gm._animator?.SleepTrigger();
        gm.SetAgentStopped(true);
        Log.Info("GrandMother is now sleeping and will not detect players...");
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        grandMotherController.SetAgentStopped(false);
        isGoingToBedroom = false;
        isActuallySleeping = false;
        grandMotherController.PlaySleepFx(false);
        // Heard on leaving the state even if she never reached the bed.
        AudioManager.Instance?.PlaySfx(SoundName.SfxGrandWake, false);
        Log.Info("GrandMother waking up from sleep...");
    }

    private void Snore(float dt)
    {
        snoreTimer += dt;
        if (snoreTimer >= SnoreInterval)
        {
            snoreTimer = 0f;
            AudioManager.Instance?.PlaySfx(SoundName.SfxSnore, false);
        }
    }
}
