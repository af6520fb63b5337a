using System.Numerics;
using System.Runtime.CompilerServices;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level4;

/// <summary>
/// Draws a scrolling picture only where it has something to show. The picture is mostly clear water, and the
/// window fills every pixel of every shape it is given, seen or not: so once the picture's cells are worked out
/// (on a content worker; until then the whole quad is drawn) its quad gives way to a mesh of the cells, laid
/// over one more repeat than the quad shows. Each frame the mesh slides down by the part of a repeat the texture
/// has scrolled and its texture coordinates take the scroll back, so every cell shows what the quad showed there.
/// The pictures scroll along their height only.
/// </summary>
public sealed class ScrollingCover : MonoBehaviour
{
    /// <summary>Cell side in the picture's pixels: small enough to hug a speck, large enough to keep the mesh short.</summary>
    const int CellSize = 9;

    static readonly ConditionalWeakTable<Texture2D, Task<PictureCells>> made = new();

    /// <summary>The quad's size in units and how often its texture repeats across it.</summary>
    public Vector2 size;
    public Vector2 repeats;

    MeshRenderer picture = null!;
    Task<PictureCells> cells = null!;
    Mesh? cover;
    Vector2[] plainUvs = [];
    readonly List<Vector2> uvs = new();
    Vector3 home;
    float shown = float.NaN;

    protected override void Start()
    {
        picture = GetComponent<MeshRenderer>()!;
        home = transform.localPosition;
        var texture = picture.material!.mainTexture!;
        cells = made.GetValue(texture, static t => ContentWorkers.Run(() => PictureCells.Of(t.Pixels, t.width, t.height, CellSize)));
    }

    protected override void LateUpdate()
    {
        if (cover is null)
        {
            if (!cells.IsCompletedSuccessfully)
                return;
            cover = Build(cells.Result);
            GetComponent<MeshFilter>()!.mesh = cover;
        }
        var offset = picture.material!.mainTextureOffset.Y;
        if (offset == shown)
            return;
        shown = offset;
        var part = offset - MathF.Floor(offset);
        transform.localPosition = home with { Y = home.Y - part * size.Y / repeats.Y };
        uvs.Clear();
        foreach (var uv in plainUvs)
            uvs.Add(uv with { Y = uv.Y - offset });
        cover.SetUVs(uvs);
    }

    /// <summary>The cells of every repeat across the quad's width and of one repeat more than its height.</summary>
    Mesh Build(PictureCells found)
    {
        var vertices = new List<Vector3>();
        var coordinates = new List<Vector2>();
        var triangles = new List<int>();
        var across = (int)MathF.Ceiling(repeats.X);
        var down = (int)MathF.Ceiling(repeats.Y) + 1;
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
                    foreach (var corner in new[] { new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1) })
                    {
                        vertices.Add(new Vector3((corner / repeats - new Vector2(0.5f)) * size, 0f));
                        coordinates.Add(corner);
                    }
                    triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
                }
        plainUvs = [.. coordinates];
        var mesh = new Mesh("Cover");
        mesh.SetVertices(vertices);
        mesh.SetUVs(coordinates);
        mesh.SetTriangles(triangles);
        mesh.RecalculateBounds();
        return mesh;
    }
}
