namespace Tessel;

/// <summary>Meets a int equal to the required one.</summary>
public sealed class IntTrigger : AValueTrigger_Single<int, IntEvent, IntTrigger.ConfigEvents>
{
    [Serializable]
    public sealed class ConfigEvents : AConfigEvents<int, IntEvent>
    {
    }
}
