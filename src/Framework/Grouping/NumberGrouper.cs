namespace Tessel;

/// <summary>Publishes the sum or product of its active members' numbers, from a seed, as typed events.</summary>
public sealed class NumberGrouper : AGrouper<double, NumberGroupee>
{
    public enum Aggregation
    {
        Sum = 0,
        Product = 1,
    }

    public ConfigNumber numberConfig = new();

    public ConfigNumber NumberConfig => numberConfig;

    /// <summary>The seed folded with each aggregable member; a product group wants a seed of 1.</summary>
    public override double GroupValue
    {
        get
        {
            double result = numberConfig.seedValue;
            foreach (var child in AggregableChildren)
            {
                result = numberConfig.aggregation switch
                {
                    Aggregation.Sum => result + child.Value,
                    Aggregation.Product => result * child.Value,
                    _ => result,
                };
            }
            return result;
        }
    }

    public override void InvokeChanged()
    {
        base.InvokeChanged();
        if (!numberConfig.triggerValueEvents)
        {
            return;
        }
        var value = GroupValue;
        numberConfig.onValueChanged_Double?.Invoke(value);
        numberConfig.onValueChanged_Float?.Invoke((float)value);
        numberConfig.onValueChanged_Long?.Invoke((long)value);
        numberConfig.onValueChanged_Int?.Invoke((int)value);
    }

    [Serializable]
    public sealed class ConfigNumber
    {
        public Aggregation aggregation = Aggregation.Sum;
        public float seedValue;
        public bool triggerValueEvents = true;
        public DoubleEvent? onValueChanged_Double = new();
        public FloatEvent? onValueChanged_Float = new();
        public LongEvent? onValueChanged_Long = new();
        public IntEvent? onValueChanged_Int = new();
    }
}
