using Marrowby.Engine;

/// <summary>
/// Finds the solid colliders a fast-moving collider touches, by an overlap test around its bounds. Projectiles
/// use it beside the contact reports, which a fast or newly released body does not always receive.
/// </summary>
public static class ContactProbe
{
    /// <summary>Metres beyond the collider's bounds within which another collider counts as touched.</summary>
    public const float Skin = 0.06f;

    // Buffers rented per visit, so a touch that probes again gets its own while the outer walk goes on.
    private static readonly WorldLocal<Stack<OverlapBuffer>> Spare = new(static () => new Stack<OverlapBuffer>());

    /// <summary>Calls <paramref name="touch"/> with each solid collider near <paramref name="self"/>, its nearest point and the normal towards <paramref name="self"/>.</summary>
    public static void Visit(Collider self, Action<Collider, Vector3, Vector3> touch)
    {
        var bounds = self.Bounds;
        var centre = bounds.Center;
        var reach = MathF.Max(bounds.Extents.x, MathF.Max(bounds.Extents.y, bounds.Extents.z)) + Skin;
        var spare = Spare.Value;
        var buffer = spare.Count > 0 ? spare.Pop() : new OverlapBuffer();
        try
        {
            foreach (var other in buffer.Sphere(centre, reach, Physics.AllLayers, QueryTriggerInteraction.Ignore))
            {
                if (other == self || other.IsTrigger)
                {
                    continue;
                }

                var point = other.ClosestPoint(centre);
                var away = centre - point;
                touch(other, point, away.IsZero ? -self.Transform.Forward : away.Normalized);
            }
        }
        finally
        {
            spare.Push(buffer);
        }
    }
}
