using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>A link between places on two node groups.</summary>
public struct OWNodeGroupConnection
{
    /// <summary>The place it leaves from.</summary>
    public OWNodePoint from;

    /// <summary>The place it leads to.</summary>
    public OWNodePoint to;

    /// <summary>Both places valid.</summary>
    public readonly bool IsValid => from.IsValid && to.IsValid;

    /// <summary>Both places valid and standing on nodes.</summary>
    public readonly bool CanConnect => IsValid && EngineObject.Exists(from.node) && EngineObject.Exists(to.node);

    /// <summary>Links the two nodes, both ways when asked.</summary>
    public readonly void Connect(bool twoWay)
    {
        if (!CanConnect)
        {
            return;
        }

        from.node!.Connect(to.node!);
        if (twoWay)
        {
            to.node!.Connect(from.node);
        }
    }

    /// <summary>Removes both directions between the two nodes.</summary>
    public readonly void Disconnect()
    {
        if (!CanConnect)
        {
            return;
        }

        from.node!.Disconnect(to.node!);
        to.node!.Disconnect(from.node);
    }
}
