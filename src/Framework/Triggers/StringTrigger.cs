namespace Tessel;

/// <summary>Meets a string equal to the required one.</summary>
public sealed class StringTrigger : AValueTrigger_Single<string?, StringEvent, StringTrigger.ConfigEvents>
{
    [Serializable]
    public sealed class ConfigEvents : AConfigEvents<string?, StringEvent>
    {
    }

    /// <summary>Ordinal equality; an absent text equals only an absent text.</summary>
    public override bool CheckMeet(string? value) => string.Equals(value, RequiredValue, StringComparison.Ordinal);
}
