namespace Tessel;

/// <summary>The settings of a rigid body that can be copied from one body to another.</summary>
public interface IRigidBodySettings
{
    float Mass { get; set; }

    float LinearDrag { get; set; }

    float AngularDrag { get; set; }

    /// <summary>Frozen position and rotation axes, as flags.</summary>
    int Constraints { get; set; }

    bool FreezeRotation { get; set; }

    bool UseGravity { get; set; }

    bool IsKinematic { get; set; }

    int CollisionDetectionMode { get; set; }
}
