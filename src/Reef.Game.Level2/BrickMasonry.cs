using System.Numerics;
using Level2.Art;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using SkiaSharp;

namespace Level2;

/// <summary>
/// Lays a brick's stones for the size it was given: the brick is a unit square scaled to its column, so its
/// mesh is made in local units. Rows of short and long stones keep the sheet's own proportions at any column
/// width and height (nothing is stretched), the joints wander from row to row, and a brick standing on the
/// sea floor grows coral and weed along its top, clear of the middle where the fish stands. A layout depends
/// only on the whole stones across and up, so the few there are are made once, together, the first time a
/// brick is laid, and shared after that: a new set of bricks makes no new meshes.
/// </summary>
public class BrickMasonry : MonoBehaviour
{
    /// <summary>The stone a column is built around, in world units; a column holds a whole number of them.</summary>
    const float TargetModule = 0.55f;

    /// <summary>The water shows this thin between neighbouring columns.</summary>
    const float Seam = 0.03f;

    /// <summary>Layouts of each size, so neighbouring columns of one size need not look alike.</summary>
    const int Variants = 3;

    const float LongShare = 0.6f;
    const float TuftShare = 0.55f;

    /// <summary>
    /// How far from the middle of a floor brick, in world units, a tuft of coral or weed must stand: the fish
    /// stands in the middle, and a tuft behind it showed through the gaps of its outline and read as grown
    /// over it. About half the fish's body.
    /// </summary>
    public const float FishClearance = 0.42f;

    /// <summary>A tuft's height, and how far its foot sinks behind the top stones, in rows.</summary>
    const float TuftHeight = 0.8f;
    const float TuftRoot = 0.15f;

    public MeshFilter filter = null!;
    public Texture2D stones = null!;

    Vector3 laidFor;

    /// <summary>The layouts made so far, by (columns across the view, stones across, rows, on the floor, variant).</summary>
    sealed class Layouts
    {
        public readonly Dictionary<(int columns, int across, int rows, bool floor, int variant), Mesh> meshes = new();
    }

    // After the manager has scaled it: a brick is placed first and sized right after.
    protected override void LateUpdate()
    {
        var scale = transform.localScale;
        if (scale == laidFor || scale.X <= 0f || scale.Y <= 0f)
            return;
        laidFor = scale;
        var view = Camera.main!.viewBounds;
        var columns = (int)MathF.Round(view.size.X / scale.X);
        var across = Math.Max(1, (int)MathF.Round(scale.X / TargetModule));
        var rows = Math.Max(1, (int)MathF.Round(scale.Y * across / scale.X));
        var floor = transform.position.Y - scale.Y / 2f <= view.min.Y + 0.01f;
        var variant = (int)(Mix(BitConverter.SingleToInt32Bits(transform.position.X), BitConverter.SingleToInt32Bits(scale.Y)) % Variants);
        var layouts = GameEngine.Current.Global<Layouts>();
        if (!layouts.meshes.TryGetValue((columns, across, rows, floor, variant), out var mesh))
        {
            Prepare(layouts, view.size);
            mesh = layouts.meshes.GetValueOrDefault((columns, across, rows, floor, variant)) ?? Lay(columns, across, rows, floor, variant);
        }
        filter.mesh = mesh;
    }

    /// <summary>Every layout a set of the manager's can ask for: its column counts and the brick heights it draws.</summary>
    void Prepare(Layouts layouts, Vector3 view)
    {
        var manager = GameManager.Instance;
        var h = view.Y / 2f;
        for (var columns = manager.minNumberOfSmashers; columns <= manager.maxNumberOfSmashers; columns++)
        {
            var width = view.X / columns;
            var across = Math.Max(1, (int)MathF.Round(width / TargetModule));
            foreach (var (low, high, floor) in new[] { (ColumnSet.LowestBrick * h, ColumnSet.HighestBrick * h, true), (2f * h - ColumnSet.HighestBrick * h, 2f * h - ColumnSet.LowestBrick * h, false) })
            {
                for (var rows = (int)MathF.Round(low * across / width); rows <= (int)MathF.Round(high * across / width); rows++)
                    for (var variant = 0; variant < Variants; variant++)
                        if (!layouts.meshes.ContainsKey((columns, across, rows, floor, variant)))
                            layouts.meshes[(columns, across, rows, floor, variant)] = Lay(columns, across, rows, floor, variant);
            }
        }
    }

    /// <summary>
    /// A hash that is the same in every process (<see cref="HashCode"/> is seeded afresh at each launch), so the
    /// stones lie the same way on every run and in every replay.
    /// </summary>
    static uint Mix(params ReadOnlySpan<int> values)
    {
        var hash = 2166136261u;
        foreach (var v in values)
            hash = (hash ^ (uint)v) * 16777619u;
        return hash;
    }

    /// <summary>One layout in the brick's local units: x and y from −0.5 to 0.5, tufts reaching above.</summary>
    Mesh Lay(int columns, int across, int rows, bool floor, int variant)
    {
        var random = new Random((int)Mix(columns, across, rows, floor ? 1 : 0, variant));
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        void Quad(Vector2 from, Vector2 to, (Vector2 min, Vector2 max) uv)
        {
            var first = vertices.Count;
            vertices.AddRange([new(from.X, from.Y, 0f), new(to.X, from.Y, 0f), new(to.X, to.Y, 0f), new(from.X, to.Y, 0f)]);
            uvs.AddRange([uv.min, new(uv.max.X, uv.min.Y), uv.max, new(uv.min.X, uv.max.Y)]);
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        // The seam is a fixed width in the world: the view holds `columns` bricks side by side.
        var seam = Seam * columns / Camera.main!.viewBounds.size.X;
        var module = 1f / across;
        var row = 1f / rows;
        var left = -0.5f + seam;
        var right = 0.5f - seam;
        for (var r = 0; r < rows; r++)
        {
            var bottom = -0.5f + r * row;
            var at = 0;
            while (at < across)
            {
                var units = across - at >= 2 && random.NextDouble() < LongShare ? 2 : 1;
                var cell = units == 2 ? StoneArt.Long(random.Next(StoneArt.LongCount)) : StoneArt.Short(random.Next(StoneArt.ShortCount));
                Quad(new Vector2(Math.Max(left, -0.5f + at * module), bottom), new Vector2(Math.Min(right, -0.5f + (at + units) * module), bottom + row), Cell(cell));
                at += units;
            }
        }
        if (floor)
        {
            var top = 0.5f - TuftRoot * row;
            var clear = FishClearance * columns / Camera.main!.viewBounds.size.X;
            for (var i = 0; i < across; i++)
            {
                if (random.NextDouble() >= TuftShare)
                    continue;
                var x = -0.5f + (i + 0.5f) * module + (float)(random.NextDouble() - 0.5) * module * 0.3f;
                if (MathF.Abs(x) < clear)
                    continue;
                Quad(new Vector2(x - module / 2f, top), new Vector2(x + module / 2f, top + TuftHeight * row), Cell(StoneArt.Tuft(random.Next(StoneArt.TuftCount))));
            }
        }

        var mesh = new Mesh("Brick")
        {
            vertices = [.. vertices],
            uv = [.. uvs],
            triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The texture box of a sheet cell (pixels from the top left), half a texel inside so neighbours never bleed in.</summary>
    (Vector2 min, Vector2 max) Cell(SKRectI cell)
    {
        float w = stones.width, h = stones.height;
        return (new Vector2((cell.Left + 0.5f) / w, 1f - (cell.Bottom - 0.5f) / h),
                new Vector2((cell.Right - 0.5f) / w, 1f - (cell.Top + 0.5f) / h));
    }
}
