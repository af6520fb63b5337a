using System.Numerics;
using Reef.Engine.Rendering;

namespace Reef.Engine.Raylib;

/// <summary>Draws a sprite at its object's transform: its region of the texture around its pivot, mirrored as asked (once its picture is made).</summary>
static class SpritePainter
{
    /// <summary><paramref name="toScreen"/> maps world units (y up) to virtual pixels (y down).</summary>
    public static void Draw(TextureCache textures, Sprite sprite, in Matrix4x4 localToWorld, bool flipX, bool flipY, in Matrix3x2 toScreen, Raylib_cs.Color color)
    {
        if (textures.Get(sprite.texture) is not { } gpu)
            return;
        var size = sprite.size;
        var mirror = Matrix3x2.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f);
        var transform = mirror * WorldView.Flat(localToWorld) * toScreen;
        // Top left of the region in the sprite's own space (y up), and its size downwards.
        var topLeft = new Vector2(-sprite.pivot.X * size.X, (1f - sprite.pivot.Y) * size.Y);
        var texel = new Vector2(1f / sprite.texture.width, 1f / sprite.texture.height);
        var rect = sprite.rect;
        Quads.Draw(gpu.Texture, transform, topLeft, new Vector2(size.X, -size.Y),
            new Vector2(rect.x, rect.y) * texel, new Vector2(rect.x + rect.width, rect.y + rect.height) * texel, color);
    }
}
