namespace Plinth;

/// <summary>The socket event name of a message class, or of a handler method.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, Inherited = false)]
public sealed class EventIOAttribute(string name) : Attribute
{
    public string Name { get; set; } = name;
}
