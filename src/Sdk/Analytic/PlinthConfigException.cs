namespace Plinth;

/// <summary>The SDK configuration lacks a value that start-up needs.</summary>
public sealed class PlinthConfigException : Exception
{
    public PlinthConfigException()
    {
    }

    public PlinthConfigException(string message)
        : base(message)
    {
    }

    public PlinthConfigException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
