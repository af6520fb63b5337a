namespace Reef.Game.Content.Art;

/// <summary>Drawing on a tile that repeats: whatever reaches past an edge is drawn again on the far side.</summary>
internal static class Seamless
{
    /// <summary>Draws at (x, y) and again one tile over wherever a shape of reach <paramref name="r"/> crosses an edge of the square tile of <paramref name="size"/>.</summary>
    public static void Wrapped(float size, float x, float y, float r, Action<float, float> draw)
    {
        foreach (var dx in Shifts(size, x, r))
            foreach (var dy in Shifts(size, y, r))
                draw(x + dx, y + dy);
    }

    static IEnumerable<float> Shifts(float size, float v, float r)
    {
        yield return 0f;
        if (v - r < 0)
            yield return size;
        if (v + r > size)
            yield return -size;
    }
}
