using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level5;

/// <summary>
/// The navy outline of the rock along the corridor: a thin strip on the rock side of every wall, and a
/// small diamond on the rock side of every wall point, which fills the outer corners where two strips meet.
/// Rebuilt with the tunnel's mesh into lists and mesh buffers it keeps, and moved with the tunnel.
/// </summary>
public sealed class TunnelRim : MonoBehaviour
{
    const float K = 0.70710677f;

    /// <summary>World units; the rim's width on the screen.</summary>
    public float width;

    readonly List<Vector3> vertices = [];
    readonly List<int> triangles = [];
    Mesh mesh = null!;

    protected override void Awake()
    {
        mesh = new Mesh("rim");
        GetComponent<MeshFilter>()!.mesh = mesh;
    }

    protected override void LateUpdate()
    {
        if (GameManager.Instance is { tunnelGameObject: { } tunnel })
            transform.position = tunnel.transform.position;
    }

    /// <summary>Lays the rim along the walls of the tunnel's vertex rows (four a row, wall points second and third).</summary>
    public void Rebuild(List<Vector3> rows)
    {
        vertices.Clear();
        triangles.Clear();
        var count = rows.Count / 4;
        for (var row = 0; row < count; row++)
        {
            Diamond(rows[4 * row + 1], -1f);
            Diamond(rows[4 * row + 2], 1f);
            if (row == 0)
                continue;
            // The segment ending at this row heads up-right when its right wall moved right.
            var headsRight = rows[4 * row + 2].X > rows[4 * row - 2].X;
            var outLeft = headsRight ? new Vector3(-K, K, 0f) : new Vector3(-K, -K, 0f);
            Strip(rows[4 * row - 3], rows[4 * row + 1], outLeft);
            Strip(rows[4 * row - 2], rows[4 * row + 2], -outLeft);
        }
        mesh.Clear();
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles);
        mesh.RecalculateBounds();
        transform.position = GameManager.Instance?.tunnelGameObject?.transform.position ?? transform.position;
    }

    void Strip(Vector3 from, Vector3 to, Vector3 outward) => Quad(from, to, to + outward * width, from + outward * width);

    /// <summary>The quarter of a square around a wall point that lies in the rock: to its left (-1) or right (+1).</summary>
    void Diamond(Vector3 at, float side)
    {
        var w = width * K;
        Quad(at, at + new Vector3(side * w, w, 0f), at + new Vector3(side * 2f * w, 0f, 0f), at + new Vector3(side * w, -w, 0f));
    }

    void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var first = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(d);
        triangles.Add(first);
        triangles.Add(first + 1);
        triangles.Add(first + 2);
        triangles.Add(first);
        triangles.Add(first + 2);
        triangles.Add(first + 3);
    }
}
