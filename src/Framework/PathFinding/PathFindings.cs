using Marrowby.Engine;
using Tessel.PathFinding;

namespace Tessel;

/// <summary>
/// Best-first graph search over any node type given by functions: neighbours, step cost and heuristic.
/// Containers are borrowed per node type from world-wide caches, so a search must not start another over
/// the same node type from inside its callbacks.
/// </summary>
public static partial class PathFindings
{
    private const int InitialCapacity = 64;

    private static readonly WorldLocal<Dictionary<Type, object>> CachedLists = new(static () => []);
    private static readonly WorldLocal<Dictionary<Type, IPriorityQueue>> CachedPriorityQueues = new(static () => []);
    private static readonly WorldLocal<Dictionary<(Type, Type), object>> CachedDictionaries = new(static () => []);

    /// <summary>The shared list for <typeparamref name="T"/>, emptied; valid until the next call for that type.</summary>
    public static List<T> GetCachedList<T>()
    {
        var lists = CachedLists.Value;
        if (!lists.TryGetValue(typeof(T), out var list))
        {
            list = new List<T>(InitialCapacity);
            lists[typeof(T)] = list;
        }
        var typed = (List<T>)list;
        typed.Clear();
        return typed;
    }

    public static PriorityQueue<T> GetPriorityQueue<T>()
    {
        var queues = CachedPriorityQueues.Value;
        if (!queues.TryGetValue(typeof(T), out var queue))
        {
            queue = new PriorityQueue<T>(InitialCapacity);
            queues[typeof(T)] = queue;
        }
        var typed = (PriorityQueue<T>)queue;
        typed.Clear();
        return typed;
    }

    public static Dictionary<T1, T2> GetDictionary<T1, T2>()
        where T1 : notnull
    {
        var dictionaries = CachedDictionaries.Value;
        if (!dictionaries.TryGetValue((typeof(T1), typeof(T2)), out var dictionary))
        {
            dictionary = new Dictionary<T1, T2>(InitialCapacity);
            dictionaries[(typeof(T1), typeof(T2))] = dictionary;
        }
        var typed = (Dictionary<T1, T2>)dictionary;
        typed.Clear();
        return typed;
    }

    /// <summary>
    /// Searches from <paramref name="n1"/> for a node that satisfies <paramref name="predicate"/>. The goal
    /// is tested when a node leaves the queue, so an admissible heuristic gives a cheapest path. The path,
    /// from start to goal, goes into <paramref name="result"/> when it is given; it is emptied when none is found.
    /// </summary>
    public static bool ShortestPath<T>(T n1, Func<T, bool> predicate, Func<T, List<T>> neighborsFunc, Func<T, T, float>? costFunc, Func<T, float>? heuristicFunc, ref List<T>? result)
        where T : class
    {
        var queue = GetPriorityQueue<T>();
        var cameFrom = GetDictionary<T, T?>();
        var costs = GetDictionary<T, float>();
        queue.Enqueue(n1, 0f);
        cameFrom[n1] = null;
        costs[n1] = 0f;
        while (!queue.IsEmpty)
        {
            var current = queue.Dequeue();
            if (predicate(current!))
            {
                if (current is null)
                {
                    break;
                }
                if (result is not null)
                {
                    WalkBack(current, n1, cameFrom, result);
                }
                return true;
            }
            var currentCost = costs[current!];
            foreach (var next in neighborsFunc(current!))
            {
                var cost = currentCost + (costFunc?.Invoke(current!, next) ?? 1f);
                if (!costs.TryGetValue(next, out var known) || cost < known)
                {
                    costs[next] = cost;
                    queue.Enqueue(next, cost + (heuristicFunc?.Invoke(next) ?? 0f));
                    cameFrom[next] = current;
                }
            }
        }
        result?.Clear();
        return false;
    }

    /// <summary>A search for <paramref name="n2"/> itself (by identity), with a heuristic of (node, goal).</summary>
    public static bool AStar<T>(T n1, T n2, Func<T, List<T>> neighborsFunc, Func<T, T, float>? costFunc, Func<T, T, float>? heuristicFunc, ref List<T>? result)
        where T : class
    {
        Func<T, float>? heuristic = heuristicFunc is null ? null : n => heuristicFunc(n, n2);
        return ShortestPath(n1, n => ReferenceEquals(n, n2), neighborsFunc, costFunc, heuristic, ref result);
    }

    private static void WalkBack<T>(T goal, T start, Dictionary<T, T?> cameFrom, List<T> result)
        where T : class
    {
        result.Clear();
        var node = goal;
        while (!ReferenceEquals(node, start))
        {
            result.Add(node);
            node = cameFrom[node]!;
        }
        result.Add(start);
        result.Reverse();
    }
}
