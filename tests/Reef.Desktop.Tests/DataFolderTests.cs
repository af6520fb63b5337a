/*
 * Checks the order in which DataFolder.Resolve looks for a data folder, with a dictionary standing
 * for the environment and a lambda for the account's home, so the machine's own settings play no
 * part.
 */
namespace Reef.Desktop.Tests;

public sealed class DataFolderTests
{
    /// <summary>
    /// Each row disables one more source than needed by the row before or makes it relative:
    /// "relative/xdg" is passed over for HOME, and "relative/home" for the account's folder.
    /// </summary>
    [Theory]
    [InlineData("/given", "/xdg", "/home/u", "/given")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/reef-arcade")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/reef-arcade")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/reef-arcade")]
    [InlineData(null, "", null, "/account/.local/share/reef-arcade")]
    [InlineData(null, "", "relative/home", "/account/.local/share/reef-arcade")]
    public void The_folder_follows_the_option_then_XDG_then_home_then_the_account(string? given, string xdg, string? home, string expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(given, name => environment.GetValueOrDefault(name), out var problem, () => "/account"));
        Assert.Null(problem);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("relative/home")]
    public void Without_an_absolute_home_anywhere_the_folder_is_refused_rather_than_made_relative(string? home)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = home };

        // The account lookup gives no absolute path either, so every source is exhausted and the
        // message must point to --data-dir.
        Assert.Null(DataFolder.Resolve(null, name => environment.GetValueOrDefault(name), out var problem, () => home ?? ""));
        Assert.Contains("--data-dir", problem, StringComparison.Ordinal);
    }
}
