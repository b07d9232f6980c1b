namespace Tessel;

/// <summary>
/// Batches change notifications of a flags enumeration: between <see cref="Begin"/> and the matching
/// <see cref="End"/> flags are collected, and the outermost <see cref="End"/> reports their union once.
/// </summary>
public sealed class CombinedFlagChange<T>
    where T : struct, Enum
{
    public bool IsCombining { get; private set; }

    public int CombiningLevels { get; private set; }

    public int CombinedInt { get; private set; }

    public T Combined => (T)Enum.ToObject(typeof(T), CombinedInt);

    public Action<T>? OnChanged { get; set; }

    public void Begin()
    {
        IsCombining = true;
        if (CombiningLevels <= 0)
        {
            CombinedInt = 0;
        }
        CombiningLevels++;
    }

    public void Change(T flags)
    {
        if (IsCombining)
        {
            CombinedInt |= Convert.ToInt32(flags, System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            ReallyInvokeChanges(flags);
        }
    }

    /// <summary>Closes a level; the outermost reports the union when anything changed. An unmatched call is ignored.</summary>
    public void End()
    {
        if (!IsCombining)
        {
            return;
        }
        CombiningLevels--;
        if (CombiningLevels > 0)
        {
            return;
        }
        IsCombining = false;
        if (CombinedInt != 0)
        {
            ReallyInvokeChanges(Combined);
        }
        CombinedInt = 0;
    }

    public void ReallyInvokeChanges(T t) => OnChanged?.Invoke(t);
}
