namespace Plinth;

/// <summary>The log server's answer to a session start.</summary>
public class SessionStartResponse : Response
{
    public string? sessionId;

    public string? baseUrl;

    public string? dateInstall;

    public string? configId;

    public string? data;
}
