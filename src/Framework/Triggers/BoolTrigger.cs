namespace Tessel;

/// <summary>Meets a bool equal to the required one.</summary>
public sealed class BoolTrigger : AValueTrigger_Single<bool, BoolEvent, BoolTrigger.ConfigEvents>
{
    [Serializable]
    public sealed class ConfigEvents : AConfigEvents<bool, BoolEvent>
    {
    }
}
