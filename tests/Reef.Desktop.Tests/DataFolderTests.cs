namespace Reef.Desktop.Tests;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/given", "/xdg", "/home/u", "/given")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/reef-arcade")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/reef-arcade")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/reef-arcade")]
    public void The_folder_follows_the_option_then_XDG_then_home(string? given, string xdg, string home, string expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(given, name => environment.GetValueOrDefault(name)));
    }
}
