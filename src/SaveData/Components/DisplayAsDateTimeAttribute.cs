namespace Halvard;

/// <summary>Marks a field holding date-time ticks that an inspector shows as a date-time in <see cref="format"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DisplayAsDateTimeAttribute : Attribute
{
    public readonly string format = "yyyy-MM-dd HH:mm:ss,fff";
}
