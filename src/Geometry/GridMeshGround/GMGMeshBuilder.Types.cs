using Marrowby.Engine;

namespace Tessel.GridMeshGround;

public static partial class GMGMeshBuilder
{
    /// <summary>A rectangle of equal-height cells.</summary>
    public class Region
    {
        /// <summary>First cell; y is the height.</summary>
        public Vector3Int minSlot;

        /// <summary>Last cell; y is the height.</summary>
        public Vector3Int maxSlot;

        /// <summary>Whether the rectangle touches the grid's border.</summary>
        public bool hasOuterEdge;

        /// <summary>The height.</summary>
        public int height => minSlot.y;

        /// <summary>Always true.</summary>
        public bool IsValid => true;

        /// <summary>The flat top.</summary>
        public Quad ToQuad(Vector2 uv)
        {
            var h = height;
            return Quad.Flat(
                [new(minSlot.x, h, minSlot.z), new(minSlot.x, h, maxSlot.z + 1), new(maxSlot.x + 1, h, minSlot.z), new(maxSlot.x + 1, h, maxSlot.z + 1)],
                Vector3.Up, uv);
        }
    }

    /// <summary>A vertical wall between two regions, or along the border.</summary>
    public class Edge
    {
        /// <summary>One region; none for outer walls.</summary>
        public Region? r1;

        /// <summary>The other region; none for outer walls.</summary>
        public Region? r2;

        /// <summary>Whether the wall is on the border.</summary>
        public bool isOuterEdge;

        /// <summary>Whether the wall runs along z.</summary>
        public bool alongZ;

        /// <summary>Lower corner.</summary>
        public Vector3Int edgeMin;

        /// <summary>Upper corner.</summary>
        public Vector3Int edgeMax;

        /// <summary>Facing.</summary>
        public Vector3 normal;

        /// <summary>The wall face, wound to face along <see cref="normal"/>.</summary>
        public Quad ToQuad(Vector2 uv)
        {
            Vector3 a = edgeMin;
            Vector3 b = new(edgeMin.x, edgeMax.y, edgeMin.z);
            Vector3 c = new(edgeMax.x, edgeMin.y, edgeMax.z);
            Vector3 d = edgeMax;
            var swap = isOuterEdge ? normal.x != 0f : normal.x < 0f || normal.z > 0f;
            if (swap)
            {
                (b, c) = (c, b);
            }

            return Quad.Flat([a, b, c, d], normal, uv);
        }
    }

    /// <summary>Four corners with their normals and texture coordinates.</summary>
    public class Quad
    {
        /// <summary>Corners.</summary>
        public Vector3[] verts = new Vector3[4];

        /// <summary>Normals.</summary>
        public Vector3[] norms = new Vector3[4];

        /// <summary>Texture coordinates.</summary>
        public Vector2[] uvs = new Vector2[4];

        /// <summary>A quad with one normal and one texture coordinate.</summary>
        public static Quad Flat(Vector3[] corners, Vector3 normal, Vector2 uv) =>
            new() { verts = corners, norms = [normal, normal, normal, normal], uvs = [uv, uv, uv, uv] };
    }

    /// <summary>Growing channel lists.</summary>
    public class QuickMesh
    {
        /// <summary>Positions.</summary>
        public List<Vector3> verts = [];

        /// <summary>Normals.</summary>
        public List<Vector3> norms = [];

        /// <summary>Texture coordinates.</summary>
        public List<Vector2> uvs = [];

        /// <summary>Indexes.</summary>
        public List<int> tris = [];

        /// <summary>Appends a quad as two triangles.</summary>
        public void AddQuad(Quad q)
        {
            var b = verts.Count;
            verts.AddRange(q.verts);
            norms.AddRange(q.norms);
            uvs.AddRange(q.uvs);
            tris.AddRange([b, b + 1, b + 2, b + 1, b + 3, b + 2]);
        }

        /// <summary>A new mesh of the lists.</summary>
        public Mesh ToMesh()
        {
            var mesh = new Mesh { Vertices = [.. verts], Normals = [.. norms] };
            mesh.Uv = [.. uvs];
            mesh.SetTriangles([.. tris], 0);
            return mesh;
        }
    }
}
