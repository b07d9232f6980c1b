namespace Tessel;

/// <summary>Meets a float equal to the required one; a NaN equals a NaN.</summary>
public sealed class FloatTrigger : AValueTrigger_Single<float, FloatEvent, FloatTrigger.ConfigEvents>
{
    [Serializable]
    public sealed class ConfigEvents : AConfigEvents<float, FloatEvent>
    {
    }
}
