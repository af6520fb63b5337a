/*
 * Checks how the data or cache folder is chosen: the option first, then the folder's own XDG
 * variable, then HOME, then the account's home, with a relative XDG or HOME value passed over.
 * Resolve takes its variables and the account's home through callbacks, so the tests feed it a
 * dictionary and a lambda and the machine's own settings do not matter.
 */
namespace Reef.Desktop.Tests;

public sealed class DataFolderTests
{
    /// <summary>
    /// Anything but "data" means the cache folder; the kind travels as a string because InlineData
    /// takes only constants.
    /// </summary>
    static UserFolder Kind(string kind) => kind == "data" ? DataFolder.Data : DataFolder.Cache;

    [Theory]
    [InlineData("data", "/given", "/xdg", "/home/u", "/given")]
    [InlineData("data", null, "/xdg", "/home/u", "/xdg/reef-arcade")]
    [InlineData("data", null, "", "/home/u", "/home/u/.local/share/reef-arcade")]
    [InlineData("data", null, "relative/xdg", "/home/u", "/home/u/.local/share/reef-arcade")]
    [InlineData("data", null, "", null, "/account/.local/share/reef-arcade")]
    [InlineData("data", null, "", "relative/home", "/account/.local/share/reef-arcade")]
    [InlineData("cache", "/given", "/xdg", "/home/u", "/given")]
    [InlineData("cache", null, "/xdg", "/home/u", "/xdg/reef-arcade")]
    [InlineData("cache", null, "", "/home/u", "/home/u/.cache/reef-arcade")]
    [InlineData("cache", null, "relative/xdg", "/home/u", "/home/u/.cache/reef-arcade")]
    public void The_folder_follows_the_option_then_XDG_then_home_then_the_account(string kind, string? given, string xdg, string? home, string expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Kind(kind);
        // The XDG variable's name comes from the folder under test, so one table serves both
        // kinds.
        var environment = new Dictionary<string, string?> { [folder.Variable] = xdg, ["HOME"] = home };

        Assert.Equal(expected, folder.Resolve(given, name => environment.GetValueOrDefault(name), out var problem, () => "/account"));
        Assert.Null(problem);
    }

    [Theory]
    [InlineData("data", null, "--data-dir")]
    [InlineData("data", "relative/home", "--data-dir")]
    [InlineData("cache", null, "--cache-dir")]
    public void Without_an_absolute_home_anywhere_the_folder_is_refused_rather_than_made_relative(string kind, string? home, string option)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = home };

        // The account lookup gives the same unusable home, or "" for null, so no source is left to
        // fall back on.
        Assert.Null(Kind(kind).Resolve(null, name => environment.GetValueOrDefault(name), out var problem, () => home ?? ""));
        Assert.Contains(option, problem, StringComparison.Ordinal);
    }
}
