using Reef.Engine.Hosting;
using Reef.Engine.Storage;

namespace Reef.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-prefs-" + Guid.NewGuid().ToString("N"));

    string PrefsFile => Path.Combine(folder, PreferencesStore.FileName);

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>Runs one game session on the folder: <paramref name="session"/> inside a frame, then the game closes.</summary>
    HeadlessHost Session(Action session)
    {
        var host = HeadlessHost.Create(folder);
        session();
        host.Step();
        host.Dispose();
        return host;
    }

    [Fact]
    public void Values_of_every_kind_survive_a_restart_and_missing_or_mistyped_keys_give_the_default()
    {
        Session(() =>
        {
            PlayerPrefs.SetInt("rings", int.MaxValue);
            PlayerPrefs.SetInt("negative", -7);
            PlayerPrefs.SetFloat("volume", 0.1f);
            PlayerPrefs.SetString("name", "Rïng \"one\"\n");
        });
        Session(() =>
        {
            Assert.Equal(int.MaxValue, PlayerPrefs.GetInt("rings"));
            Assert.Equal(-7, PlayerPrefs.GetInt("negative", 3));
            Assert.Equal(0.1f, PlayerPrefs.GetFloat("volume"));
            Assert.Equal("Rïng \"one\"\n", PlayerPrefs.GetString("name"));

            Assert.Equal(5, PlayerPrefs.GetInt("missing", 5));
            Assert.Equal(0.5f, PlayerPrefs.GetFloat("missing", 0.5f));
            Assert.Equal("none", PlayerPrefs.GetString("missing", "none"));
            Assert.Equal(0, PlayerPrefs.GetInt("name"));
            Assert.Equal("", PlayerPrefs.GetString("rings"));
        });
    }

    [Fact]
    public void HasKey_DeleteKey_and_DeleteAll_and_the_deletion_is_saved()
    {
        Session(() =>
        {
            PlayerPrefs.SetInt("a", 1);
            PlayerPrefs.SetString("b", "x");
            PlayerPrefs.SetFloat("c", 2f);
        });
        Session(() =>
        {
            Assert.True(PlayerPrefs.HasKey("a"));
            PlayerPrefs.DeleteKey("a");
            Assert.False(PlayerPrefs.HasKey("a"));
            Assert.True(PlayerPrefs.HasKey("b"));
        });
        Session(() =>
        {
            Assert.False(PlayerPrefs.HasKey("a"));
            PlayerPrefs.DeleteAll();
            Assert.False(PlayerPrefs.HasKey("b"));
        });
        Session(() => Assert.Equal(0, GameEngine.Current.Prefs.Count));
    }

    [Theory]
    [InlineData("""{"rings": 99""")]
    [InlineData("""{"rings": 99}""")]
    [InlineData("")]
    public void A_crash_between_writing_and_renaming_leaves_the_last_whole_file_in_force(string leftOver)
    {
        Session(() => PlayerPrefs.SetInt("rings", 10));
        File.WriteAllText(PrefsFile + ".tmp", leftOver);

        var host = Session(() =>
        {
            Assert.Equal(10, PlayerPrefs.GetInt("rings"));
            PlayerPrefs.SetInt("rings", 11);
        });
        Assert.Empty(host.Log);
        Session(() => Assert.Equal(11, PlayerPrefs.GetInt("rings")));
        Assert.Equal([PreferencesStore.FileName, PreferencesStore.BackupFileName], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("{\"rings\": 1")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("\u0000\u00ff garbage")]
    public void An_unreadable_file_without_a_backup_is_kept_aside_logged_once_and_the_game_starts_fresh(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PrefsFile, content);

        var host = Session(() =>
        {
            Assert.False(PlayerPrefs.HasKey("rings"));
            PlayerPrefs.SetInt("rings", 1);
        });
        var line = Assert.Single(host.Log);
        Assert.Contains("unreadable", line, StringComparison.Ordinal);
        var aside = Assert.Single(Directory.GetFiles(folder, "prefs.corrupt-*.json"));
        Assert.Equal(content, File.ReadAllText(aside));
        Session(() => Assert.Equal(1, PlayerPrefs.GetInt("rings")));
    }

    [Theory]
    [InlineData("{\"rings\": 40, \"activePlayer\": null, \"name\": \"Dino\"}", "activePlayer")]
    [InlineData("{\"rings\": 40, \"deep\": {\"a\": 1}, \"list\": [1], \"name\": \"Dino\"}", "deep")]
    [InlineData("{\"rings\": 40, \"twice\": 1, \"twice\": 2, \"name\": \"Dino\"}", "twice")]
    public void One_bad_value_drops_only_its_own_key_and_names_it(string content, string bad)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PrefsFile, content);

        var host = Session(() =>
        {
            Assert.Equal(40, PlayerPrefs.GetInt("rings"));
            Assert.Equal("Dino", PlayerPrefs.GetString("name"));
            Assert.False(PlayerPrefs.HasKey(bad));
        });
        var line = Assert.Single(host.Log);
        Assert.Contains($"'{bad}'", line, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(folder, "prefs.corrupt-*.json"));
    }

    [Fact]
    public void The_file_before_the_last_save_is_the_backup_and_is_loaded_when_the_file_is_unreadable()
    {
        Session(() => PlayerPrefs.SetInt("rings", 10));
        Session(() => PlayerPrefs.SetInt("rings", 20));
        File.WriteAllText(PrefsFile, "{ torn");

        var host = Session(() => Assert.Equal(10, PlayerPrefs.GetInt("rings")));

        Assert.Contains(host.Log, l => l.Contains(PreferencesStore.BackupFileName, StringComparison.Ordinal));
        Session(() => Assert.Equal(10, PlayerPrefs.GetInt("rings")));
    }

    [Fact]
    public void An_oversized_file_is_refused_with_one_line_and_never_rewritten()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PrefsFile, "{\"rings\": 1, \"junk\": \"" + new string('x', (int)PreferencesStore.MaxFileBytes) + "\"}");

        var host = Session(() => Assert.False(PlayerPrefs.HasKey("rings")));

        Assert.Contains("bytes", Assert.Single(host.Log), StringComparison.Ordinal);
        Assert.True(new FileInfo(Assert.Single(Directory.GetFiles(folder, "prefs.corrupt-*.json"))).Length > PreferencesStore.MaxFileBytes);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_retried_after_a_pause_and_saved_once_it_can_be()
    {
        using var host = HeadlessHost.Create(folder);
        Directory.CreateDirectory(PrefsFile);
        PlayerPrefs.SetInt("rings", 7);
        host.Advance(5f);
        Assert.Single(host.Log, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.True(GameEngine.Current.Prefs.SaveFailing);

        Directory.Delete(PrefsFile);
        host.Advance(40f);

        Assert.False(GameEngine.Current.Prefs.SaveFailing);
        Assert.Contains("\"rings\": 7", File.ReadAllText(PrefsFile), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_data_folder_is_created_at_start_and_when_it_vanished_before_a_save()
    {
        var nested = Path.Combine(folder, "a", "b");
        using var host = HeadlessHost.Create(nested);
        Assert.True(Directory.Exists(nested));

        Directory.Delete(folder, recursive: true);
        PlayerPrefs.SetInt("rings", 3);
        host.Step();
        Assert.Empty(host.Log);
        Assert.True(File.Exists(Path.Combine(nested, PreferencesStore.FileName)));
    }
}
