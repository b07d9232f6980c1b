using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.Core;

/// <summary>The agent calls every walking character makes, each doing nothing without a usable agent.</summary>
public static class AgentControl
{
    /// <summary>Stops or resumes the agent when it is there and switched on.</summary>
    public static void StopWhenUsable(this NavAgent? agent, bool stopped)
    {
        if (agent is not null && agent.IsActiveAndEnabled)
        {
            agent.IsStopped = stopped;
        }
    }

    /// <summary>Switches the agent on or off.</summary>
    public static void SwitchOn(this NavAgent? agent, bool enabled)
    {
        if (agent is not null)
        {
            agent.Enabled = enabled;
        }
    }

    /// <summary>Gives the agent a destination when it is there and switched on.</summary>
    public static void GoWhenUsable(this NavAgent? agent, Vector3 destination)
    {
        if (agent is not null && agent.IsActiveAndEnabled)
        {
            agent.SetDestination(destination);
        }
    }
}
