using System.Collections;
using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>
/// Drives its object through the one-way node graph one segment at a time, searching the route again at every
/// node, and keeps its distance from movers ahead of it on the same segment.
/// </summary>
public partial class NodeMover : SimpleMover
{
    /// <summary>Extent along the travel: x to the front, y to the rear.</summary>
    public Vector2 length = new(0.2f, 0.8f);

    /// <summary>Take no part in traffic: ride no segment and never pause for others.</summary>
    public bool passThrough;

    /// <summary>Without a route, try from the node an <see cref="OWNodeReplacement"/> on the current node names.</summary>
    public bool smartMoveOnNoPath;

    private readonly SimpleMover.MoveParams _segmentParams = new();
    private Routine? _retry;
    private Segment _currSegment;
    private MoveParams? _currSegmentParams;
    private float _segmentOffset;

    /// <summary>Where the move started.</summary>
    public OWNode? CurrFrom { get; private set; }

    /// <summary>The last node reached.</summary>
    public OWNode? LastAt { get; private set; }

    /// <summary>The target node.</summary>
    public OWNode? CurrTo { get; private set; }

    /// <summary>Parameters of the whole move.</summary>
    public MoveParams? CurrParams { get; private set; }

    /// <summary>Nodes whose change the mover listens to.</summary>
    public List<OWNode> ListeningNodes { get; } = [];

    /// <summary>A flag for scripts; the mover does not read it.</summary>
    public bool RequireImmediateSegmentBreak { get; set; }

    /// <summary>Segments finished since creation.</summary>
    public int SegmentsCompleted { get; private set; }

    /// <summary>The last route found, start and target included.</summary>
    public List<OWNode> LatestPath { get; private set; } = [];

    /// <summary>The segment being driven or last driven.</summary>
    public Segment LatestSegment { get; private set; }

    /// <summary>Finished segments the mover's body may still cover.</summary>
    public List<Segment> PrevSegments { get; } = [];

    /// <summary>Traffic holds the mover.</summary>
    public bool ChainPaused { get; private set; }

    /// <summary>A route search is retried next frame.</summary>
    public bool IsWaitingForPathRetry => _retry != null;

    /// <summary>Drives from <paramref name="from"/> to <paramref name="to"/> through the graph.</summary>
    public void MoveNodes(OWNode from, OWNode to, MoveParams? moveParams)
    {
        CurrFrom = LastAt = from;
        CurrTo = to;
        CurrParams = moveParams;
        Continue(moveParams);
    }

    /// <summary>Plans again from the last node reached.</summary>
    public void RetryCurrentNodeMove()
    {
        if (CurrTo != null && LastAt != null)
        {
            ClearMove();
            Continue(CurrParams);
        }
    }

    /// <inheritdoc/>
    public override void Stop()
    {
        ClearMove();
        CurrFrom = CurrTo = null;
        StopRetry();
        UnlistenAll();
        // A stopped mover stays stopped: traffic must not resume it when the way clears.
        ChainPaused = false;
    }

    /// <summary>A straight move to <paramref name="node"/>, outside the graph.</summary>
    public void MoveToNode(OWNode node, SimpleMover.MoveParams? moveParams) => MoveTo(node.Position, moveParams);

    /// <summary>A straight move to the nearest place on the group's segments, or to the group itself.</summary>
    public void MoveToGroup(OWNodeGroup group, ref (OWNode, OWNode) segment, ref float factor, SimpleMover.MoveParams? moveParams)
    {
        var nearest = group.Transform.Position;
        if (!group.GetNearestPoint(Transform.Position, ref nearest, ref segment, ref factor))
        {
            nearest = group.Transform.Position;
        }

        MoveTo(nearest, moveParams);
    }

    /// <summary>Snaps to the group's node nearest the mover.</summary>
    public void SnapToGroup(OWNodeGroup group)
    {
        if (group.GetNearestNode(Transform.Position) is { } node)
        {
            SnapToNode(node);
        }
    }

    /// <summary>Takes <paramref name="node"/> as the last node reached and stands on it.</summary>
    public void SnapToNode(OWNode? node)
    {
        LastAt = node;
        if (node.Exists())
        {
            Transform.Position = node!.Position;
        }
    }

    /// <summary>Forgets the last node reached.</summary>
    public void ClearLastAt() => LastAt = null;

