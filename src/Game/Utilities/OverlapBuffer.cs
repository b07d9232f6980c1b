using Marrowby.Engine;

/// <summary>
/// A reused result array for sphere overlaps, so searches that run every frame or every tick allocate
/// nothing. Each searcher keeps its own: the span from <see cref="Sphere"/> is only good until its next call.
/// </summary>
public sealed class OverlapBuffer
{
    /// <summary>Colliders kept at most; the same bound as the engine's own overlap results.</summary>
    public const int Capacity = 256;

    private readonly Collider[] _hits = new Collider[Capacity];
    private int _count;

    /// <summary>The colliders overlapping the sphere, valid until the next call.</summary>
    public ReadOnlySpan<Collider> Sphere(Vector3 center, float radius, int layerMask = Physics.AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // Drop the last result first, so the buffer does not keep destroyed objects alive.
        Array.Clear(_hits, 0, _count);
        _count = Physics.OverlapSphereNonAlloc(center, radius, _hits, layerMask, triggers);
        return _hits.AsSpan(0, _count);
    }
}
