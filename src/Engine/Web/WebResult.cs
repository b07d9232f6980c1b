namespace Marrowby.Engine;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    /// <summary>Not sent yet, or still under way.</summary>
    InProgress,

    /// <summary>A response with a 2xx status code.</summary>
    Success,

    /// <summary>No response: the host could not be reached, the connection failed or the time-out passed.</summary>
    ConnectionError,

    /// <summary>A response with a status code outside 2xx; its body is still readable.</summary>
    HttpError,

    /// <summary>Stopped by <see cref="WebRequest.Abort"/>.</summary>
    Aborted,
}
