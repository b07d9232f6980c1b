namespace Tessel.DataArchitecture;

/// <summary>Raising the change channels of an <see cref="IDataHolder"/>.</summary>
public static class IDataHolderUtils
{
    public static void InvokeDataChanged(this IDataHolder holder, int mask) => holder.OnDataChanged?.Invoke(mask);

    /// <summary>Raises the channels named; unknown names are skipped, and an empty mask is still raised.</summary>
    public static void InvokeDataChanged(this IDataHolder holder, params string[] channels)
    {
        var labels = holder.DataChannelLabels;
        var mask = 0;
        foreach (var channel in channels)
        {
            var index = Array.IndexOf(labels, channel);
            if (index is >= 0 and < 32)
            {
                mask |= 1 << index;
            }
        }
        holder.InvokeDataChanged(mask);
    }

    public static void InvokeDataChangedAll(this IDataHolder holder) => holder.InvokeDataChanged(-1);
}
