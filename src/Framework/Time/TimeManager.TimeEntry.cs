namespace Tessel;

public static partial class TimeManager
{
    /// <summary>One time-scale request; the caller may keep it to remove it later.</summary>
    public sealed class TimeEntry
    {
        public object identifier = nullIdentifier;
        public float multiplier = 1f;

        /// <summary>Seconds until the request expires; negative never.</summary>
        public float duration = -1f;

        /// <summary>The expiry counts real time instead of scaled time.</summary>
        public bool realtime;

        /// <summary>This request replaces the product of the others.</summary>
        public bool overrideMult;

        public Action? onRemove;

        /// <summary>Sets the removal action, or adds it after the ones there when <paramref name="append"/>.</summary>
        public TimeEntry OnRemove(Action? action, bool append = false)
        {
            onRemove = append ? onRemove + action : action;
            return this;
        }
    }
}
