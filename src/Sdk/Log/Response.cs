namespace Plinth;

/// <summary>The common part of every log-server reply.</summary>
public class Response
{
    public int status;

    public string? message;
}
