using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tessel.Textures;

namespace Tessel.Benchmarks;

/// <summary>Tracing and triangulating a bitmap of round blobs with holes, at growing sizes.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
[MemoryDiagnoser]
public class TexToMeshBenchmark : WorldBenchmark
{
    private bool[,]? _bitmap;

    protected override void Build()
    {
        _bitmap = new bool[Side, Side];
        // Rings: carved outside a big disc, inside a small one.
        var c = Side / 2f;
        for (var x = 0; x < Side; x++)
        {
            for (var y = 0; y < Side; y++)
            {
                var r = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / Side;
                _bitmap[x, y] = r > 0.45f || r < 0.15f;
            }
        }
    }

    [Benchmark]
    public int Convert()
    {
        var data = TexToMesh.CreateTexMeshData(_bitmap!);
        var triangles = 0;
        foreach (var region in data.regions)
        {
            triangles += TexToMeshBuilder.BuildRaw(region)?.Triangles.Count ?? 0;
        }

        return triangles;
    }
}
