using Marrowby.Engine;
using Tessel.Meshes;

namespace Tessel.PipeMesh;

/// <summary>
/// A tube along a <see cref="PipePath"/>: a ring of vertices around every point, neighbouring rings joined by
/// quads. Appended points add a ring and a band; changed points rewrite only their ring.
/// </summary>
public class PipeMesh
{
    private const MeshProp RingProps = MeshProp.Verts | MeshProp.Norms | MeshProp.UV1s;

    /// <summary>Settings.</summary>
    public PipeMeshConfig Config { get; set; } = new();

    /// <summary>The followed path.</summary>
    public PipePath? Path { get; set; }

    /// <summary>One ring per path point, in path order.</summary>
    public List<PipeMeshRing> Rings { get; set; } = [];

    /// <summary>The channel lists.</summary>
    public MeshWriter MeshWriter { get; set; } = new();

    /// <summary>Where <see cref="WriteMesh"/> writes.</summary>
    public Mesh? TargetMesh { get; set; }

    /// <summary>Vertices per ring, fixed at setup.</summary>
    public int RingVertsCount { get; set; }

    /// <summary>Vertex numbers handed out so far.</summary>
    public int VertsAppointed { get; set; }

    /// <summary>Channels changed in the writer and not yet written to the target.</summary>
    public MeshProp UnwrittenMeshProps { get; set; }

    /// <summary>Whether the owner flushes with <see cref="WriteMesh"/>.</summary>
    public bool ManualRewrite => Config.manualRewrite;

    /// <summary>Distance along the path to its last point.</summary>
    public float PathLength => Path?.lastPoint?.TotalDist ?? 0f;

    /// <summary>Builds rings for every point of <paramref name="path"/> and follows its appended points.</summary>
    public void Setup(PipeMeshConfig config, PipePath? path)
    {
        CleanUp();
        Config = config;
        RingVertsCount = config.ringVertsCount;
        Path = path;
        if (path == null)
        {
            return;
        }

        foreach (var point in path.points)
        {
            AppendRing(point);
        }

        path.OnPointAppended -= AppendRing;
        path.OnPointAppended += AppendRing;
    }

    /// <summary>
    /// Detaches every ring and the path, and empties the writer, so a second setup starts from no geometry
    /// instead of adding its bands after stale ones.
    /// </summary>
    public void CleanUp()
    {
        if (Path != null)
        {
            foreach (var ring in Rings)
            {
                ring.CleanUp();
            }

            Rings.Clear();
            Path.OnPointAppended -= AppendRing;
        }

        VertsAppointed = 0;
        MeshWriter.Clear();
    }

    /// <summary>Adds a ring around <paramref name="point"/> and the band joining it to the previous ring.</summary>
    public void AppendRing(PipePoint point)
    {
        var ring = new PipeMeshRing();
        ring.Setup(this, point);
        var indexes = new int[ring.VertsCount];
        for (var i = 0; i < indexes.Length; i++)
        {
            indexes[i] = VertsAppointed + i;
        }

        ring.AssignIndexes(indexes);
        VertsAppointed += ring.VertsCount;
        Rings.Add(ring);
        ConnectLastRing();
        WriteRing(ring, null);
    }

    /// <summary>Joins the last two rings with two triangles per side.</summary>
    public void ConnectLastRing()
    {
        if (Rings.Count < 2)
        {
            return;
        }

        var p = Rings[^2].Indexes!;
        var l = Rings[^1].Indexes!;
        var n = RingVertsCount;
        for (var i = 0; i < n; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % n];
            var c = l[i];
            var d = l[(i + 1) % n];
            MeshWriter.Tris.AddRange([a, c, b, b, c, d]);
        }

        UnwrittenMeshProps |= MeshProp.Tris;
    }

    /// <summary>Copies the ring's chosen channels (positions, normals and UVs by default) into the writer.</summary>
    public void WriteRing(PipeMeshRing ring, MeshProp? specificProps)
    {
        var props = specificProps ?? RingProps;
        if (props.Contains(MeshProp.Verts))
        {
            WriteRingProp(ring, ring.Verts, MeshWriter.Verts);
        }

        if (props.Contains(MeshProp.Norms))
        {
            WriteRingProp(ring, ring.Norms, MeshWriter.Norms);
        }

        if (props.Contains(MeshProp.UV1s))
        {
            WriteRingProp(ring, ring.UV1s, MeshWriter.UV1s);
        }

        UnwrittenMeshProps |= props;
    }

    /// <summary>Puts each ring value into the list slot of its vertex number, growing the list as needed.</summary>
    public void WriteRingProp<T>(PipeMeshRing ring, T[]? ringArray, List<T> applierList) where T : struct
    {
        var indexes = ring.Indexes;
        if (indexes == null)
        {
            Log.Error("Ring.Indexes not assigned. Can not write.");
            return;
        }

        var m = indexes.Length == 0 ? -1 : indexes.Max();
        while (m >= 0 && applierList.Count < m + 1)
        {
            applierList.Add(default);
        }

        for (var i = 0; i < RingVertsCount; i++)
        {
            if (i >= indexes.Length)
            {
                Log.Error($"Ring.Indexes doesnt have enough assigned. Can not write vert #{i}");
                continue;
            }

            if (indexes[i] < 0)
            {
                Log.Error("ApplierIndex < 0");
                continue;
            }

            if (ringArray != null && i < ringArray.Length)
            {
                applierList[indexes[i]] = ringArray[i];
            }
        }
    }

    /// <summary>Takes a ring's changed channels, and writes the mesh at once unless the owner flushes.</summary>
    public void OnRingChanged(PipeMeshRing ring, MeshProp props)
    {
        WriteRing(ring, props);
        if (!Config.manualRewrite)
        {
            WriteMesh();
        }
    }

    /// <summary>Writes the pending channels into the target mesh.</summary>
    public void WriteMesh()
    {
        if (!TargetMesh.Exists() || UnwrittenMeshProps == 0)
        {
            return;
        }

        MeshWriter.Write(TargetMesh!, UnwrittenMeshProps);
        UnwrittenMeshProps = 0;
    }
}
