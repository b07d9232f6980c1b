/*
 * Walks the controller's patrolPoints in order, with currentPatrolIndex marking the waypoint she
 * is heading to. Each update first yields to a seen target, then tests for being stuck, then for
 * arrival; arriving starts a short pause, after which the next waypoint is set or, at the end of
 * the tour, a new tour is fetched from the room manager. The index survives leaving the state, so
 * a patrol broken off by a chase goes on with the following waypoint.
 */
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;
using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.GrandMotherBoss.Action;

/// <summary>Patrols the shuffled tour of room waypoints, pausing briefly at each; a seen target starts a chase.</summary>
public sealed class GMMoveAction(FSMState owner, GrandMotherController controller, GrandMotherBehavior brain)
    : GMAction(owner, controller, brain)
{
    /// <summary>Pause at each waypoint.</summary>
    public const float PATROL_POINT_WAIT_TIME = 0.1f;

    /// <summary>Arrival distance.</summary>
    public const float ReachDistance = 0.5f;

    /// <summary>Moving less than this over a stuck check means she is stuck.</summary>
    public const float StuckDistance = 0.5f;

    /// <summary>Seconds between two stuck checks.</summary>
    public float stuckCheckTime = 2f;

    private int currentPatrolIndex;
    private float patrolTimer;
    private float stuckTimer;
    private Vector3 lastPosition;

    /// <summary>Index of the waypoint she is heading to.</summary>
    public int CurrentPatrolIndex => currentPatrolIndex;

    /// <inheritdoc />
    public override void OnEnter()
    {
        var gm = grandMotherController;
        // Enabling comes first, since SetAgentStopped ignores an agent that is not active and
        // enabled.
        gm.SetAgentEnabled(true);
        gm.SetAgentStopped(false);
        gm._animator?.SetMove(true);
        if (gm.agent is not null)
        {
            gm.agent.Speed = gm.SpeedMove;
        }

        patrolTimer = 0f;
        if (!HasCompletedCurrentRoute())
        {
            SetNextPatrolPoint();
        }
        else
        {
            BuildNewTour();
            SetNextPatrolPoint();
        }
    }

    /// <summary>True for no tour, an empty tour, or when heading to its last waypoint.</summary>
    public bool HasCompletedCurrentRoute()
    {
        var points = grandMotherController.patrolPoints;
        // Being on the way to the last waypoint already counts: with 5 points this is true from
        // index 4, so re-entering the state then starts a new tour.
        return points is null || points.Count == 0 || currentPatrolIndex >= points.Count - 1;
    }

    /// <summary>Heads for the next waypoint of the tour; with none she idles and tries again.</summary>
    public void SetNextPatrolPoint()
    {
        var points = grandMotherController.patrolPoints;
        if (points is not { Count: > 0 })
        {
            // Unless she sees a target, Idle returns to this state after its own short wait, and
            // OnEnter then asks for a new tour, so an empty tour is retried at intervals.
            aiBehaviour.ChangeState(AiState.Idle);
            return;
        }

        // The wrap matters to the stuck branch, which builds no new tour: stuck on the way to
        // index 4 of 5, she starts over at (4 + 1) % 5 = 0.
        currentPatrolIndex = (currentPatrolIndex + 1) % points.Count;
        var waypoint = points[currentPatrolIndex];
        if (waypoint is null || waypoint.SceneObject.IsDestroyed)
        {
            aiBehaviour.ChangeState(AiState.Idle);
            return;
        }

        grandMotherController.SetDestination(waypoint.Position);
        Log.Info($"Moving to waypoint {currentPatrolIndex + 1}/{points.Count}: {waypoint.SceneObject.Name}");
        if (currentPatrolIndex == points.Count - 1)
        {
            Log.Info("Completed full tour! Will generate new route after reaching final waypoint.");
        }
    }

    /// <inheritdoc />
    public override void OnUpdate(float dt)
    {
        var gm = grandMotherController;
        if (gm.currentTarget is not null)
        {
            aiBehaviour.ChangeState(AiState.Attack);
            return;
        }

        stuckTimer += dt;
        if (IsBotStuck())
        {
            SetNextPatrolPoint();
            return;
        }

        if (HasReachedDestination())
        {
            patrolTimer += dt;
            gm.SetAgentStopped(true);
            gm._animator?.SetMove(false);
            if (patrolTimer < PATROL_POINT_WAIT_TIME)
            {
                return;
            }

            patrolTimer = 0f;
            if (HasCompletedCurrentRoute())
            {
                BuildNewTour();
            }

            SetNextPatrolPoint();
            gm.SetAgentStopped(false);
            gm._animator?.SetMove(true);
            return;
        }

        // Still walking, so the pause starts from zero at the next arrival.
        patrolTimer = 0f;
        gm.SetAgentStopped(false);
        gm._animator?.SetMove(true);
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        grandMotherController._animator?.SetMove(false);
        grandMotherController.agent?.ResetPath();
        patrolTimer = 0f;
    }

    private void BuildNewTour()
    {
        var gm = grandMotherController;
        gm.patrolPoints = gm.roomManager?.GetFullTourRoute() ?? [];
        // SetNextPatrolPoint advances before it reads, so -1 makes the new tour begin at (-1 + 1)
        // % Count = 0.
        currentPatrolIndex = -1;
        Log.Info($"Generated new full tour route with {gm.patrolPoints.Count} waypoints");
    }

    private bool IsBotStuck()
    {
        if (stuckTimer < stuckCheckTime)
        {
            return false;
        }

        // Reached once per stuckCheckTime: having moved 0.3 since the last check gives true, 0.5
        // or more gives false.
        var position = grandMotherController.Transform.Position;
        var moved = Vector3.Distance(position, lastPosition);
        lastPosition = position;
        stuckTimer = 0f;
        return moved < StuckDistance;
    }

    private bool HasReachedDestination()
    {
        var agent = grandMotherController.agent;
        if (agent is null)
        {
            return true;
        }

        // The remaining distance counts only once the path is computed, and she must also have
        // come to rest or have no path left.
        return !agent.PathPending && agent.RemainingDistance < ReachDistance
            && (!agent.HasPath || agent.Velocity.LengthSquared == 0f);
    }
}
