using System.Numerics;
using Reef.Engine.Rendering;

namespace Reef.Engine.Raylib;

/// <summary>Draws world text: laid out in font pixels, its block placed by its anchor at the object's transform.</summary>
static class TextMeshPainter
{
    public static void Draw(FontAtlas font, TextMesh mesh, in Matrix3x2 view)
    {
        if (mesh.text.Length == 0 || !font.IsReady)
            return;
        if (mesh.BackendHandle is not TextLabel label)
            mesh.BackendHandle = label = new TextLabel();
        var lineAlign = mesh.alignment switch
        {
            TextAlignment.Center => 0.5f,
            TextAlignment.Right => 1f,
            _ => 0f,
        };
        // Laid out against x = 0, so the lines line up with each other; the anchor then places the block.
        label.Update(font, mesh.text, new TextLayout(mesh.EffectiveFontSize, mesh.lineSpacing, false, Vector2.Zero, new Vector2(lineAlign, 0f)) { Style = mesh.fontStyle });
        var extent = label.Extent;
        var shift = new Vector2((lineAlign - mesh.anchor.HorizontalFraction()) * extent.X, -mesh.anchor.VerticalFractionFromTop() * extent.Y);
        var k = mesh.UnitsPerFontPixel;
        var toScreen = Matrix3x2.CreateTranslation(shift) * Matrix3x2.CreateScale(k, -k) * WorldView.Flat(mesh.transform.localToWorldMatrix) * view;
        var tint = mesh.material?.color ?? Rendering.Color.white;
        TextPainter.Draw(font, label, toScreen, Colors.Premultiplied(tint * mesh.color), Colors.Premultiplied(tint * mesh.outlineColor), mesh.outlineWidth);
    }
}
