namespace Marrowby.Engine;

/// <summary>
/// A spring that pulls a joint toward its target: the spring's stiffness, the damper that slows it, and the
/// largest force (or torque) it may use. A drive with neither spring nor damper does nothing.
/// </summary>
public struct JointDrive
{
    /// <summary>Stiffness: force per metre, or torque per radian, of error.</summary>
    public float PositionSpring;

    /// <summary>Damping: force per metre per second, or torque per radian per second.</summary>
    public float PositionDamper;

    /// <summary>The largest force or torque the drive applies.</summary>
    public float MaximumForce;

    public JointDrive(float positionSpring, float positionDamper, float maximumForce)
    {
        PositionSpring = positionSpring;
        PositionDamper = positionDamper;
        MaximumForce = maximumForce;
    }

    /// <summary>True when the drive has a spring or a damper and may apply some force.</summary>
    public readonly bool IsActive => (PositionSpring > 0f || PositionDamper > 0f) && MaximumForce > 0f;

    /// <summary>
    /// The solver's compliance and error-correction factor that make a rigid constraint behave as this spring
    /// and damper over a step of <paramref name="dt"/> seconds.
    /// </summary>
    internal readonly (float Softness, float Bias) SolverTerms(float dt)
    {
        var spring = MathF.Max(PositionSpring, 0f);
        var damper = MathF.Max(PositionDamper, 0f);
        var denominator = dt * spring + damper;
        if (denominator <= 0f)
        {
            return (float.MaxValue, 0f);
        }
        return (1f / denominator, dt * spring / denominator);
    }
}
