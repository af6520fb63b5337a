using System.Numerics;
using Raylib_cs;
using Reef.Engine.Rendering;

namespace Reef.Engine.Raylib;

/// <summary>
/// Draws a run-time mesh through its object's transform as textured triangles (each sent as a quad with
/// its last corner repeated, which raylib's batch takes in one draw call per texture), painted with its
/// material: texture at uv × scale + offset, tinted by the material colour and the vertex colours.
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
        var texture = material?.mainTexture is { } t ? textures.Get(t).Texture : Quads.White;
        var scale = material?.mainTextureScale ?? Vector2.One;
        var offset = material?.mainTextureOffset ?? Vector2.Zero;
        var transform = WorldView.Flat(renderer.transform.localToWorldMatrix) * view;
        var plain = Colors.Premultiplied(tint);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            Quads.Begin(texture);
            for (var corner = 0; corner < 4; corner++)
            {
                var v = triangles[i + Math.Min(corner, 2)];
                // Mesh coordinates start at the texture's bottom; raylib's at its top.
                var uv = hasUv ? uvs[v] * scale + offset : Vector2.Zero;
                Quads.Corner(Vector2.Transform(new Vector2(vertices[v].X, vertices[v].Y), transform), new Vector2(uv.X, 1f - uv.Y),
                    hasColor ? Colors.Premultiplied(tint * colors[v]) : plain);
            }
            Quads.End();
        }
    }
}
