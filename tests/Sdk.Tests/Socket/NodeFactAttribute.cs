namespace Plinth.Tests.Socket;

/// <summary>A test that talks to the node game server; skipped, with the reason, on a machine without node.</summary>
public sealed class NodeFactAttribute : FactAttribute
{
    public NodeFactAttribute()
    {
        if (!GameServer.NodeAvailable)
        {
            Skip = "node is not installed: the socket client tests need it to run their game server";
        }
    }
}
