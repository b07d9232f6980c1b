namespace Marrowby.Engine;

/// <summary>How a walkable surface is baked: the agent it is made for and which colliders count.</summary>
public sealed class NavBakeSettings
{
    /// <summary>Agents keep this far from walls and obstacles, in metres.</summary>
    public float AgentRadius { get; set; } = 0.4f;

    /// <summary>Clearance an agent needs above the floor.</summary>
    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>Highest rise an agent walks straight up (a stair step, a kerb).</summary>
    public float StepHeight { get; set; } = 0.4f;

    /// <summary>Steepest walkable slope, in degrees.</summary>
    public float MaxSlope { get; set; } = 45f;

    /// <summary>Layers whose colliders take part.</summary>
    public LayerMask Layers { get; set; } = LayerMask.Everything;

    /// <summary>Patches narrower than this are dropped (wall tops, sills).</summary>
    public float MinRegionWidth { get; set; } = 0.2f;

    public NavBakeSettings Clone() => (NavBakeSettings)MemberwiseClone();
}
