using Marrowby.Engine;

namespace Tessel.Doll;

/// <summary>A pose set by hand.</summary>
[CreateAssetMenu("Brannic/Doll/ManualPose")]
public sealed class ManualPose : ConfigAsset
{
    public Pose? pose;
}
