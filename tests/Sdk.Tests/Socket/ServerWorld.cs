using Marrowby.Engine;

namespace Plinth.Tests.Socket;

/// <summary>An SDK world whose socket client talks to a fresh node game server on loopback.</summary>
public abstract class ServerWorld : SdkWorld
{
    private GameServer? _server;

    protected GameServer Server => _server ??= new GameServer();

    /// <summary>Starts the SDK and places a socket client, then waits for its session to open.</summary>
    protected ServerLogger StartSession()
    {
        World.SetService<ILogTransport>(new RecordingTransport());
        PlinthSdk.InitOnStartup();
        Settings.GameServerAddress = Server.Address;
        var client = new SceneObject("ServerLogger").AddComponent<ServerLogger>();
        try
        {
            StepUntil(() => client.IsConnected() && RemotePref.Instance.AccessToken is not null, timeoutMs: 10000);
        }
        catch (TimeoutException)
        {
            // Say what each side saw: a session that never opens is otherwise hard to place.
            var seen = string.Join("\n", Server.Received.Select(e => e.GetRawText()));
            var log = string.Join("\n", LogLines.Entries);
            throw new TimeoutException($"The session did not open.\nServer received:\n{seen}\nServer errors:\n{string.Join("\n", Server.Errors)}\nClient log:\n{log}");
        }
        return client;
    }

    public override void Dispose()
    {
        base.Dispose();
        _server?.Dispose();
        GC.SuppressFinalize(this);
    }
}
