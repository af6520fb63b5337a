/*
 * Paints particles as textured quads through Quads, one call per particle, all sharing a texture,
 * texture coordinates and material tint worked out once before the loop. SoftDot builds a new
 * picture on each call, and Draw is handed its fallback picture by the caller instead of making
 * one per frame.
 */
using System.Numerics;
using Reef.Engine.Rendering;

namespace Reef.Engine.Raylib;

/// <summary>Draws a particle system's live particles, each a turned square of its sprite (or a soft dot).</summary>
static class ParticlePainter
{
    public static void Draw(TextureCache textures, ParticleSystem system, Texture2D dot, in Matrix3x2 view)
    {
        var particles = system.particles;
        if (particles.IsEmpty)
            return;
        var sprite = system.sprite;
        var texture = sprite?.texture ?? dot;
        // With no cached texture to draw from, the whole system is skipped for this call.
        if (textures.Get(texture) is not { Texture: var gpu })
            return;
        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        if (sprite is not null)
        {
            // Sprite rects are in pixels: x 32 in a texture 128 wide becomes 0.25.
            var texel = new Vector2(1f / texture.width, 1f / texture.height);
            uvMin = new Vector2(sprite.rect.x, sprite.rect.y) * texel;
            uvMax = new Vector2(sprite.rect.x + sprite.rect.width, sprite.rect.y + sprite.rect.height) * texel;
        }
        var tint = system.material?.color ?? Rendering.Color.white;
        foreach (ref readonly var p in particles)
        {
            var half = p.size / 2f;
            // Order matters: the square turns about its own centre, then moves to its position,
            // then goes through the view.
            var turn = Matrix3x2.CreateRotation(p.rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.position.X, p.position.Y) * view;
            // Starts at the top left with a negative height, as y runs up here: size 2 goes from
            // (-1, 1) by (2, -2).
            Quads.Draw(gpu, turn, new Vector2(-half, half), new Vector2(p.size, -p.size), uvMin, uvMax, Colors.Premultiplied(tint * p.color));
        }
    }

    /// <summary>The picture of a particle with no sprite: a white disc fading out to its rim.</summary>
    public static Texture2D SoftDot()
    {
        const int Size = 64;
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f)) / (Size / 2f);
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                // The second factor only bites in the outer quarter: d 0.5 gives 127, d 0.9 gives
                // 255 * 0.1 * 0.4, about 10, and the corners beyond d 1 clamp to 0.
                pixels[i + 3] = (byte)(255 * Math.Clamp(1f - d, 0f, 1f) * Math.Clamp((1f - d) * 4f, 0f, 1f));
            }
        }
        return new Texture2D("particle dot", Size, Size, pixels);
    }
}
