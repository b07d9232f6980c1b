using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tessel.GridNav;

namespace Tessel.Benchmarks;

/// <summary>A* corner to corner across a grid with staggered walls, fresh each time (the path cache is bypassed).</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
[MemoryDiagnoser]
public class GridSearchBenchmark : WorldBenchmark
{
    private Grid? _grid;

    protected override void Build()
    {
        _grid = new Grid(Side, Side);
        // Walls every eighth column with a gap at alternating ends force the search to weave.
        for (var x = 8; x < Side; x += 8)
        {
            var gapAtTop = x / 8 % 2 == 0;
            for (var z = 0; z < Side; z++)
            {
                var inGap = gapAtTop ? z >= Side - 2 : z < 2;
                _grid.cells[x, z].type = inGap ? CellType.Walkable : CellType.NonWalkable;
            }
        }
    }

    [Benchmark]
    public int Search() => _grid!.CalculatePath(0, 0, Side - 1, Side - 1)?.optimizedCells.Count ?? -1;
}
