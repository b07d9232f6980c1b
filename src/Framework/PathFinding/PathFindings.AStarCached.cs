/*
 * Runs ShortestPath towards one goal node through two delegates built once in the constructor;
 * they read the goal and heuristic that AStar_NonAlloc stores in fields before each search.
 */
namespace Tessel;

public static partial class PathFindings
{
    /// <summary>A reusable A* searcher that keeps its goal and heuristic in fields instead of a capture per call.</summary>
    public sealed class AStarCached<T>
        where T : class
    {
        private readonly Func<T, bool> predicate;
        private readonly Func<T, float> heuristic;
        private T? _cached_n2;
        private Func<T, T, float>? _cached_heuristic;

        public AStarCached()
        {
            predicate = _Cache_Predicate;
            heuristic = _Cache_Heuristic;
        }

        public bool AStar_NonAlloc(T n1, T n2, Func<T, List<T>> neighborsFunc, Func<T, T, float>? costFunc, Func<T, T, float>? heuristicFunc, ref List<T>? result)
        {
            _cached_n2 = n2;
            _cached_heuristic = heuristicFunc;
            // A null heuristic stays null, so ShortestPath adds 0 and orders its queue by path
            // cost alone.
            return ShortestPath(n1, predicate, neighborsFunc, costFunc, heuristicFunc is null ? null : heuristic, ref result);
        }

        /// <summary>
        /// Compares by identity, so a distinct node that merely equals the goal does not end the
        /// search.
        /// </summary>
        private bool _Cache_Predicate(T node) => ReferenceEquals(node, _cached_n2);

        private float _Cache_Heuristic(T node) => _cached_heuristic?.Invoke(node, _cached_n2!) ?? 0f;
    }
}
