using Marrowby.Engine;

public partial class PlayerThrow
{
    /// <summary>Metres the crosshair's ray looks out to; a throw at nothing is aimed at its far end.</summary>
    public const float AimReach = 60f;

    /// <summary>
    /// The point under the crosshair and what it lies on: the first solid thing the camera's ray through it meets that
    /// the prop in hand could touch, leaving out the player; the ray's far end, on nothing, when it meets nothing.
    /// Unseen limits that props fly through, and props in flight, are looked past. Null without a camera.
    /// </summary>
    public AimMark? AimPoint()
    {
        var camera = playerCamera ?? Camera.Main;
        if (camera is null)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(CrosshairOnScreen());
        RaycastHit? nearest = null;
        foreach (var hit in Physics.RaycastAll(ray.Origin, ray.Direction, AimReach, Physics.AllLayers, QueryTriggerInteraction.Ignore))
        {
            if (hit.Collider.Transform.IsChildOf(Transform) || (currentThrowable is { } held && !held.CanMeet(hit.Collider)) || InFlight(hit.Collider))
            {
                continue;
            }

            if (nearest is null || hit.Distance < nearest.Value.Distance)
            {
                nearest = hit;
            }
        }

        return nearest is { } met ? new AimMark(met.Point, met.Normal, met.Collider) : new AimMark(ray.GetPoint(AimReach));
    }

    /// <summary>Whether <paramref name="collider"/> is a prop in flight: one passing through the view is looked past, not aimed at.</summary>
    public static bool InFlight(Collider collider) => collider.GetComponentInParent<ThrowableObject>() is { IsThrown: true };

    /// <summary>Where the crosshair stands on screen, in pixels; the screen's centre when the HUD shows none.</summary>
    public static Vector3 CrosshairOnScreen()
    {
        if (UIManager.Instance?.uiHomeAloneMain?.crosshair is { } mark && mark.SceneObject.ActiveInHierarchy && mark.Transform is RectTransform rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            var centre = (corners[0] + corners[2]) * 0.5f;
            return new Vector3(centre.x, centre.y, 0f);
        }

        return new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
    }

    /// <summary>
    /// The impulse that sends <paramref name="prop"/> with at most <paramref name="strength"/> onto <paramref name="aimed"/>
    /// as it is now, led to where it will be by then, so that the prop's side rather than its centre meets the point.
    /// </summary>
    private static Vector3 ImpulseOnto(ThrowableObject prop, AimMark aimed, float strength)
    {
        var mass = prop.rb is { Mass: > 0f } body ? body.Mass : 1f;
        var extents = prop.col?.Bounds.Extents ?? Vector3.Zero;
        var side = aimed.Normal * MathF.Max(extents.x, MathF.Max(extents.y, extents.z));
        return ThrowArc.Launch(prop.LaunchPosition, seconds => aimed.After(seconds) + side, strength / mass, -Physics.Gravity.y) * mass;
    }
}
