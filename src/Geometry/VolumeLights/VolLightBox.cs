using Marrowby.Engine;

namespace Tessel;

/// <summary>A box of light, soft for <see cref="AVolLight.softness"/> inside each face.</summary>
public class VolLightBox : AVolLight
{
    public Bounds localBounds = new(Vector3.Zero, new Vector3(5f, 5f, 5f));

    /// <inheritdoc/>
    public override float GetValue(Vector3 pos)
    {
        var p = Transform.InverseTransformPoint(pos);
        if (!localBounds.Contains(p))
        {
            return 0f;
        }
        return softness <= 0f ? 1f : SoftSquare(localBounds.InsideDistance(p), softness);
    }

    /// <inheritdoc/>
    public override Bounds GetLocalBounds() => localBounds;
}
