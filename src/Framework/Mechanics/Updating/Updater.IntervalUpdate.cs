namespace Tessel;

public partial class Updater
{
    /// <summary>One interval registration; the registrant may keep it to read its count or end it.</summary>
    public sealed class IntervalUpdate
    {
        public IntervalUpdate(IIntervalUpdatee? updatee, float interval, int count, bool realtime)
        {
            Updatee = updatee;
            Interval = interval;
            Count = count;
            Realtime = realtime;
        }

        /// <summary>The callee; null only counts the firings.</summary>
        public IIntervalUpdatee? Updatee { get; }

        /// <summary>Seconds between two calls.</summary>
        public float Interval { get; }

        /// <summary>Calls wanted; negative for no limit.</summary>
        public int Count { get; }

        /// <summary>Whether the cooldown runs on unscaled time.</summary>
        public bool Realtime { get; }

        /// <summary>How many times the entry has fired.</summary>
        public int Elapsed { get; private set; }

        public bool IsMarkedRemove { get; private set; }

        /// <summary>Seconds left before the next call; 0 at first, so a new entry fires in its first pass.</summary>
        public float Cooldown { get; set; }

        public void DoUpdate()
        {
            Updatee?.DoUpdateInterval(this);
            Elapsed++;
        }

        public void MarkRemove() => IsMarkedRemove = true;

        public bool CanContinue() => !IsMarkedRemove && (Count < 0 || Elapsed < Count);

        /// <summary>Runs the cooldown down by <paramref name="dt"/> and fires once when it is spent; time beyond the interval is dropped.</summary>
        public void Continue(float dt)
        {
            Cooldown -= dt;
            if (Cooldown <= 0f)
            {
                DoUpdate();
                Cooldown = Interval;
            }
        }
    }
}
