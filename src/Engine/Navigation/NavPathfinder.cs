/*
 * Finds a route across the baked surface in two stages that share this object's arrays, so one
 * search must end before the next begins. FindPath sizes the arrays, expands triangles in order of
 * cost so far plus straight-line distance to the end, and records for each the parent and link it
 * was entered by. BuildCorridor walks those records back from the goal into a list of links, and
 * Funnel pulls a line tight through them to give the corners. If the end triangle is never
 * reached, the path runs to the closest point found instead.
 */
namespace Marrowby.Engine;

/// <summary>
/// A* over the surface's triangles, then string-pulling through the portals crossed. All working arrays are
/// kept between searches and grow only when a bigger surface is baked.
/// </summary>
internal sealed class NavPathfinder
{
    private float[] _cost = [];
    private int[] _parent = [];
    private int[] _parentLink = [];
    /// <summary>
    /// Point at which each triangle was entered: the start, or the middle of the link crossed. The
    /// next leg's cost is measured from here.
    /// </summary>
    private Vector3[] _entry = [];
    /// <summary>
    /// Here and in _closed, an entry counts only when it equals _search, so raising that number
    /// forgets the previous search without clearing the arrays.
    /// </summary>
    private int[] _seen = [];
    private int[] _closed = [];
    private int[] _heap = [];
    private float[] _heapKey = [];
    private int _heapCount;
    private int _search;
    /// <summary>
    /// Link indices from start to goal. LastCorridor hands out this same list, so the next search
    /// overwrites what a caller still holds.
    /// </summary>
    private readonly List<int> _corridor = [];
    private readonly List<Vector3> _lefts = [];
    private readonly List<Vector3> _rights = [];

    /// <summary>Links crossed by the last path, in order.</summary>
    internal IReadOnlyList<int> LastCorridor => _corridor;

    /// <summary>Fills <paramref name="corners"/> with the turning points after <paramref name="start"/>, ending at the end reached.</summary>
    public NavPathStatus FindPath(NavMeshData mesh, Vector3 start, int startTriangle, Vector3 end, int endTriangle, List<Vector3> corners)
    {
        corners.Clear();
        if (startTriangle < 0 || endTriangle < 0)
        {
            return NavPathStatus.Invalid;
        }
        // Must come before the increment: growing resets _search to 0, and new arrays are full of
        // zeros, which would then read as already closed.
        Ensure(mesh);
        _search++;
        var triangles = mesh.Triangles;
        var links = mesh.Links;
        _heapCount = 0;
        Visit(startTriangle, 0f, start, -1, -1);
        Push(startTriangle, Vector3.Distance(start, end));
        var best = startTriangle;
        var bestGap = float.MaxValue;
        var reached = false;
        while (_heapCount > 0)
        {
            var node = Pop();
            // A triangle is pushed again whenever a cheaper way in is found; the older, dearer
            // entries stay in the heap and are dropped here.
            if (_closed[node] == _search)
            {
                continue;
            }
            _closed[node] = _search;
            if (node == endTriangle)
            {
                reached = true;
                break;
            }
            // Remembers the triangle that comes nearest to the end, for use if the heap runs dry
            // first.
            var gap = Vector3.SqrDistance(NavMeshData.ClosestOnTriangle(in triangles[node], end), end);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = node;
            }
            ref readonly var t = ref triangles[node];
            for (var l = t.FirstLink; l < t.FirstLink + t.LinkCount; l++)
            {
                var to = links[l].To;
                if (_closed[to] == _search)
                {
                    continue;
                }
                // Legs run between link midpoints, so the cost approximates the length of the
                // pulled line and can exceed it.
                var mid = (links[l].P + links[l].Q) * 0.5f;
                var cost = _cost[node] + Vector3.Distance(_entry[node], mid);
                if (_seen[to] == _search && cost >= _cost[to])
                {
                    continue;
                }
                Visit(to, cost, mid, node, l);
                Push(to, cost + Vector3.Distance(mid, end));
            }
        }
        var goal = reached ? endTriangle : best;
        var finish = reached ? end : NavMeshData.ClosestOnTriangle(in triangles[best], end);
        BuildCorridor(goal);
        Funnel(mesh, start, startTriangle, finish, corners);
        return reached ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>
    /// The start triangle has parent -1, which ends the walk; a goal equal to the start leaves the
    /// corridor empty.
    /// </summary>
    private void BuildCorridor(int goal)
    {
        _corridor.Clear();
        for (var node = goal; _parent[node] >= 0; node = _parent[node])
        {
            _corridor.Add(_parentLink[node]);
        }
        _corridor.Reverse();
    }

