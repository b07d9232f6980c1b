using System.Net;
using System.Net.Sockets;

namespace Halvard.Tests;

/// <summary>Helpers for tests that talk to servers on this machine.</summary>
internal static class Loopback
{
    /// <summary>Real seconds a test waits for network work before it gives up.</summary>
    public const double WaitSeconds = 15;

    /// <summary>A loopback port that was free a moment ago.</summary>
    public static ushort FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = (ushort)((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Steps the world (so that work posted to its main thread runs) until <paramref name="done"/> holds.</summary>
    public static void StepUntil(World world, Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < WaitSeconds, "timed out waiting for the network");
            world.Step(0.01f);
            Thread.Sleep(2);
        }
    }

    /// <summary>Runs <paramref name="work"/> in the background while stepping the world, and returns its result.</summary>
    public static T Run<T>(World world, Func<Task<T>> work)
    {
        var task = Task.Run(work);
        StepUntil(world, () => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }
}