    /// <summary>Draws the mover's extent along its travel, from its front to its rear, for editor views.</summary>
    public void DrawGizmosSelected()
    {
        var forward = Transform.Forward;
        var pos = Transform.Position;
        DebugDraw.Line(pos + forward * length.x, pos - forward * length.y, Color.Yellow);
    }

    /// <summary>How far the mover is past the start of a finished segment's end: the larger of its distance and the straight one.</summary>
    public float GetDistanceFromPrevSegment(Segment segment) =>
        MathF.Max(CurrentDistance, segment.To.Exists() ? Vector3.Distance(Transform.Position, segment.To!.Position) : 0f);

    private void Continue(MoveParams? p)
    {
        if (!IsActiveAndEnabled || LastAt == null || CurrTo == null)
        {
            return;
        }

        StopRetry();
        var route = PathFindings.GetCachedList<OWNode>();
        var found = NodeMoverUtils.FindPath(LastAt, CurrTo, ref route!) && route.Count > 0;
        if (!found && smartMoveOnNoPath && LastAt.GetComponent<OWNodeReplacement>() is { node: { } replacement })
        {
            found = NodeMoverUtils.FindPath(replacement, CurrTo, ref route!) && route.Count > 0;
        }

        if (!found)
        {
            _currSegmentParams = p;
            _retry = StartRoutine(RetryNextFrame(p));
            return;
        }

        var segment = new Segment(route[0], route.Count > 1 ? route[1] : route[0]);
        LatestPath = [.. route];
        Listen(segment.To!);
        if (!passThrough)
        {
            NodeMoverUtils.RideOn(this, segment);
        }

        LatestSegment = segment;
        Action? onStart = null;
        if (p != null)
        {
            (onStart, p.onStart) = (p.onStart, null);
        }

        _currSegmentParams = p;
        _currSegment = segment;
        _segmentParams.label = p?.label ?? "";
        _segmentParams.onStart = onStart;
        _segmentParams.onKill = SegmentKilled;
        _segmentParams.onComplete = SegmentFinished;
        // A re-plan starts mid-segment: distances keep counting from the segment's start, so traffic still sees
        // where the mover really is.
        _segmentOffset = Vector3.Distance(segment.From!.Position, Transform.Position);
        MoveTo(segment.To!.Position, _segmentParams);
        CurrentLength += _segmentOffset;
        // A new plan must not drive through the mover that holds this one.
        if (ChainPaused && IsMoving)
        {
            PauseMove();
        }
    }

    /// <inheritdoc/>
    public override void DoCurrMove(float value)
    {
        base.DoCurrMove(value);
        CurrentDistance += _segmentOffset;
    }

    private IEnumerator RetryNextFrame(MoveParams? p)
    {
        yield return null;
        _retry = null;
        Continue(p);
    }

    private void SegmentFinished()
    {
        var segment = _currSegment;
        Unlisten(segment.To);
        SegmentsCompleted++;
        if (!PrevSegments.Contains(segment))
        {
            PrevSegments.Add(segment);
        }

        LastAt = segment.To;
        CurrentDistance = 0f;
        var p = _currSegmentParams;
        if (p?.onSegmentCompleted?.Invoke(segment) == true)
        {
            return;
        }

        if (LastAt != CurrTo)
        {
            Continue(p);
            return;
        }

        UnlistenAll();
        p?.onComplete?.Invoke();
    }

    private void SegmentKilled()
    {
        Unlisten(_currSegment.To);
        if (_currSegment.To != LastAt)
        {
            _currSegmentParams?.onKill?.Invoke();
        }
    }

    private void StopRetry()
    {
        if (_retry != null)
        {
            StopRoutine(_retry);
            _retry = null;
        }
    }

    private void Listen(OWNode node)
    {
        if (!ListeningNodes.Contains(node))
        {
            node.OnChanged += RetryCurrentNodeMove;
            ListeningNodes.Add(node);
        }
    }

    private void Unlisten(OWNode? node)
    {
        if (node != null && ListeningNodes.Remove(node))
        {
            node.OnChanged -= RetryCurrentNodeMove;
        }
    }

    private void UnlistenAll()
    {
        foreach (var node in ListeningNodes)
        {
            node.OnChanged -= RetryCurrentNodeMove;
        }

        ListeningNodes.Clear();
    }

    /// <summary>Parameters of a whole node move.</summary>
    public new class MoveParams : SimpleMover.MoveParams
    {
        /// <summary>Called at each node reached; answering true stops the mover there.</summary>
        public Func<Segment, bool>? onSegmentCompleted;
    }
}
