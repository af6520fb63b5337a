using System.Numerics;
using Reef.Engine.Rendering;

namespace Reef.Engine.UI;

/// <summary>A texture drawn through a movable window onto it: shifting <see cref="uvRect"/> scrolls a background.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? texture { get; set; }

    /// <summary>
    /// The part of the texture shown, as fractions of its size with the origin at the texture's bottom left
    /// and y up; beyond 0..1 the texture's <see cref="Texture2D.wrapMode"/> decides (Repeat for scrolling backgrounds).
    /// </summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override Texture2D? mainTexture => texture;

    public override void SetNativeSize()
    {
        if (texture is not null)
            rectTransform.sizeDelta = new Vector2(texture.width * uvRect.width, texture.height * uvRect.height);
    }

    private protected override void PopulateMesh(List<UIVertex> buffer, in ScreenQuad quad)
    {
        var uv = uvRect;
        var frame = new ImageFrame(quad, new Rect(0f, 0f, 1f, 1f), new Vector2(uv.xMin, 1f - uv.yMin), new Vector2(uv.xMax, 1f - uv.yMax));
        AddRect(buffer, frame, 0f, 0f, 1f, 1f, 0f, 0f, 1f, 1f);
    }
}
