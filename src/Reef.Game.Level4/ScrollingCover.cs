using System.Numerics;
using System.Runtime.CompilerServices;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level4;

/// <summary>
/// Draws a scrolling picture only where it has something to show. The picture is mostly clear water, and the
/// window fills every pixel of every shape it is given, seen or not: so once the picture's cells are worked out
/// (on a content worker; until then the whole quad is drawn) the quad gives way to the cover, a mesh of the cells
/// laid over one more repeat than the quad shows, with the picture's texture and tint but no scroll of its own.
/// Each frame the cover slides down by the part of a repeat the picture's texture has scrolled, so every cell
/// shows what the quad showed there. The pictures scroll along their height only.
/// </summary>
public sealed class ScrollingCover : MonoBehaviour
{
    /// <summary>Cell side in the pictures' pixels: small enough to hug a speck, large enough to keep the mesh short.</summary>
    const int CellSize = 9;

    /// <summary>A cell's two triangles over its four corners.</summary>
    static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    static readonly ConditionalWeakTable<Texture2D, Task<PictureCells>> made = new();

    /// <summary>The quad's size in units and how often its texture repeats across it.</summary>
    public Vector2 size;
    public Vector2 repeats;

    /// <summary>The cover's mesh holder, a child of the picture, drawn in the picture's place.</summary>
    public MeshFilter cover = null!;

    MeshRenderer picture = null!;
    Task<PictureCells> cells = null!;

    /// <summary>The picture's cells being worked out; the frame after they are, the cover shows.</summary>
    internal Task Working => cells;

    protected override void Start()
    {
        picture = GetComponent<MeshRenderer>()!;
        cells = made.GetValue(picture.material!.mainTexture!,
            static t => ContentWorkers.Run(() => PictureCells.Of(t.Pixels, t.width, t.height, CellSize)));
    }

    protected override void LateUpdate()
    {
        if (cover.mesh is null)
        {
            if (!cells.IsCompletedSuccessfully)
                return;
            cover.mesh = Build(cells.Result);
            picture.enabled = false;
        }
        var offset = picture.material!.mainTextureOffset.Y;
        cover.transform.localPosition = new Vector3(0f, -(offset - MathF.Floor(offset)) * size.Y / repeats.Y, 0f);
    }

    /// <summary>The cells of every repeat across the quad's width and of one repeat more than its height.</summary>
    Mesh Build(PictureCells found)
    {
        var across = (int)MathF.Ceiling(repeats.X);
        var down = (int)MathF.Ceiling(repeats.Y) + 1;
        var most = found.Runs.Count * across * down;
        var vertices = new List<Vector3>(4 * most);
        var coordinates = new Vector2[4 * most];
        var triangles = new List<int>(6 * most);
        void Corner(float u, float v)
        {
            coordinates[vertices.Count] = new Vector2(u, v);
            vertices.Add(new Vector3((new Vector2(u, v) / repeats - new Vector2(0.5f)) * size, 0f));
        }
        for (var k = 0; k < down; k++)
            for (var i = 0; i < across; i++)
                foreach (var (row, from, to) in found.Runs)
                {
                    var u0 = MathF.Max(i + (float)from * found.Cell / found.Width, 0f);
                    var u1 = MathF.Min(i + MathF.Min((float)to * found.Cell, found.Width) / found.Width, repeats.X);
                    if (u1 <= u0)
                        continue;
                    // The picture's rows run from its top; texture coordinates from its bottom.
                    var v1 = k + 1f - (float)row * found.Cell / found.Height;
                    var v0 = k + 1f - MathF.Min((row + 1f) * found.Cell, found.Height) / found.Height;
                    var first = vertices.Count;
                    Corner(u0, v0);
                    Corner(u1, v0);
                    Corner(u1, v1);
                    Corner(u0, v1);
                    foreach (var corner in Corners)
                        triangles.Add(first + corner);
                }
        Array.Resize(ref coordinates, vertices.Count);
        var mesh = new Mesh("Cover");
        mesh.SetVertices(vertices);
        mesh.uv = coordinates;
        mesh.SetTriangles(triangles);
        mesh.RecalculateBounds();
        return mesh;
    }
}
