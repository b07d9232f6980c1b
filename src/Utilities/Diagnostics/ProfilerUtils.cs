using System.Globalization;
using System.Text;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Profiling brackets (inert in the running game) and a recorder of nested, named actions.</summary>
public static class ProfilerUtils
{
    private static readonly bool DisableProfiling = false;

    /// <summary>Opens a profiling bracket; the running game has no profiler to feed, so it does nothing.</summary>
    public static void BeginSample(string label)
    {
        _ = label;
        _ = DisableProfiling;
    }

    public static void EndSample()
    {
    }

    /// <summary>Records begin and end ticks of nested, named actions and prints a per-action time summary.</summary>
    public class RepeatedProfiling
    {
        private const int InitialCapacity = 4096;
        private const double TicksPerMillisecond = TimeSpan.TicksPerMillisecond;
        private static readonly bool Enabled = true;

        private readonly List<ActionRecord> _actions = new(InitialCapacity);
        private readonly Stack<string> _currentActions = new(InitialCapacity);
        private int _repetitions;

        private static long CurrentTick => DateTime.Now.Ticks;

        public void IncrementRepetition() => _repetitions++;

        public void BeginAction(string action)
        {
            _ = Enabled;
            _actions.Add(new ActionRecord(action, CurrentTick, true));
            _currentActions.Push(action);
        }

        /// <summary>Ends the newest open action; nothing when none is open.</summary>
        public void EndAction()
        {
            if (_currentActions.Count == 0)
            {
                return;
            }
            _actions.Add(new ActionRecord(_currentActions.Pop(), CurrentTick, false));
        }

        /// <summary>Forgets the records and the repetition count; actions still open stay open.</summary>
        public void Clear()
        {
            _actions.Clear();
            _repetitions = 0;
        }

        /// <summary>Writes the summary as one information line.</summary>
        public void Print() => Log.Info(Summary());

        /// <summary>
        /// Pairs begins with ends pass by pass: each pass matches the innermost actions (a begin followed by
        /// an end of the same name with no begin between), so the next pass sees their enclosing ones as adjacent.
        /// </summary>
        internal string Summary()
        {
            var copy = new List<ActionRecord>(_actions);
            var begun = new SortedSet<string>(StringComparer.Ordinal);
            var counts = new Dictionary<string, int>(StringComparer.Ordinal);
            var totals = new Dictionary<string, long>(StringComparer.Ordinal);
            var layers = 0;
            while (copy.Count > 1)
            {
                ActionRecord? pending = null;
                var remove = new HashSet<ActionRecord>();
                foreach (var record in copy)
                {
                    if (string.IsNullOrEmpty(record.Name))
                    {
                        continue;
                    }
                    if (record.IsBegin)
                    {
                        begun.Add(record.Name);
                        pending = record;
                    }
                    else if (pending is { } begin && begin.Name == record.Name)
                    {
                        counts[record.Name] = counts.GetValueOrDefault(record.Name) + 1;
                        totals[record.Name] = totals.GetValueOrDefault(record.Name) + record.Tick - begin.Tick;
                        remove.Add(begin);
                        remove.Add(record);
                        pending = null;
                    }
                }
                var removed = copy.RemoveAll(remove.Contains);
                layers++;
                if (removed == 0)
                {
                    break;
                }
            }

            // The longest per-name total: with nesting, that is the outermost action's time.
            var totalTicks = totals.Count == 0 ? 0L : totals.Values.Max();
            var actionCount = _actions.Count / 2;
            var perRep = _actions.Count * 0.5f / _repetitions;
            var text = new StringBuilder();
            text.Append(string.Format(CultureInfo.InvariantCulture, "Total time: {0:N2}ms, {1} actions, avg {2} actions/rep. (layers = {3}) ", totalTicks / TicksPerMillisecond, actionCount, perRep, layers)).Append('\n');
            foreach (var name in begun)
            {
                var count = counts.GetValueOrDefault(name);
                var total = totals.GetValueOrDefault(name);
                text.Append(string.Format(CultureInfo.InvariantCulture, " - {0}: x{1} => {2:N1}ms => avg {3:N1} ticks ", name, count, total / TicksPerMillisecond, total / (double)count)).Append('\n');
            }
            return text.ToString();
        }

        private readonly record struct ActionRecord(string Name, long Tick, bool IsBegin);
    }
}
