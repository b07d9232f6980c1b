using Marrowby.Engine;

namespace _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone;

/// <summary>The bot's walking: wander destinations, arrival and the agent switches its states use.</summary>
public partial class BotHomeAloneController
{
    /// <summary>A wander destination around a random waypoint; around the bot itself without waypoints.</summary>
    public Vector3 GetRandomNavMeshPoint()
    {
        if (Waypoints.Count == 0)
        {
            return GetRandomPointAroundSelf();
        }

        var point = Waypoints[Rng.Range(0, Waypoints.Count)].Position;
        return Scatter(point) ?? point;
    }

    /// <summary>A wander destination around the bot's own position.</summary>
    public Vector3 GetRandomPointAroundSelf()
    {
        var here = Transform.Position;
        return Scatter(here) ?? here;
    }

    /// <summary>Whether the agent has walked its path to the end and stands.</summary>
    public bool HasReachedDestination()
    {
        if (agent is null || !agent.IsActiveAndEnabled)
        {
            return true;
        }

        return !agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance
            && (!agent.HasPath || agent.Velocity == Vector3.Zero);
    }

    /// <summary>The agent is there and switched on.</summary>
    public bool AgentUsable => agent is not null && agent.IsActiveAndEnabled;

    /// <summary>Stops the agent and zeroes its velocity, when usable.</summary>
    public void HaltAgent()
    {
        if (AgentUsable)
        {
            agent!.IsStopped = true;
        }
    }

    /// <summary>Lets the agent move again, when usable.</summary>
    public void ReleaseAgent()
    {
        if (AgentUsable)
        {
            agent!.IsStopped = false;
        }
    }

    /// <summary>Sends the agent on, when usable.</summary>
    public void MoveTo(Vector3 destination)
    {
        if (AgentUsable)
        {
            agent!.IsStopped = false;
            agent.SetDestination(destination);
        }
    }

    /// <summary>Switches the agent off and on again.</summary>
    public void RestartAgent()
    {
        if (agent is null)
        {
            return;
        }

        agent.Enabled = false;
        agent.Enabled = true;
    }

    /// <summary>Agent speed, 0 without a usable agent.</summary>
    public float AgentSpeed => AgentUsable ? agent!.Velocity.Length : 0f;

    private Vector3? Scatter(Vector3 around)
    {
        var offset = Rng.InsideUnitSphere * patrolPointRadius;
        var candidate = around + new Vector3(offset.x, 0f, offset.z);
        return Navigation.SamplePosition(candidate, patrolPointRadius, out var hit) ? hit.Position : null;
    }
}
