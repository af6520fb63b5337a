/*
 * Paints GUI commands in list order, so a later one covers an earlier one; each box's fill goes
 * down before its own text, and the text layouts are kept between calls by command index.
 */
using System.Numerics;
using Raylib_cs;
using Reef.Engine.Rendering;

namespace Reef.Engine.Raylib;

/// <summary>Draws the immediate overlay the frame's OnGUI calls recorded, over everything else.</summary>
sealed class GuiPainter
{
    /// <summary>One cached layout per command slot: a steady overlay lays nothing out again.</summary>
    readonly List<TextLabel> labels = new();

    public void Draw(FontAtlas font, ReadOnlySpan<GuiCommand> commands)
    {
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            var topLeft = new Vector2(c.rect.x, c.rect.y);
            if (c.kind == GuiCommandKind.Box && c.fillColor.a > 0f)
                Quads.Draw(Quads.White, Matrix3x2.Identity, topLeft, c.rect.size, Vector2.Zero, Vector2.One, Colors.Premultiplied(c.fillColor));
            // Tested after the fill, so a box still shows while the font is being rasterised;
            // asking IsReady also uploads an atlas that has just finished.
            if (c.text.Length == 0 || c.textColor.a <= 0f || !font.IsReady)
                continue;
            if (labels.Count <= i)
                labels.Add(new TextLabel());
            var label = labels[i];
            label.Update(font, c.text, new TextLayout(c.fontSize, 1f, c.wordWrap, c.rect.size, new Vector2(c.alignment.HorizontalFraction(), c.alignment.VerticalFractionFromTop())) { Style = c.fontStyle });
            // The layout was given only the rectangle's size, so its position enters here, as a
            // translation.
            TextPainter.Draw(font, label, Matrix3x2.CreateTranslation(topLeft), Colors.Premultiplied(c.textColor), default, 0f);
        }
    }
}
