using System.Net.Http.Headers;
using System.Text;

namespace Marrowby.Engine;

/// <summary>
/// An HTTP request whose result arrives on the main thread: the transfer runs in the background and
/// its completion is posted to the world, so <see cref="IsDone"/>, the results and the callback all
/// change at the start of a frame. A routine can <c>yield return</c> a sent request to wait for it.
/// A request whose world has been disposed completes nowhere. The client comes from the world's
/// <see cref="HttpClient"/> service, or a shared one.
/// </summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    private static readonly HttpClient SharedClient = new();

    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private CancellationTokenSource? _cancel;
    private Action<WebRequest>? _onComplete;
    private World? _world;
    private volatile bool _aborted;

    public WebRequest(HttpMethod method, string url)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"'{url}' is not an http or https address.", nameof(url));
        }
        Method = method;
        Url = uri;
    }

    public HttpMethod Method { get; }

    public Uri Url { get; }

    /// <summary>Seconds before the request gives up; 0 or less waits as long as the client allows.</summary>
    public float TimeoutSeconds { get; set; }

    /// <summary>The body sent, for POST and PUT.</summary>
    public byte[]? Body { get; set; }

    public string ContentType { get; set; } = "application/json";

    public IReadOnlyDictionary<string, string> Headers => _headers;

    public bool IsSent { get; private set; }

    /// <summary>True once the result is in (on the main thread).</summary>
    public bool IsDone { get; private set; }

    public WebResult Result { get; private set; }

    /// <summary>The response's status code, 0 without a response.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The response body, empty without one.</summary>
    public byte[] Data { get; private set; } = [];

    /// <summary>The response body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Data);

    /// <summary>What went wrong, or null on success.</summary>
    public string? Error { get; private set; }

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    /// <summary>A request for the headers only.</summary>
    public static WebRequest Head(string url) => new(HttpMethod.Head, url);

    public static WebRequest Post(string url, string body, string contentType = "application/json")
        => new(HttpMethod.Post, url) { Body = Encoding.UTF8.GetBytes(body), ContentType = contentType };

    public static WebRequest Post(string url, byte[] body, string contentType = "application/octet-stream")
        => new(HttpMethod.Post, url) { Body = body, ContentType = contentType };

    public WebRequest SetHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        _headers[name] = value ?? "";
        return this;
    }

    /// <summary>Starts the request in the current world; <paramref name="onComplete"/> runs on the main thread when it is done.</summary>
    public WebRequest Send(Action<WebRequest>? onComplete = null)
    {
        if (IsSent)
        {
            throw new InvalidOperationException("A web request can be sent once.");
        }
        IsSent = true;
        _onComplete = onComplete;
        _world = World.Current;
        var system = _world.GetSystem<WebRequestSystem>();
        if (!system.Track(this))
        {
            return this;
        }
        var client = _world.GetService<HttpClient>() ?? SharedClient;
        _cancel = new CancellationTokenSource();
        if (TimeoutSeconds > 0f)
        {
            _cancel.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
        }
        var message = BuildMessage();
        _ = Task.Run(() => TransferAsync(client, message, _cancel.Token, system));
        return this;
    }

    /// <summary>Stops the request; it completes as <see cref="WebResult.Aborted"/>.</summary>
    public void Abort()
    {
        _aborted = true;
        CancelTransport();
    }

    public void Dispose()
    {
        CancelTransport();
        _cancel?.Dispose();
        _cancel = null;
    }

    internal void CancelTransport()
    {
        try
        {
            _cancel?.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Already finished and disposed.
        }
    }

    private HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(Method, Url);
        if (Body is not null)
        {
            message.Content = new ByteArrayContent(Body);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(ContentType);
        }
        foreach (var (name, value) in _headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.Remove(name);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return message;
    }

    private async Task TransferAsync(HttpClient client, HttpRequestMessage message, CancellationToken token, WebRequestSystem system)
    {
        WebResult result;
        int status = 0;
        byte[] data = [];
        string? error = null;
        try
        {
            using (message)
            using (var response = await client.SendAsync(message, token).ConfigureAwait(false))
            {
                status = (int)response.StatusCode;
                data = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
                result = response.IsSuccessStatusCode ? WebResult.Success : WebResult.HttpError;
                if (result == WebResult.HttpError)
                {
                    error = $"HTTP {status} {response.ReasonPhrase}";
                }
            }
        }
        catch (OperationCanceledException)
        {
            result = _aborted ? WebResult.Aborted : WebResult.ConnectionError;
            error = _aborted ? "Request aborted" : "Request timeout";
        }
        catch (HttpRequestException exception)
        {
            result = WebResult.ConnectionError;
            error = exception.Message;
        }
        catch (Exception exception)
        {
            result = WebResult.ConnectionError;
            error = exception.Message;
        }
        system.Untrack(this);
        if (system.IsClosed)
        {
            return;
        }
        _world!.Post(() => Finish(result, status, data, error, system));
    }

    private void Finish(WebResult result, int status, byte[] data, string? error, WebRequestSystem system)
    {
        if (system.IsClosed)
        {
            return;
        }
        Result = result;
        StatusCode = status;
        Data = data;
        Error = error;
        IsDone = true;
        _cancel?.Dispose();
        _cancel = null;
        _onComplete?.Invoke(this);
    }
}
