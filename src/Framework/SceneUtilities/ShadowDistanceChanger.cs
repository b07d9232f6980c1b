using Marrowby.Engine;

namespace Tessel;

/// <summary>Overrides the shadow distance while enabled, restoring it unless someone else changed it meanwhile.</summary>
public sealed class ShadowDistanceChanger : Component
{
    public float distance = 100f;

    public float? CachedDistance { get; private set; }

    protected override void OnEnabled()
    {
        CachedDistance = ShadowSettings.ShadowDistance;
        ShadowSettings.ShadowDistance = distance;
    }

    protected override void OnDisabled()
    {
        if (CachedDistance is { } cached && ShadowSettings.ShadowDistance == distance)
        {
            ShadowSettings.ShadowDistance = cached;
        }
    }
}
