using Marrowby.Engine;

/// <summary>Drifts its object along a random start direction that accelerates, easing half-way towards its target each frame.</summary>
public class Floating : Component
{
    private const float Follow = 0.5f;

    /// <summary>Added to the direction each second.</summary>
    public Vector3 PositionMult;

    /// <summary>Candidate start velocities; one is picked on every enable. Must not be empty.</summary>
    public Vector3[] PositionDirections = [];

    public Vector3 PositionDirection;
    public Vector3 positionTemp;

    protected override void OnEnabled()
    {
        positionTemp = Transform.Position;
        PositionDirection = PositionDirections[Rng.Range(0, PositionDirections.Length)];
    }

    protected override void OnFrame()
    {
        var dt = GameTime.Delta;
        positionTemp += PositionDirection * dt;
        PositionDirection += PositionMult * dt;
        var position = Transform.Position;
        Transform.Position = position + (positionTemp - position) * Follow;
    }
}
