using System.Numerics;
using Level2.Art;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using SkiaSharp;

namespace Level2;

/// <summary>
/// Lays a brick's stones for the size it was given: the brick is a unit square scaled to its column, so its
/// mesh is built in local units that undo the scale. Rows of short and long stones keep the sheet's own
/// proportions at any column width and height (nothing is stretched), the joints wander from row to row,
/// and a brick standing on the sea floor grows coral and weed along its top.
/// </summary>
public class BrickMasonry : MonoBehaviour
{
    /// <summary>The stone a column is built around, in world units; a column holds a whole number of them.</summary>
    const float TargetModule = 0.55f;

    /// <summary>The water shows this thin between neighbouring columns.</summary>
    const float Seam = 0.03f;

    const float LongShare = 0.6f;
    const float TuftShare = 0.55f;
    const float TuftHeight = 0.8f;

    /// <summary>How far a tuft's foot sinks behind the top stones.</summary>
    const float TuftRoot = 0.08f;

    public MeshFilter filter = null!;
    public Texture2D stones = null!;

    readonly List<Vector3> vertices = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> triangles = new();

    protected override void Start()
    {
        var scale = transform.localScale;
        var size = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (size.X <= 0f || size.Y <= 0f)
            return;
        var random = new Random(HashCode.Combine(transform.position.X, size.Y));
        var across = Math.Max(1, (int)MathF.Round(size.X / TargetModule));
        var module = size.X / across;
        var rows = Math.Max(1, (int)MathF.Round(size.Y / module));
        var rowHeight = size.Y / rows;
        var left = -size.X / 2f + Seam;
        var right = size.X / 2f - Seam;

        Quad(size, new Vector2(left, -size.Y / 2f), new Vector2(right, size.Y / 2f), Centre(StoneArt.MortarCell));
        for (var row = 0; row < rows; row++)
        {
            var bottom = -size.Y / 2f + row * rowHeight;
            var at = 0;
            while (at < across)
            {
                var units = across - at >= 2 && random.NextDouble() < LongShare ? 2 : 1;
                var cell = units == 2 ? StoneArt.Long(random.Next(StoneArt.LongCount)) : StoneArt.Short(random.Next(StoneArt.ShortCount));
                var x0 = Math.Max(left, -size.X / 2f + at * module);
                var x1 = Math.Min(right, -size.X / 2f + (at + units) * module);
                Quad(size, new Vector2(x0, bottom), new Vector2(x1, bottom + rowHeight), Cell(cell));
                at += units;
            }
        }
        if (OnSeaFloor(size))
            Crest(size, across, module, random);

        var mesh = new Mesh("Brick")
        {
            vertices = [.. vertices],
            uv = [.. uvs],
            triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        filter.mesh = mesh;
    }

    /// <summary>A bottom brick stands on the lower edge of the view.</summary>
    bool OnSeaFloor(Vector2 size) =>
        Camera.main is { } view && transform.position.Y - size.Y / 2f <= view.viewBounds.min.Y + 0.01f;

    void Crest(Vector2 size, int across, float module, Random random)
    {
        var top = size.Y / 2f - TuftRoot;
        for (var i = 0; i < across; i++)
        {
            if (random.NextDouble() >= TuftShare)
                continue;
            var x = -size.X / 2f + (i + 0.5f) * module + (float)(random.NextDouble() - 0.5) * module * 0.3f;
            var half = module * 0.5f;
            Quad(size, new Vector2(x - half, top), new Vector2(x + half, top + module * TuftHeight), Cell(StoneArt.Tuft(random.Next(StoneArt.TuftCount))));
        }
    }

    /// <summary>A rectangle given in world units from the brick's middle, drawn with the sheet's <paramref name="uv"/> box.</summary>
    void Quad(Vector2 size, Vector2 from, Vector2 to, (Vector2 min, Vector2 max) uv)
    {
        var first = vertices.Count;
        vertices.Add(new Vector3(from.X / size.X, from.Y / size.Y, 0f));
        vertices.Add(new Vector3(to.X / size.X, from.Y / size.Y, 0f));
        vertices.Add(new Vector3(to.X / size.X, to.Y / size.Y, 0f));
        vertices.Add(new Vector3(from.X / size.X, to.Y / size.Y, 0f));
        uvs.Add(uv.min);
        uvs.Add(new Vector2(uv.max.X, uv.min.Y));
        uvs.Add(uv.max);
        uvs.Add(new Vector2(uv.min.X, uv.max.Y));
        triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    /// <summary>The texture box of a sheet cell (pixels from the top left), half a texel inside so neighbours never bleed in.</summary>
    (Vector2 min, Vector2 max) Cell(SKRectI cell)
    {
        float w = stones.width, h = stones.height;
        return (new Vector2((cell.Left + 0.5f) / w, 1f - (cell.Bottom - 0.5f) / h),
                new Vector2((cell.Right - 0.5f) / w, 1f - (cell.Top + 0.5f) / h));
    }

    (Vector2 min, Vector2 max) Centre(SKRectI cell)
    {
        var middle = new Vector2((cell.Left + cell.Width / 2f) / stones.width, 1f - (cell.Top + cell.Height / 2f) / stones.height);
        return (middle, middle);
    }
}
