using System.Numerics;
using Reef.Engine.Rendering;

namespace Reef.Engine.UI;

/// <summary>
/// Maps a picture onto part of an element's screen quad: positions by (x, y) across <c>area</c> (a
/// fraction of the element's rectangle), texture coordinates by (u, v) across the picture.
/// </summary>
internal readonly struct ImageFrame(ScreenQuad quad, Rect area, Vector2 uvAtBottomLeft, Vector2 uvAtTopRight)
{
    public UIVertex At(float x, float y, float u, float v) => new(
        quad.PointAt(area.x + x * area.width, area.y + y * area.height),
        uvAtBottomLeft + (uvAtTopRight - uvAtBottomLeft) * new Vector2(u, v));

    public UIVertex At(float x, float y) => At(x, y, x, y);
}
