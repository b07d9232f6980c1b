using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>Joins two node groups where they meet while both are switched on.</summary>
public class OWNodeGroupConnector : Component
{
    /// <summary>Link both ways.</summary>
    public bool twoWay;

    /// <summary>The group the link leaves from.</summary>
    public OWNodeGroup? fromGroup;

    /// <summary>The group the link leads to.</summary>
    public OWNodeGroup? toGroup;

    /// <summary>An optional node to leave from.</summary>
    public OWNode? fromNode;

    /// <summary>An optional node to lead to.</summary>
    public OWNode? toNode;

    private OWNodeGroup? _subscribedFrom;
    private OWNodeGroup? _subscribedTo;

    /// <summary>Whether the link is in place.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>The link made or to be made.</summary>
    public OWNodeGroupConnection Connection { get; private set; }

    /// <summary>The group of <see cref="fromNode"/> when set, else <see cref="fromGroup"/>.</summary>
    public OWNodeGroup? FinalFromGroup => EngineObject.Exists(fromNode) ? fromNode!.Group : EngineObject.Exists(fromGroup) ? fromGroup : null;

    /// <summary>The group of <see cref="toNode"/> when set, else <see cref="toGroup"/>.</summary>
    public OWNodeGroup? FinalToGroup => EngineObject.Exists(toNode) ? toNode!.Group : EngineObject.Exists(toGroup) ? toGroup : null;

    /// <summary>Connects or disconnects to match whether the to-group is switched on.</summary>
    public void UpdateConnection()
    {
        var from = FinalFromGroup;
        var to = FinalToGroup;
        if (IsActiveAndEnabled && from != null && from.IsActiveAndEnabled && to != null)
        {
            var wanted = to.IsActiveAndEnabled;
            if (IsConnected == wanted)
            {
                return;
            }

            if (wanted)
            {
                Connect();
            }
            else
            {
                Disconnect();
            }

            return;
        }

        if (IsConnected)
        {
            Disconnect();
        }
    }

    /// <summary>Makes nodes where the link meets each group and links them.</summary>
    public void Connect()
    {
        var conn = PrepareConnection(GetCurrentConnection());
        Connection = conn;
        if (conn.CanConnect)
        {
            conn.Connect(twoWay);
            IsConnected = true;
        }
    }

    /// <summary>Removes the link both ways.</summary>
    public void Disconnect()
    {
        if (Connection.from.IsValid && Connection.to.IsValid)
        {
            Connection.Disconnect();
            IsConnected = false;
        }
    }

    /// <summary>Forgets the link and makes it again.</summary>
    public void ResetConnection()
    {
        Disconnect();
        Connection = default;
        UpdateConnection();
    }

    /// <summary>The stored link when usable, else one found between the groups.</summary>
    public OWNodeGroupConnection GetCurrentConnection()
    {
        if (Connection.CanConnect)
        {
            return Connection;
        }

        var fromG = FinalFromGroup;
        var toG = FinalToGroup;
        if (fromG == null || toG == null)
        {
            return default;
        }

        var from = new OWNodePoint(fromG, fromNode);
        var to = new OWNodePoint(toG, toNode);
        if (!from.IsValid && !to.IsValid)
        {
            return OWNodeUtils.FindShortestConnection(fromG, toG);
        }

        if (!from.IsValid)
        {
            from = OWNodeUtils.FindNearestPoint(to.node!, fromG);
        }
        else if (!to.IsValid)
        {
            to = OWNodeUtils.FindNearestPoint(from.node!, toG);
        }

        return new OWNodeGroupConnection { from = from, to = to };
    }

    /// <summary>Makes nodes at both places of <paramref name="conn"/> where none stand.</summary>
    public static OWNodeGroupConnection PrepareConnection(OWNodeGroupConnection conn)
    {
        conn.from.TryInsertNode();
        conn.to.TryInsertNode();
        return conn;
    }

    /// <inheritdoc/>
    protected override void OnWake()
    {
        Subscribe(FinalFromGroup, ref _subscribedFrom);
        Subscribe(FinalToGroup, ref _subscribedTo);
        UpdateConnection();
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => UpdateConnection();

    /// <inheritdoc/>
    protected override void OnDisabled() => UpdateConnection();

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (_subscribedFrom != null)
        {
            _subscribedFrom.EnabilityCallback -= OnGroupChanged;
        }

        if (_subscribedTo != null)
        {
            _subscribedTo.EnabilityCallback -= OnGroupChanged;
        }
    }

    private void Subscribe(OWNodeGroup? group, ref OWNodeGroup? slot)
    {
        if (group == null)
        {
            return;
        }

        group.EnabilityCallback -= OnGroupChanged;
        group.EnabilityCallback += OnGroupChanged;
        slot = group;
    }

    private void OnGroupChanged(OWNodeGroup group) => UpdateConnection();
}
