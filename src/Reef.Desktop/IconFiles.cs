using System.Globalization;
using Reef.Game.Content.Art;

namespace Reef.Desktop;

/// <summary>The game's icon as files, laid out as an icon theme wants them: <c>NxN/apps/reef-arcade.png</c>.</summary>
public static class IconFiles
{
    public const string Name = "reef-arcade";

    /// <summary>Writes every size under <paramref name="folder"/>; the paths written, smallest first.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        var written = new List<string>();
        foreach (var size in GameIcon.Sizes)
        {
            var side = size.ToString(CultureInfo.InvariantCulture);
            var apps = Path.Combine(folder, side + "x" + side, "apps");
            Directory.CreateDirectory(apps);
            var path = Path.Combine(apps, Name + ".png");
            File.WriteAllBytes(path, GameIcon.Png(size));
            written.Add(path);
        }
        return written;
    }
}
