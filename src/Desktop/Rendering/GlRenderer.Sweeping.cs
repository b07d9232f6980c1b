using Marrowby.Engine;

namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    /// <summary>Frames between two sweeps of GPU copies that nothing drew for a while.</summary>
    private const int SweepGap = 120;

    /// <summary>Copies freed in one sweep from which on a level is taken to have gone, and the C heap is trimmed.</summary>
    private const int LevelSweep = 64;

    private readonly HashSet<Mesh> _heldMeshes = new(ReferenceEqualityComparer.Instance);
    private int _renderersAtSweep;
    private int _mergedPeak;
    private bool _sweepSoon;
    private bool _captured;
    private int _orphanSweepFrame = -1;

    /// <summary>
    /// Every <see cref="SweepGap"/> frames, and on the frame after renderers went away or a capture (a level left,
    /// or one built behind the splash only for its picture), frees the GPU copies nothing draws from any more, so
    /// that copies of a gone level do not stay in memory for many seconds beside the next one.
    /// </summary>
    private void SweepResources()
    {
        var renderers = GraphicsRegistry.Renderers.Count;
        if (renderers < _renderersAtSweep)
        {
            // What the gone renderers drew was drawn last frame, so it is not free yet: swept again once it is.
            _orphanSweepFrame = _context.Frame + GlMeshCache.EvictOrphanAfterFrames + 1;
        }
        var gone = renderers < _renderersAtSweep || _sweepSoon || _context.Frame == _orphanSweepFrame;
        var captured = _captured;
        _renderersAtSweep = renderers;
        _sweepSoon = false;
        _captured = false;
        var periodic = _context.Frame % SweepGap == 0;
        if (!periodic && !gone)
        {
            return;
        }
        if (periodic)
        {
            SweepTargets();
            SweepSkinned();
            TrimMergedMeshes();
            _context.Textures.Sweep(_context.Frame);
        }
        CollectHeldMeshes();
        // After a capture whatever nothing holds goes now: a level built only for its picture was taken down in the
        // frame it was drawn, and the next one is built in the next frame; kept for the usual frames, the copies of
        // three levels stood in the driver's memory at once.
        if (captured)
        {
            if (_context.Meshes.Sweep(_context.Frame, _heldMeshes, orphanFrames: -1) > 0)
            {
                NativeMemory.ReturnFreeMemory();
            }
            return;
        }
        // A level left behind: its copies go before the next level's pile up beside them, and the room they took
        // goes back to the system (the heap keeps what it frees, so it would stay with the process for good).
        if (_context.Meshes.Sweep(_context.Frame, _heldMeshes) >= LevelSweep)
        {
            NativeMemory.ReturnFreeMemory();
        }
    }

    // The meshes that renderers, still batches and posed skins draw from.
    private void CollectHeldMeshes()
    {
        _heldMeshes.Clear();
        foreach (var renderer in GraphicsRegistry.Renderers)
        {
            switch (renderer)
            {
                case MeshRenderer { Mesh: { } mesh }:
                    _heldMeshes.Add(mesh);
                    break;
                case SkinnedMeshRenderer { SharedMesh: { } shared }:
                    _heldMeshes.Add(shared);
                    break;
            }
        }
        foreach (var batch in _staticBatches)
        {
            _heldMeshes.Add(batch.Mesh);
        }
        foreach (var (_, posed) in _skinned)
        {
            _heldMeshes.Add(posed.Mesh);
        }
    }

    // Merged runs beyond the most one camera used since the last sweep (a level drawn whole for its picture
    // needs many) are let go with their GPU copies.
    private void TrimMergedMeshes()
    {
        for (var i = _mergedMeshes.Count - 1; i >= Math.Max(_mergedPeak, _mergedUsed); i--)
        {
            _context.Meshes.ReleaseDynamic(_mergedMeshes[i].Gpu);
            _mergedMeshes.RemoveAt(i);
        }
        _mergedPeak = 0;
    }

    private void SweepTargets()
    {
        foreach (var texture in _targets.Keys.Where(static t => t.IsDestroyed).ToArray())
        {
            Release(texture);
        }
    }

    private void SweepSkinned()
    {
        foreach (var skinned in _skinned.Keys.Where(static r => r.IsDestroyed).ToArray())
        {
            _context.Meshes.Release(_skinned[skinned].Mesh);
            _skinned.Remove(skinned);
        }
    }
}
