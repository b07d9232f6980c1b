namespace Tessel;

public partial class Updater
{
    /// <summary>
    /// The members of one update kind on one time base. Changes made while a pass runs are queued and
    /// applied after it, so the member set is never changed during its own iteration.
    /// </summary>
    public sealed class UpdateSet
    {
        private readonly HashSet<IUpdatee> updatees = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<IUpdatee> queuedAdds = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<IUpdatee> queuedRemoves = new(ReferenceEqualityComparer.Instance);

        public UpdateSet(UpdateType updateType, bool realtime)
        {
            UpdateType = updateType;
            Realtime = realtime;
        }

        public UpdateType UpdateType { get; }

        public bool Realtime { get; }

        /// <summary>True while a pass over the members runs (and after a pass that a member's failure cut short).</summary>
        public bool IsUpdating { get; private set; }

        /// <summary>How many members are stored, queued ones aside.</summary>
        public int Count => updatees.Count;

        public bool Contains(IUpdatee u)
            => (updatees.Contains(u) || queuedAdds.Contains(u)) && !queuedRemoves.Contains(u);

        public void Add(IUpdatee u)
        {
            queuedRemoves.Remove(u);
            if (IsUpdating)
            {
                queuedAdds.Add(u);
            }
            else
            {
                updatees.Add(u);
            }
        }

        public void Remove(IUpdatee u)
        {
            queuedAdds.Remove(u);
            if (IsUpdating)
            {
                queuedRemoves.Add(u);
            }
            else
            {
                updatees.Remove(u);
            }
        }

        /// <summary>
        /// Calls every member once. A failure in a member is not caught: it ends the pass with the set still
        /// marked updating, so its queues wait for the next pass that completes.
        /// </summary>
        public void Update(float dt)
        {
            IsUpdating = true;
            foreach (var u in updatees)
            {
                if (queuedRemoves.Count > 0 && queuedRemoves.Contains(u))
                {
                    continue;
                }
                u.DoUpdate(dt, UpdateType, Realtime);
            }
            IsUpdating = false;
            UpdateQueued();
        }

        public void UpdateQueued()
        {
            if (queuedAdds.Count > 0)
            {
                updatees.UnionWith(queuedAdds);
                queuedAdds.Clear();
            }
            if (queuedRemoves.Count > 0)
            {
                updatees.ExceptWith(queuedRemoves);
                queuedRemoves.Clear();
            }
        }

        public void Clear()
        {
            updatees.Clear();
            queuedAdds.Clear();
            queuedRemoves.Clear();
        }
    }
}
