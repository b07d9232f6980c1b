/*
 * Exercises SocketConnection without a live server: how handler methods are bound and called, what
 * sending does without a connected socket, and how addresses are split. Dispatch and DispatchOwn
 * are called directly with JSON argument strings in place of arriving events, and the nested Probe
 * records which of its methods were reached. Further tests cover the PlinthSdk facade while no
 * client exists and the typed property readers of UserInfo.
 */
using com.plinth.sdk.message;
using Marrowby.Engine;

namespace Plinth.Tests.Socket;

public sealed class BindingTests : SdkWorld
{
    private readonly SocketConnection _connection;

    /// <summary>
    /// The SdkWorld constructor runs first, so a world is already entered when the scene object is
    /// made.
    /// </summary>
    public BindingTests() => _connection = new SceneObject("Socket").AddComponent<SocketConnection>();

    [Fact]
    public void RegisteringTwiceBindsOnceAndEventsReachTheRightMethods()
    {
        var probe = new Probe();
        _connection.Register(probe);
        _connection.Register(probe);
        // Two named events, plus connect, disconnect and error for the connection-state method.
        Assert.Equal(5, _connection.callbacks[probe].Count);

        // OnBoard has one parameter, so the surplus second argument, which is not valid JSON, must
        // not prevent the call.
        _connection.Dispatch(Events.LEADER_BOARD, ["""{"leaderBoardId":4}""", "ignored"]);
        // Each argument is a JSON text of its own: the quoted hello becomes a string and 7 an int.
        _connection.Dispatch("custom", ["\"hello\"", "7"]);
        _connection.DispatchOwn(SocketEventType.Disconnect);
        Assert.Equal([4], probe.Boards.Select(b => b.leaderBoardId));
        Assert.Equal([("hello", 7)], probe.Customs);
        Assert.Equal([ConnectionEvents.Disconnected], probe.States);

        _connection.UnRegister(probe);
        // The message is well formed, so an unchanged count shows that the binding is gone.
        _connection.Dispatch(Events.LEADER_BOARD, ["{}"]);
        Assert.Single(probe.Boards);
    }

