using Marrowby.Engine;

namespace Tessel.Shadows;

/// <summary>Switches real shadows off for every renderer of its object's subtree, inactive ones included, on wake-up.</summary>
public class DisableShadowCasting : Component
{
    /// <summary>Also stop the renderers receiving shadows.</summary>
    public bool disableShadowReceiving;

    /// <summary>Stops every renderer below casting shadows, and receiving them when asked.</summary>
    public void DoDisable()
    {
        foreach (var r in GetComponentsInChildren<Renderer>(true))
        {
            r.CastShadows = false;
            if (disableShadowReceiving)
            {
                r.ReceiveShadows = false;
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnWake() => DoDisable();
}
