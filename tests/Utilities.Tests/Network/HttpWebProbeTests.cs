/*
 * Checks the HTTP probe against a real listener on the loopback address: a HEAD request returns
 * the status number, and a port nobody listens on gives null. FreePort supplies an unused port to
 * both tests.
 */
using System.Net;
using System.Net.Sockets;

namespace Tessel.Tests.Network;

public class HttpWebProbeTests
{
    private static int FreePort()
    {
        // Port 0 lets the system pick a free port; disposing the listener on return releases it
        // for the caller.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    [Theory]
    [InlineData(200)]
    [InlineData(204)]
    public async Task AHeadRequestReportsTheStatus(int status)
    {
        var prefix = $"http://127.0.0.1:{FreePort()}/";
        using var listener = new HttpListener();
        listener.Prefixes.Add(prefix);
        listener.Start();
        var serve = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            Assert.Equal("HEAD", context.Request.HttpMethod);
            context.Response.StatusCode = status;
            context.Response.Close();
        });

        var answer = await new HttpWebProbe().HeadAsync(new Uri(prefix + "health"), TimeSpan.FromSeconds(5));
        // Awaiting the server task brings a failed check inside it into the test.
        await serve.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal(status, answer);
    }

    [Fact]
    public async Task NobodyListeningGivesNoStatus()
        => Assert.Null(await new HttpWebProbe().HeadAsync(new Uri($"http://127.0.0.1:{FreePort()}/"), TimeSpan.FromSeconds(2)));
}
