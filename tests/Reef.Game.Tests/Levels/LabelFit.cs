using Reef.Engine.Objects;
using Reef.Engine.Raylib;
using Reef.Engine.UI;

namespace Reef.Game.Tests.Levels;

/// <summary>
/// Lays labels out with the window's own font and layout, with no window, and tells which of them do not fit:
/// lines cut off or wider or taller than the label's rectangle, or a paragraph whose wrap leaves one word alone
/// on its last line.
/// </summary>
static class LabelFit
{
    /// <summary>Rounding the layout may leave on a line that fits.</summary>
    const float Slack = 0.5f;

    static readonly Lazy<FontAtlas?> Font = new(FontAtlas.ForMeasuring);

    /// <summary>Why a test that measures labels cannot run here, or null when it can.</summary>
    public static string? Missing => Font.Value is null ? "No system sans-serif found by fontconfig: the window would draw with raylib's built-in font, which needs a window to measure." : null;

    /// <summary>One line per label that does not fit, naming its object, its text and what is wrong.</summary>
    public static List<string> Problems(IEnumerable<Text> labels)
    {
        var atlas = Font.Value ?? throw new InvalidOperationException(Missing);
        var problems = new List<string>();
        // The layout is shared with the window's painter; one measure at a time.
        lock (atlas)
        {
            foreach (var text in labels)
            {
                if (text.text.Trim().Length == 0)
                    continue;
                var layout = TextLayout.Of(text);
                var label = new TextLabel();
                label.Update(atlas, text.text, layout);
                atlas.AddMissingGlyphs();
                label.Update(atlas, text.text, layout);
                if (Fault(label, layout) is { } fault)
                    problems.Add($"{PathOf(text)} \"{text.text.Replace('\n', '|')}\" at {label.Size}: {fault}");
            }
        }
        return problems;
    }

    static string? Fault(TextLabel label, in TextLayout layout)
    {
        if (label.ShownLines < label.LineCount)
            return $"{label.LineCount - label.ShownLines} of {label.LineCount} lines cut off in {layout.Box.X:0}×{layout.Box.Y:0}";
        if (label.Extent.X > layout.Box.X + Slack || label.Extent.Y > layout.Box.Y + Slack)
            return $"{label.Extent.X:0}×{label.Extent.Y:0} in {layout.Box.X:0}×{layout.Box.Y:0}";
        for (var line = 1; line < label.LineCount; line++)
        {
            var endsParagraph = line == label.LineCount - 1 || !label.Wrapped(line + 1);
            if (label.Wrapped(line) && endsParagraph && label.WordsOn(line) == 1)
                return $"one word alone on line {line + 1} of {label.LineCount}";
        }
        return null;
    }

    static string PathOf(Component component)
    {
        var names = new List<string>();
        for (var t = component.transform; t is not null; t = t.parent)
            names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }
}