    /// <summary>The shortest line through the corridor's portals (the simple funnel algorithm).</summary>
    private void Funnel(NavMeshData mesh, Vector3 start, int startTriangle, Vector3 finish, List<Vector3> corners)
    {
        _lefts.Clear();
        _rights.Clear();
        _lefts.Add(start);
        _rights.Add(start);
        var from = startTriangle;
        foreach (var l in _corridor)
        {
            ref readonly var link = ref mesh.Links[l];
            // Crossing from the triangle behind the portal, P lies on the left when P - Q turns counter-clockwise from the way through.
            var direction = (link.P + link.Q) * 0.5f - mesh.Triangles[from].Center;
            var pLeft = Cross(direction, link.P - link.Q) > 0f;
            _lefts.Add(pLeft ? link.P : link.Q);
            _rights.Add(pLeft ? link.Q : link.P);
            from = link.To;
        }
        _lefts.Add(finish);
        _rights.Add(finish);

        var apex = start;
        var left = start;
        var right = start;
        var apexIndex = 0;
        var leftIndex = 0;
        var rightIndex = 0;
        for (var i = 1; i < _lefts.Count; i++)
        {
            var newLeft = _lefts[i];
            var newRight = _rights[i];
            // True when the new right point does not widen the funnel. With the apex at (0, 0) in
            // x and z, right (1, 1) and new right (0.5, 1), the area is -0.5, so the side moves
            // in.
            if (Area(apex, right, newRight) <= 0f)
            {
                // Just after a restart the side equals the apex and has no direction, so any point
                // is accepted.
                if (Same(apex, right) || Area(apex, left, newRight) > 0f)
                {
                    right = newRight;
                    rightIndex = i;
                }
                else
                {
                    // The right side crossed the left: the left point is a corner; start again from it.
                    AddCorner(corners, left);
                    (apex, apexIndex) = (left, leftIndex);
                    (left, right, leftIndex, rightIndex, i) = (apex, apex, apexIndex, apexIndex, apexIndex);
                    continue;
                }
            }
            // The left side mirrors the right, with the signs turned round.
            if (Area(apex, left, newLeft) >= 0f)
            {
                if (Same(apex, left) || Area(apex, right, newLeft) < 0f)
                {
                    left = newLeft;
                    leftIndex = i;
                }
                else
                {
                    // The left side crossed the right, so the right point is the corner. Setting i
                    // back to its index rescans from the next portal: a corner from portal 2
                    // resumes at 3, even if the crossing showed at 5.
                    AddCorner(corners, right);
                    (apex, apexIndex) = (right, rightIndex);
                    (left, right, leftIndex, rightIndex, i) = (apex, apex, apexIndex, apexIndex, apexIndex);
                }
            }
        }
        AddCorner(corners, finish);
    }

    /// <summary>
    /// Several portals can share one corner point; comparing with the last corner keeps it from
    /// being added twice.
    /// </summary>
    private static void AddCorner(List<Vector3> corners, Vector3 point)
    {
        if (corners.Count == 0 || !Same(corners[^1], point))
        {
            corners.Add(point);
        }
    }

    /// <summary>
    /// Has the opposite sign to Area: positive when v lies counter-clockwise of u, with x to the
    /// right and z ahead.
    /// </summary>
    private static float Cross(Vector3 u, Vector3 v) => u.x * v.z - u.z * v.x;

    /// <summary>Twice the signed area of a, b, c on the ground; positive when c lies clockwise of a to b.</summary>
    private static float Area(Vector3 a, Vector3 b, Vector3 c) => (c.x - a.x) * (b.z - a.z) - (b.x - a.x) * (c.z - a.z);

    /// <summary>
    /// Compares on the ground only, within 0.0001 units; height is ignored.
    /// </summary>
    private static bool Same(Vector3 a, Vector3 b)
    {
        var dx = a.x - b.x;
        var dz = a.z - b.z;
        return dx * dx + dz * dz < 1e-8f;
    }

    private void Visit(int node, float cost, Vector3 entry, int parent, int link)
    {
        _seen[node] = _search;
        _cost[node] = cost;
        _entry[node] = entry;
        _parent[node] = parent;
        _parentLink[node] = link;
    }

    private void Ensure(NavMeshData mesh)
    {
        var n = mesh.Triangles.Length;
        if (_cost.Length < n)
        {
            _cost = new float[n];
            _parent = new int[n];
            _parentLink = new int[n];
            _entry = new Vector3[n];
            _seen = new int[n];
            _closed = new int[n];
            _search = 0;
        }
        // Each triangle is expanded once, so a link pushes at most one entry, and the start adds
        // one more. Push relies on this room and does no check of its own.
        var heap = mesh.Links.Length + n + 1;
        if (_heap.Length < heap)
        {
            _heap = new int[heap];
            _heapKey = new float[heap];
        }
    }

    /// <summary>
    /// Binary heap with the smallest key at index 0; the parent of slot 4 is slot 1. Larger parents
    /// move down until the new key fits.
    /// </summary>
    private void Push(int node, float key)
    {
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_heapKey[parent] <= key)
            {
                break;
            }
            _heap[i] = _heap[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }
        _heap[i] = node;
        _heapKey[i] = key;
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry refills the gap at the top, which sinks past smaller
    /// children until that entry's key fits.
    /// </summary>
    private int Pop()
    {
        var top = _heap[0];
        var lastNode = _heap[--_heapCount];
        var lastKey = _heapKey[_heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _heapCount)
            {
                break;
            }
            if (child + 1 < _heapCount && _heapKey[child + 1] < _heapKey[child])
            {
                child++;
            }
            if (_heapKey[child] >= lastKey)
            {
                break;
            }
            _heap[i] = _heap[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heap[i] = lastNode;
        _heapKey[i] = lastKey;
        return top;
    }
}
