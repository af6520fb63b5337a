using System.Numerics;
using Raylib_cs;
using Reef.Engine.Rendering;

namespace Reef.Engine.Raylib;

/// <summary>
/// Draws a run-time mesh through its object's transform as one run of textured triangles in raylib's
/// batch, painted with its material: texture at uv × scale + offset, tinted by the material colour and
/// the vertex colours.
/// </summary>
static class MeshPainter
{
    public static void Draw(TextureCache textures, MeshRenderer renderer, in Matrix3x2 view)
    {
        if (renderer.mesh is not { } mesh)
            return;
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        var uvs = mesh.UVs;
        var colors = mesh.Colors;
        var hasUv = uvs.Length == vertices.Length;
        var hasColor = colors.Length == vertices.Length;
        var material = renderer.material;
        var tint = material?.color ?? Rendering.Color.white;
        if (Texture(textures, material) is not { } texture)
            return;
        var scale = material?.mainTextureScale ?? Vector2.One;
        var offset = material?.mainTextureOffset ?? Vector2.Zero;
        var transform = WorldView.Flat(renderer.transform.localToWorldMatrix) * view;
        var plain = Colors.Premultiplied(tint);
        if (FrameRecording.Current is not null)
        {
            // A recording lists quads: each triangle goes as one with its last corner repeated.
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                if (Hidden(texture, vertices, uvs, triangles, i, transform, scale, offset, hasUv, hasColor, plain))
                    continue;
                Quads.Begin(texture);
                for (var corner = 0; corner < 4; corner++)
                {
                    var v = triangles[i + Math.Min(corner, 2)];
                    Quads.Corner(Position(vertices[v], transform), hasUv ? Uv(uvs[v], scale, offset) : NoUv, hasColor ? Colors.Premultiplied(tint * colors[v]) : plain);
                }
            }
            return;
        }
        Quads.BeginTriangles(texture);
        Quads.Color(plain);
        var whole = triangles.Length - triangles.Length % 3;
        for (var i = 0; i < whole; i += 3)
        {
            if (Hidden(texture, vertices, uvs, triangles, i, transform, scale, offset, hasUv, hasColor, plain))
                continue;
            for (var corner = i; corner < i + 3; corner++)
            {
                var v = triangles[corner];
                if (hasColor)
                    Quads.Color(Colors.Premultiplied(tint * colors[v]));
                Quads.Vertex(Position(vertices[v], transform), hasUv ? Uv(uvs[v], scale, offset) : NoUv);
            }
        }
    }

    /// <summary>
    /// Whether the triangle from <paramref name="first"/> is dealt with under an opaque picture: left out when the
    /// picture hides all of it, drawn as the pieces around the picture when it lies across one's edge (a mesh of
    /// one colour; a triangle of several colours is drawn whole).
    /// </summary>
    static bool Hidden(in Raylib_cs.Texture2D texture, ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, int first,
        in Matrix3x2 transform, Vector2 scale, Vector2 offset, bool hasUv, bool hasColor, Raylib_cs.Color plain)
    {
        if (!Occlusion.Active)
            return false;
        Span<Vector4> corners = stackalloc Vector4[3];
        Span<Vector2> positions = stackalloc Vector2[3];
        for (var k = 0; k < 3; k++)
        {
            var v = triangles[first + k];
            positions[k] = Position(vertices[v], transform);
            var uv = hasUv ? Uv(uvs[v], scale, offset) : NoUv;
            corners[k] = new Vector4(positions[k], uv.X, uv.Y);
        }
        switch (Occlusion.Test(positions))
        {
            case Overlap.Inside:
                return true;
            case Overlap.Across when !hasColor:
                Occlusion.DrawOutside(texture, corners, plain);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The material's texture on the card, plain white without one; null while its picture is being made.</summary>
    static Raylib_cs.Texture2D? Texture(TextureCache textures, Rendering.Material? material) =>
        material?.mainTexture is { } t ? textures.Get(t)?.Texture : Quads.White;

    /// <summary>Where a mesh without uvs samples its texture: the bottom left texel, as every corner did.</summary>
    static readonly Vector2 NoUv = new(0f, 1f);

    static Vector2 Position(Vector3 vertex, in Matrix3x2 transform) => Vector2.Transform(new Vector2(vertex.X, vertex.Y), transform);

    /// <summary>Mesh coordinates start at the texture's bottom; raylib's at its top.</summary>
    static Vector2 Uv(Vector2 uv, Vector2 scale, Vector2 offset)
    {
        var at = uv * scale + offset;
        return new Vector2(at.X, 1f - at.Y);
    }
}
