namespace Plinth;

/// <summary>The log server's answer to a properties request.</summary>
/// <typeparam name="T">The shape of the client's stored properties.</typeparam>
public class GetPropertiesResponse<T> : Response
{
    public T? clientData;
}
