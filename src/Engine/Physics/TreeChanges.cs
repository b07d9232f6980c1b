using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Marrowby.Engine;

/// <summary>
/// Where the physics library's tree of shapes changed between two looks at it: every shape that came, went, or whose
/// box (its own or the tree's padded one) is not what it was. A search of the tree with a box that none of these
/// regions meets finds exactly the shapes it found the last time, since which shapes a search finds follows from
/// their boxes alone; only the order they come in may differ.
/// </summary>
internal sealed class TreeChanges
{
    private Slot[] _slots = [];
    private readonly List<JBoundingBox> _regions = [];
    private int _look;
    private int _count;

    // Set when a changed box was not a number: no region can then be told apart, so every box meets one.
    private bool _everywhere;

    /// <summary>Compares the tree with the last look and keeps what differs; the first look finds everything new.</summary>
    public void Look(DynamicTree tree)
    {
        _regions.Clear();
        _everywhere = false;
        _look++;
        var nodes = tree.Nodes;
        if (_slots.Length < nodes.Length)
        {
            Array.Resize(ref _slots, Math.Max(nodes.Length, _slots.Length * 2));
        }
        var proxies = tree.Proxies.Elements;
        var kept = 0;
        foreach (var proxy in proxies)
        {
            // A shape is kept at its leaf's index; one that took another's place counts as that one gone and itself come.
            var index = proxy.NodePtr;
            ref var slot = ref _slots[index];
            var own = proxy.WorldBoundingBox;
            ref readonly var padded = ref nodes[index].ExpandedBox;
            if (!ReferenceEquals(slot.Proxy, proxy))
            {
                if (slot.Proxy is not null)
                {
                    Add(JBoundingBox.CreateMerged(slot.Own, slot.Padded.AsJBoundingBox()));
                }
                Add(JBoundingBox.CreateMerged(own, padded.AsJBoundingBox()));
                slot.Proxy = proxy;
            }
            else
            {
                kept++;
                if (!Same(slot.Own, own) || !slot.Padded.Equals(padded))
                {
                    Add(JBoundingBox.CreateMerged(JBoundingBox.CreateMerged(slot.Own, slot.Padded.AsJBoundingBox()), JBoundingBox.CreateMerged(own, padded.AsJBoundingBox())));
                }
            }
            slot.Own = own;
            slot.Padded = padded;
            slot.Look = _look;
        }
        // Every shape of the last look that is still in its place was counted: when all were, none went.
        if (kept != _count)
        {
            for (var i = 0; i < _slots.Length; i++)
            {
                ref var slot = ref _slots[i];
                if (slot.Proxy is not null && slot.Look != _look)
                {
                    Add(JBoundingBox.CreateMerged(slot.Own, slot.Padded.AsJBoundingBox()));
                    slot = default;
                }
            }
        }
        _count = proxies.Length;
    }

    /// <summary>Whether any changed region meets <paramref name="box"/>; boxes that only touch count as meeting, and a box that is not a number meets every region.</summary>
    public bool Meets(in JBoundingBox box)
    {
        if (_everywhere)
        {
            return true;
        }
        foreach (var region in _regions)
        {
            if (!JBoundingBox.Disjoint(region, box))
            {
                return true;
            }
        }
        return false;
    }

    private void Add(in JBoundingBox region)
    {
        _everywhere |= float.IsNaN(region.Min.X + region.Min.Y + region.Min.Z + region.Max.X + region.Max.Y + region.Max.Z);
        _regions.Add(region);
    }

    /// <summary>The same box to the bit; a box with NaN in it is never the same, so it always counts as changed.</summary>
    public static bool Same(in JBoundingBox a, in JBoundingBox b)
        => a.Min.X == b.Min.X && a.Min.Y == b.Min.Y && a.Min.Z == b.Min.Z
            && a.Max.X == b.Max.X && a.Max.Y == b.Max.Y && a.Max.Z == b.Max.Z;

    private struct Slot
    {
        public IDynamicTreeProxy? Proxy;
        public JBoundingBox Own;
        public TreeBox Padded;
        public int Look;
    }
}