    /// <summary>
    /// A JSON string, a null and an unconvertible field are all refused: the failure is logged as
    /// an error naming the event and does not escape from Dispatch.
    /// </summary>
    [Theory]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("{\"leaderBoardId\":\"many\"}")]
    public void AnArgumentThatIsNoMessageIsLoggedAndTheMethodIsNotCalled(string argument)
    {
        var probe = new Probe();
        _connection.Register(probe);
        _connection.Dispatch(Events.LEADER_BOARD, [argument]);
        Assert.Empty(probe.Boards);
        Assert.True(LogLines.Contains("Socket event 'leader_board'", LogLevel.Error));
    }

    [Fact]
    public void SendsNeedASocketAndAMessageClassWithAnEventName()
    {
        // With no socket yet, a send does nothing and leaves no warning.
        _connection.Send(new CSLeaderBoard());
        Assert.DoesNotContain(LogLines.Entries, e => e.Level >= LogLevel.Warning);
        _connection.serverAddress = "http://127.0.0.1:9/socket.io/";
        _connection.InitConnection();
        // Probe is a class without an event name of its own, so it is turned down by type name
        // before anything is emitted.
        _connection.Send(new Probe());
        Assert.True(LogLines.Contains("Emit unknown event: Probe", LogLevel.Warning));
        // A socket that is not connected is still handed the message; this one, never connected, refuses
        // it, and that is reported.
        _connection.Send(new CSLeaderBoard());
        // The refusal is reported later rather than by Send itself, hence the stepping with a time
        // limit.
        StepUntil(() => LogLines.Contains("Socket emit leader_board failed", LogLevel.Warning), timeoutMs: 5000);
        Assert.DoesNotContain(LogLines.Entries, e => e.Message.Contains("dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void ACopyGetsNeitherTheSocketNorTheBindingsOfTheOriginal()
    {
        _connection.serverAddress = "http://127.0.0.1:9/socket.io/";
        _connection.InitConnection();
        // Instantiate copies the component, but the socket and the bindings belong to one instance
        // and start out empty in the copy.
        var copy = EngineObject.Instantiate(_connection);
        Assert.NotNull(_connection.socketManager);
        Assert.Null(copy.socketManager);
        Assert.Empty(copy.callbacks);
        copy.InitConnection();
        Assert.NotSame(_connection.socketManager, copy.socketManager);
        // InitConnection registers the component itself as a handler, so the copy is the only key
        // in its own table.
        Assert.Same(copy, Assert.Single(copy.callbacks.Keys));
    }

    /// <summary>
    /// A missing path becomes /socket.io and a trailing slash is dropped. An address that does not
    /// start with http, https or ws is refused here.
    /// </summary>
    [Theory]
    [InlineData("http://localhost:8888/socket.io/", "http://localhost:8888", "/socket.io")]
    [InlineData("https://game.example:9000/rt/socket.io", "https://game.example:9000", "/rt/socket.io")]
    [InlineData("ws://127.0.0.1:8888", "ws://127.0.0.1:8888", "/socket.io")]
    [InlineData("ftp://host/socket.io/", null, null)]
    [InlineData("localhost:8888", null, null)]
    [InlineData("", null, null)]
    public void TheAddressSplitsIntoServerAndPath(string address, string? server, string? path)
    {
        var ok = SocketConnection.TrySplitAddress(address, out var s, out var p);
        Assert.Equal(server is not null, ok);
        // The two outputs are compared only on success; after a refusal their content is not
        // checked.
        if (ok)
        {
            Assert.Equal((server, path), (s, p));
        }
    }

    [Fact]
    public void WithoutStartUpOrAClientTheFacadeAnswersNullAtOnce()
    {
        // Starts as non-null, so that null afterwards proves the callback ran, and ran without a
        // single frame being stepped.
        SCLeaderBoard? board = new();
        PlinthSdk.GetTopRank(1, 10, null, b => board = b);
        Assert.Null(board);
        World.SetService<ILogTransport>(new RecordingTransport());
        PlinthSdk.InitOnStartup();
        SCUserInfo? user = new();
        PlinthSdk.GetMyUserInfo(null, u => user = u);
        Assert.Null(user);
        // There is no callback to check here; the call only has to return without throwing.
        PlinthSdk.UpdateUserInfo(["a", 1]);
    }

    /// <summary>
    /// Each reader converts on its own: 2.5 is no int and gives the default -1, yet it reads as a
    /// float. Text that is no boolean gives the default true.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12f, true)]
    [InlineData("2.5", -1, 2.5f, true)]
    [InlineData("false", -1, -1f, false)]
    [InlineData("abc", -1, -1f, true)]
    [InlineData(null, -1, -1f, true)]
    public void TypedPropertyReadsFallBackToTheDefault(string? stored, int asInt, float asFloat, bool asBool)
    {
        var user = new UserInfo();
        if (stored is not null)
        {
            user.properties["key"] = stored;
        }
        Assert.Equal(asInt, user.GetIntProperty("key", -1));
        Assert.Equal(asFloat, user.GetFloatProperty("key", -1f));
        // The cast is exact, since 12, 2.5 and -1 have the same value as float and double.
        Assert.Equal((double)asFloat, user.GetDoubleProperty("key", -1d));
        Assert.Equal(asBool, user.GetBooleanProperty("key", true));
        Assert.Equal(stored ?? "def", user.GetProperty("key", "def"));
    }

    [Fact]
    public void ObjectPropertiesAreReadAsJson()
    {
        var user = new UserInfo { properties = { ["skin"] = """{"x":1.5,"y":2}""", ["bad"] = "{" } };
        Assert.Equal(1.5f, user.GetObjectProperty<ItemProbe>("skin", null)!.x);
        var fallback = new ItemProbe();
        // Broken JSON and an absent key both return the caller's own fallback object, not a copy.
        Assert.Same(fallback, user.GetObjectProperty("bad", fallback));
        Assert.Same(fallback, user.GetObjectProperty("absent", fallback));
    }

    public sealed class ItemProbe
    {
        public float x;
        public float y;
    }

    /// <summary>
    /// Shows the binding rules: OnBoard is bound through its message parameter, OnCustom through
    /// its attribute, and OnState through its ConnectionEvents parameter, which counts for three
    /// events. That makes the five bindings expected above.
    /// </summary>
    public sealed class Probe
    {
        public List<SCLeaderBoard> Boards { get; } = [];

        public List<(string, int)> Customs { get; } = [];

        public List<ConnectionEvents> States { get; } = [];

        public void OnBoard(SCLeaderBoard board) => Boards.Add(board);

        [EventIO("custom")]
        public void OnCustom(string text, int number) => Customs.Add((text, number));

        public void OnState(ConnectionEvents state) => States.Add(state);

        /// <summary>
        /// Has neither an attribute nor a message parameter, so it stays unbound; a call would show
        /// up as an entry with -1.
        /// </summary>
        public void NotBound(string text) => Customs.Add((text, -1));
    }
}
