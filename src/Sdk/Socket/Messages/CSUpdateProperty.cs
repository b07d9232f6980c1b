using Plinth;

namespace com.plinth.sdk.message;

/// <summary>Updates properties of the own user.</summary>
[EventIO(Events.UPDATE_PROPERTY)]
public sealed class CSUpdateProperty
{
    public Dictionary<string, string> keyValues = [];
    public string[]? properties;
}
