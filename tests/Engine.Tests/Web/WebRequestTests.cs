/*
 * Checks that web requests run in the background but complete during a world step, and that each
 * kind of ending gets its own result. The world is given an HttpClient over FakeHandler, which
 * answers by path inside the process, so no network is needed. Tests send a request and then call
 * StepUntil, which alternates short sleeps with steps until the request is done. The last test
 * uses a world and handler of its own, because it disposes the world while a transfer is still
 * running.
 */
using System.Collections;
using System.Net;
using System.Text;

namespace Marrowby.Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly FakeHandler _handler = new();
    private readonly World _world;
    private readonly IDisposable _scope;

    public WebRequestTests()
    {
        _world = new World(new WorldSetup().With(new HttpClient(_handler)));
        // Send is not told which world to use, so requests are created and sent while this world
        // is entered.
        _scope = _world.Enter();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
        _handler.Release.Set();
    }

    [Fact]
    public void APostCompletesOnTheMainThreadWithStatusTextAndHeaders()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so a callback that never ran fails the comparison too.
        var calledOn = -1;
        var request = WebRequest.Post("http://example.test/log", "{\"a\":1}").SetHeader("X-Token", "t");
        request.Send(r => calledOn = Environment.CurrentManagedThreadId);
        // Gives the transfer time to finish in the background. The request must still not be done,
        // because no step has run.
        Thread.Sleep(50);
        Assert.False(request.IsDone);
        StepUntil(() => request.IsDone);
        Assert.Equal(mainThread, calledOn);
        Assert.Equal(WebResult.Success, request.Result);
        Assert.Equal(200, request.StatusCode);
        // The handler echoes method, address, token, body and media type. The last field shows
        // that Post sends JSON without being told to.
        Assert.Equal("POST|http://example.test/log|t|{\"a\":1}|application/json", request.Text);
        Assert.Null(request.Error);
    }

    [Fact]
    public void AnHttpErrorATimeoutAndAnAbortAreReportedApart()
    {
        var missing = WebRequest.Get("http://example.test/missing").Send();
        var slow = new WebRequest(HttpMethod.Get, "http://example.test/slow") { TimeoutSeconds = 0.05f }.Send();
        // Uses the same path as the timeout case, so the different results come from how the
        // request ended and not from the answer.
        var aborted = WebRequest.Get("http://example.test/slow").Send();
        aborted.Abort();
        StepUntil(() => missing.IsDone && slow.IsDone && aborted.IsDone);
        Assert.Equal((WebResult.HttpError, 404, "not here"), (missing.Result, missing.StatusCode, missing.Text));
        // No response arrived, so the status stays 0, unlike the 404 above, which carries both a
        // status and a body.
        Assert.Equal((WebResult.ConnectionError, 0), (slow.Result, slow.StatusCode));
        Assert.Contains("timeout", slow.Error, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(WebResult.Aborted, aborted.Result);
        // The scheme is refused when the request is created, before any Send.
        Assert.Throws<ArgumentException>(() => WebRequest.Get("file:///etc/passwd"));
    }

    [Fact]
    public void ARoutineCanWaitForARequest()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        string? seen = null;
        host.StartRoutine(Fetch(text => seen = text));
        StepUntil(() => seen is not null);
        // A plain GET has no token, body or media type, so three empty fields follow the address.
        Assert.Equal("GET|http://example.test/a|||", seen);
    }

    [Fact]
    public void ARequestWhoseWorldIsDisposedCompletesNowhere()
    {
        var handler = new FakeHandler();
        var world = new World(new WorldSetup().With(new HttpClient(handler)));
        var called = false;
        WebRequest request;
        using (world.Enter())
        {
            request = WebRequest.Get("http://example.test/held").Send(_ => called = true);
        }
        // Lets the handler reach its wait before the world goes; Cancelled is set only when that
        // wait is interrupted.
        Thread.Sleep(50);
        world.Dispose();
        // The world's going cancels the transfer, and nothing is left to complete it.
        SpinWait.SpinUntil(() => handler.Cancelled, TimeSpan.FromSeconds(5));
        Assert.True(handler.Cancelled);
        // Leaves time for a late completion to show itself before checking that there was none.
        Thread.Sleep(50);
        Assert.False(request.IsDone);
        Assert.False(called);
    }

    private static IEnumerator Fetch(Action<string> then)
    {
        var request = WebRequest.Get("http://example.test/a").Send();
        // The routine resumes once the request is done, so Text can be read on the next line.
        yield return request;
        then(request.Text);
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds causes no step. The sleep
    /// gives background work real time, and the ten second limit turns a hang into a failure.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "The request did not complete in time.");
            Thread.Sleep(5);
            _world.Step(0.016f);
        }
    }

    /// <summary>
    /// Routines are started on a component, and this one exists to be their host.
    /// </summary>
    private sealed class Host : Component
    {
    }

    /// <summary>Answers by path: /missing is 404, /slow never answers, /held waits for a signal; others echo the request.</summary>
    private sealed class FakeHandler : HttpMessageHandler
    {
        public ManualResetEventSlim Release { get; } = new();

        /// <summary>
        /// Written on the thread that runs the handler and polled by the test's thread, hence
        /// volatile.
        /// </summary>
        public volatile bool Cancelled;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            switch (request.RequestUri!.AbsolutePath)
            {
                case "/missing":
                    return new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("not here") };
                case "/slow":
                    // An endless delay ends only through the token, by throwing, so this path
                    // never goes on to the echo below.
                    await Task.Delay(Timeout.Infinite, cancellationToken);
                    break;
                case "/held":
                    try
                    {
                        // This blocks its thread instead of awaiting. Were the handler called on
                        // the thread that calls Send, the test would hang there.
                        Release.Wait(cancellationToken);
                    }
                    catch (OperationCanceledException)
                    {
                        Cancelled = true;
                        // Rethrowing keeps the transfer cancelled; swallowing it would fall
                        // through to a normal 200 answer.
                        throw;
                    }
                    break;
            }
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
            var token = request.Headers.TryGetValues("X-Token", out var values) ? string.Join(",", values) : "";
            var type = request.Content?.Headers.ContentType?.MediaType ?? "";
            return new HttpResponseMessage(HttpStatusCode.OK)
            {
                Content = new ByteArrayContent(Encoding.UTF8.GetBytes(string.Join("|", request.Method, request.RequestUri, token, body, type))),
            };
        }
    }
}
