/*
 * Exercises the preferences store through PlayerPrefs against real files in a temporary folder. A
 * test usually runs several short game sessions on that folder: each makes a headless host, reads
 * or writes preferences, steps one frame and closes, so a value seen by a later session has come
 * from disk. Between sessions the tests plant torn, oversized, mistyped or misplaced files, then
 * judge the outcome by the values read, the files left behind and the lines in the host's log. The
 * tests that need a host to stay open create it themselves.
 */
using Reef.Engine.Hosting;
using Reef.Engine.Storage;

namespace Reef.Engine.Tests.Storage;

/// <summary>
/// xUnit makes a new instance for each fact and each theory row, so the folder field is fresh for
/// each case and Dispose runs after it.
/// </summary>
public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// This is just a path, and nothing is created here. A test that plants a file before its first
    /// session must create the folder itself, while otherwise the host creates it at start.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-prefs-" + Guid.NewGuid().ToString("N"));

    string PrefsFile => Path.Combine(folder, PreferencesStore.FileName);

    /// <summary>
    /// The existence check is needed because Directory.Delete throws on a missing folder. The
    /// recursive delete also takes backups, set-aside copies and planted folders or pipes.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>Runs one game session on the folder: <paramref name="session"/> inside a frame, then the game closes.</summary>
    HeadlessHost Session(Action session)
    {
        // The host has to exist before the callback runs: PlayerPrefs is static and takes no host,
        // so it works on the engine that was created last.
        var host = HeadlessHost.Create(folder);
        session();
        // A single frame is enough to write changed preferences to disk, so the save does not
        // depend on the closing that follows.
        host.Step();
        host.Dispose();
        // The host is already disposed when the caller gets it. Callers use it for its log, which
        // stays readable and covers loading, the frame and closing.
        return host;
    }

    /// <summary>
    /// Two sessions are needed, since a read within the first could be answered from memory without
    /// touching the file.
    /// </summary>
    [Fact]
    public void Values_of_every_kind_survive_a_restart_and_missing_or_mistyped_keys_give_the_default()
    {
        Session(() =>
        {
            // 2147483647 has no exact float form, so a store that passed integers through float
            // would return a different number.
            PlayerPrefs.SetInt("rings", int.MaxValue);
            PlayerPrefs.SetInt("negative", -7);
            PlayerPrefs.SetFloat("volume", 0.1f);
            // The text holds a non-ASCII letter, quotes and a line break, so both the encoding and
            // the JSON escaping have to survive the round trip.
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
            // A key of the wrong kind acts like a missing one: the text under "name" is no number
            // and gives 0, and the number under "rings" gives an empty text instead of its digits.
            Assert.Equal(0, PlayerPrefs.GetInt("name"));
            Assert.Equal("", PlayerPrefs.GetString("rings"));
        });
    }

    /// <summary>
    /// Each deletion is checked twice, at once in the session that makes it and again in the next,
    /// where it holds only if the file was saved without the key.
    /// </summary>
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
        // The count also covers "c", which no earlier session looked up by name, so a DeleteAll
        // that missed a key would show here.
        Session(() => Assert.Equal(0, GameEngine.Current.Prefs.Count));
    }

    /// <summary>
    /// The leftovers are a cut-off object, a complete object with a different value, and an empty
    /// file. The complete one matters most, because it would parse if the loader ever picked it up.
    /// </summary>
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
            // Reading 10 and not 99 shows that the temporary file is ignored at load, even when
            // its content is whole.
            Assert.Equal(10, PlayerPrefs.GetInt("rings"));
            PlayerPrefs.SetInt("rings", 11);
        });
        Assert.Empty(host.Log);
        Session(() => Assert.Equal(11, PlayerPrefs.GetInt("rings")));
        // The save of 11 has to get past the stale temporary file and leave none behind. The list
        // is sorted because Directory.GetFiles promises no order.
        Assert.Equal([PreferencesStore.FileName, PreferencesStore.BackupFileName], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// The rows include valid JSON, an array and a null, because a root that is not an object
    /// counts as unreadable just as broken syntax does.
    /// </summary>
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
        // The set-aside name has a varying part, hence the pattern. Exactly one match shows that
        // the file was kept once, and the next assertion that its text is unchanged.
        var aside = Assert.Single(Directory.GetFiles(folder, "prefs.corrupt-*.json"));
        Assert.Equal(content, File.ReadAllText(aside));
        Session(() => Assert.Equal(1, PlayerPrefs.GetInt("rings")));
    }

    /// <summary>
    /// In each row the bad entry stands between "rings" and "name", so the reader must both keep
    /// what came before it and find its way back to what follows.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadEntries))]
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
        // No set-aside copy may appear, because one bad entry does not make the whole file
        // unreadable.
        Assert.Empty(Directory.GetFiles(folder, "prefs.corrupt-*.json"));
    }

    /// <summary>
    /// The first save writes 10. The second turns that file into the backup and writes 20. Once the
    /// main file is torn, 10 is the newest value still readable, so the loss is limited to one
    /// save.
    /// </summary>
    [Fact]
    public void The_file_before_the_last_save_is_the_backup_and_is_loaded_when_the_file_is_unreadable()
    {
        Session(() => PlayerPrefs.SetInt("rings", 10));
        Session(() => PlayerPrefs.SetInt("rings", 20));
        File.WriteAllText(PrefsFile, "{ torn");

        var host = Session(() => Assert.Equal(10, PlayerPrefs.GetInt("rings")));

        Assert.Contains(host.Log, l => l.Contains(PreferencesStore.BackupFileName, StringComparison.Ordinal));
        // A further session still finds 10, so recovering from the backup must not use up the
        // value it recovered.
        Session(() => Assert.Equal(10, PlayerPrefs.GetInt("rings")));
    }

    [Fact]
    public void An_oversized_file_is_refused_with_one_line_and_never_rewritten()
    {
        Directory.CreateDirectory(folder);
        // This is valid JSON whose filler alone has the length of the limit, and the 24 characters
        // around it push it over. Size is therefore the sole reason to refuse it.
        File.WriteAllText(PrefsFile, "{\"rings\": 1, \"junk\": \"" + new string('x', (int)PreferencesStore.MaxFileBytes) + "\"}");

        var host = Session(() => Assert.False(PlayerPrefs.HasKey("rings")));

        Assert.Contains("bytes", Assert.Single(host.Log), StringComparison.Ordinal);
        // The set-aside copy is still longer than the limit, so the refused file was moved whole
        // and not cut down to fit.
        Assert.True(new FileInfo(Assert.Single(Directory.GetFiles(folder, "prefs.corrupt-*.json"))).Length > PreferencesStore.MaxFileBytes);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_retried_after_a_pause_and_saved_once_it_can_be()
    {
        using var host = HeadlessHost.Create(folder);
        // A folder under the file's own name makes writing fail. It is created after the host, so
        // loading has already passed and saving is the step that meets it.
        Directory.CreateDirectory(PrefsFile);
        PlayerPrefs.SetInt("rings", 7);
        // Five seconds span many frames, yet one line is expected, so a failing save must not log
        // on each frame or each attempt.
        host.Advance(5f);
        Assert.Single(host.Log, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.True(GameEngine.Current.Prefs.SaveFailing);

        Directory.Delete(PrefsFile);
        // The value is not set again here. The pending change must be kept through the failure,
        // and 40 seconds must be long enough to include the next retry.
        host.Advance(40f);

        Assert.False(GameEngine.Current.Prefs.SaveFailing);
        Assert.Contains("\"rings\":7", File.ReadAllText(PrefsFile), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_data_folder_is_created_at_start_and_when_it_vanished_before_a_save()
    {
        var nested = Path.Combine(folder, "a", "b");
        using var host = HeadlessHost.Create(nested);
        Assert.True(Directory.Exists(nested));

        // Deleting the root removes both nested levels while the host is still running, so the
        // save must rebuild the whole path and not just the last folder.
        Directory.Delete(folder, recursive: true);
        PlayerPrefs.SetInt("rings", 3);
        // The host is still open when the file is checked, so this one frame does the saving.
        host.Step();
        Assert.Empty(host.Log);
        Assert.True(File.Exists(Path.Combine(nested, PreferencesStore.FileName)));
    }

    /// <summary>Puts a pipe or a link to an endless device where <paramref name="name"/> goes.</summary>
    void PlaceSpecialFile(string name, string kind)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        if (kind == "fifo")
        {
            // The path goes in as an argument list, so no shell parses it. The exit code is
            // checked because without the pipe the test would prove nothing.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }
        else
        {
            // For any kind other than "fifo" the text itself is the link's target, such as
            // /dev/zero, which yields bytes without end.
            File.CreateSymbolicLink(path, kind);
        }
    }

    /// <summary>
    /// Opening a pipe that has no writer can block, and reading an endless device never reaches an
    /// end, so the type of file has to be checked before its content is read.
    /// </summary>
    [Theory]
    [InlineData(PreferencesStore.FileName, "fifo")]
    [InlineData(PreferencesStore.FileName, "/dev/zero")]
    [InlineData(PreferencesStore.FileName, "/dev/urandom")]
    [InlineData(PreferencesStore.BackupFileName, "fifo")]
    [InlineData(PreferencesStore.BackupFileName, "/dev/zero")]
    public async Task A_pipe_or_a_link_to_a_device_in_place_of_a_preferences_file_is_refused_without_waiting_or_reading_on(string name, string kind)
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Two saves leave 20 in the main file and 10 in the backup, so the value read later tells
        // which of the two was used.
        Session(() => PlayerPrefs.SetInt("rings", 10));
        Session(() => PlayerPrefs.SetInt("rings", 20));
        // The backup is consulted when the main file fails, so the main file is torn to make the
        // loader reach the special file.
        if (name == PreferencesStore.BackupFileName)
            File.WriteAllText(PrefsFile, "{ torn");
        // The ordinary file must go first, because neither a pipe nor a link can be created on a
        // path that is taken.
        File.Delete(Path.Combine(folder, name));
        PlaceSpecialFile(name, kind);

        // On a worker, so a start that waits on the pipe fails the test instead of hanging the run.
        var start = Task.Run(() =>
        {
            var host = HeadlessHost.Create(folder);
            var rings = PlayerPrefs.GetInt("rings");
            host.Dispose();
            return (rings, host.Log);
        });
        // WaitAsync throws after 30 seconds, which turns a blocked start into a failed test.
        var (rings, log) = await start.WaitAsync(TimeSpan.FromSeconds(30));
        // With the main file replaced, the backup gives 10. With the backup replaced and the main
        // file torn, nothing is left to load and the default 0 comes back.
        Assert.Equal(name == PreferencesStore.FileName ? 10 : 0, rings);
        Assert.Contains(name == PreferencesStore.FileName ? "not a plain file" : "started fresh", Assert.Single(log), StringComparison.Ordinal);
    }

    [Fact]
    public void The_file_is_written_compactly_and_what_the_game_stores_it_reads_back_whatever_the_characters()
    {
        // The piece has 16 characters, so each text has 48,000. It holds <, > and &, which a
        // cautious JSON encoder would write as six characters each, and two quotes that must be
        // escaped anyway.
        var text = string.Concat(Enumerable.Repeat("<fish & \"ring\"> ", 3000));
        Session(() =>
        {
            for (var i = 0; i < 8; i++)
                PlayerPrefs.SetString("note" + i, text);
            PlayerPrefs.SetInt("totalrings", 500);
        });

        var written = File.ReadAllText(PrefsFile);
        Assert.DoesNotContain("\\u003C", written, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', written);
        // Escaping two quotes with a backslash turns 16 characters into 18, a factor of 1.125,
        // which fits under 1.2. Six-character escapes for the angle brackets, the ampersand or the
        // quotes would break the bound.
        Assert.InRange(new FileInfo(PrefsFile).Length, 8 * text.Length, 8 * text.Length * 1.2);
        var host = Session(() =>
        {
            Assert.Equal(text, PlayerPrefs.GetString("note7"));
            Assert.Equal(500, PlayerPrefs.GetInt("totalrings"));
        });
        Assert.Empty(host.Log);
    }

    [Fact]
    public void What_would_grow_the_file_past_what_is_read_back_is_refused_with_one_line_a_key_and_a_ring_total_still_changes()
    {
        // JSON writes this control character as six bytes, so the text takes about 60 bytes less
        // than the value limit once escaped. Each filler is acceptable alone, and it is their sum
        // that threatens the file limit.
        var big = new string('\u0001', PreferencesStore.MaxValueBytes / 6 - 10);
        var host = Session(() =>
        {
            PlayerPrefs.SetInt("totalrings", 5);
            // Two different oversized values go to the same key, so the single line expected for
            // 'huge' shows that repeats on a key stay quiet.
            PlayerPrefs.SetString("huge", new string('x', PreferencesStore.MaxValueBytes + 1));
            PlayerPrefs.SetString("huge", new string('y', PreferencesStore.MaxValueBytes + 1));
            for (var i = 0; i < 100; i++)
                PlayerPrefs.SetString("filler" + i, big);
            // Ten keys more than the maximum are offered, so the limit on keys is tested as well
            // as the limit on bytes.
            for (var i = 0; i < PreferencesStore.MaxKeys + 10; i++)
                PlayerPrefs.SetInt("k" + i, 1);
            // The key already exists, but its number grows from one digit to ten. A full store
            // must still accept that, or a player's total would freeze.
            PlayerPrefs.SetInt("totalrings", int.MaxValue);
        });

        // One line names 'huge', which leaves a single line for whatever was refused among the
        // fillers and the numbered keys together.
        Assert.Equal(2, host.Log.Count);
        Assert.Single(host.Log, l => l.Contains("'huge'", StringComparison.Ordinal));
        Assert.True(new FileInfo(PrefsFile).Length < PreferencesStore.MaxFileBytes);
        var after = Session(() =>
        {
            Assert.Equal(int.MaxValue, PlayerPrefs.GetInt("totalrings"));
            Assert.False(PlayerPrefs.HasKey("huge"));
            Assert.True(PlayerPrefs.HasKey("filler0"));
        });
        Assert.Empty(after.Log);
    }

    /// <summary>
    /// Each row gives the raw JSON value, then what GetInt and GetFloat should return. For example,
    /// " 12.5 " is trimmed and reads as 12 or 12.5, while 1e30 fits a float but saturates as an
    /// int. 1e400 is too large for both and gives each type's largest value, not infinity.
    /// </summary>
    public static TheoryData<string, int, float> MistypedNumbers => new()
    {
        { "\"5000\"", 5000, 5000f },
        { "\" 12.5 \"", 12, 12.5f },
        { "99999999999999", int.MaxValue, 99999999999999f },
        { "-99999999999999", int.MinValue, -99999999999999f },
        { "1e400", int.MaxValue, float.MaxValue },
        { "-1e400", int.MinValue, float.MinValue },
        { "1e30", int.MaxValue, 1e30f },
        { "\"3e9\"", int.MaxValue, 3e9f },
    };

    [Theory]
    [MemberData(nameof(MistypedNumbers))]
    public void A_number_stored_as_text_or_beyond_range_reads_as_the_number_it_says_saturated_and_is_logged_once(string stored, int asInt, float asFloat)
    {
        Directory.CreateDirectory(folder);
        // The same value is stored under two keys so that the int and float readings do not share
        // a log entry. With the $$ prefix, single braces are literal JSON and double ones insert
        // the value.
        File.WriteAllText(PrefsFile, $$"""{"n": {{stored}}, "m": {{stored}}}""");

        var host = Session(() =>
        {
            Assert.Equal(asInt, PlayerPrefs.GetInt("n"));
            Assert.Equal(asInt, PlayerPrefs.GetInt("n"));
            Assert.Equal(asFloat, PlayerPrefs.GetFloat("m"));
        });

        // This check also passes on no lines at all, so a float reading that fits may stay silent.
        // The next assertion is the one that requires exactly one line for 'n', although it was
        // read twice.
        Assert.All(host.Log, l => Assert.Contains("reading it as", l, StringComparison.Ordinal));
        Assert.Single(host.Log, l => l.Contains("'n'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Text without a number falls back to the caller's default of 7 and not to 0. The second read
    /// must give the same answer without a second line.
    /// </summary>
    [Fact]
    public void A_text_that_is_no_number_reads_as_the_default_and_says_so_once()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PrefsFile, """{"n": "lots"}""");

        var host = Session(() =>
        {
            Assert.Equal(7, PlayerPrefs.GetInt("n", 7));
            Assert.Equal(7, PlayerPrefs.GetInt("n", 7));
        });

        Assert.Contains("not a number", Assert.Single(host.Log), StringComparison.Ordinal);
    }

    /// <summary>
    /// Where the spelling is known, the default is the opposite of the expected result, so falling
    /// back to the default would fail the row. "maybe" appears with both defaults because there the
    /// default must win.
    /// </summary>
    [Theory]
    [InlineData("\"true\"", false, true)]
    [InlineData("\"TRUE\"", false, true)]
    [InlineData("\" Yes \"", false, true)]
    [InlineData("\"on\"", false, true)]
    [InlineData("\"1\"", false, true)]
    [InlineData("true", false, true)]
    [InlineData("1", false, true)]
    [InlineData("\"false\"", true, false)]
    [InlineData("\"No\"", true, false)]
    [InlineData("0", true, false)]
    [InlineData("false", true, false)]
    [InlineData("\"\"", true, false)]
    [InlineData("\"maybe\"", true, true)]
    [InlineData("\"maybe\"", false, false)]
    public void Flags_read_every_common_spelling_of_yes_and_no_and_other_text_as_the_default(string stored, bool defaultValue, bool expected)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PrefsFile, $$"""{"flag": {{stored}}}""");

        Session(() => Assert.Equal(expected, PlayerPrefs.GetBool("flag", defaultValue)));
        Session(() => Assert.Equal(defaultValue, PlayerPrefs.GetBool("absent", defaultValue)));
    }

    /// <summary>Files with one entry that cannot be kept (not plain, given twice, or beyond what the reader takes) among good ones.</summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { "{\"rings\": 40, \"activePlayer\": null, \"name\": \"Dino\"}", "activePlayer" },
        { "{\"rings\": 40, \"deep\": {\"a\": 1}, \"list\": [1], \"name\": \"Dino\"}", "deep" },
        { "{\"rings\": 40, \"twice\": 1, \"twice\": 2, \"name\": \"Dino\"}", "twice" },
        { "{\"rings\": 40, \"deep\": " + new string('[', 100) + new string(']', 100) + ", \"name\": \"Dino\"}", "deep" },
        { "{\"rings\": 40, \"raw\": \"a\u0000b\", \"name\": \"Dino\"}", "raw" },
        { "{\"rings\": 40, \"broken\": tru, \"name\": \"Dino\"}", "broken" },
        { "{\"rings\": 40, \"half\": \"x\" \"y\", \"name\": \"Dino\"}", "half" },
    };

    [Fact]
    public void Comments_and_trailing_commas_are_read_as_a_person_editing_the_file_meant_them()
    {
        Directory.CreateDirectory(folder);
        // The name contains a comma and a closing brace, so a reader that handled comments or
        // trailing commas without tracking quotes would cut the text short.
        File.WriteAllText(PrefsFile, "// edited by hand\n{\"rings\": 40, /* mine */ \"name\": \"Di,no}\", // last\n}\n");

        var host = Session(() =>
        {
            Assert.Equal(40, PlayerPrefs.GetInt("rings"));
            Assert.Equal("Di,no}", PlayerPrefs.GetString("name"));
        });

        // Hand edits of this kind are accepted input and not damage, so they must leave no line in
        // the log.
        Assert.Empty(host.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_where_the_temporary_file_goes_does_not_block_saving_and_nothing_in_it_is_lost(bool withContent)
    {
        var temp = PrefsFile + ".tmp";
        // This creates the preferences folder too, as the parent of the one that blocks the
        // temporary file.
        Directory.CreateDirectory(temp);
        if (withContent)
            File.WriteAllText(Path.Combine(temp, "keep.txt"), "mine");

        Session(() => PlayerPrefs.SetInt("rings", 3));
        Session(() =>
        {
            // The first save may have moved the blocking folder away, so it is put back to make
            // the second save meet it as well. The call does nothing if the folder is still there.
            Directory.CreateDirectory(temp);
            PlayerPrefs.SetInt("rings", 4);
        });

        Session(() => Assert.Equal(4, PlayerPrefs.GetInt("rings")));
        // The search covers subfolders, so the user's file may have been moved along with its
        // folder but must still exist exactly once.
        Assert.Equal(withContent ? 1 : 0, Directory.GetFiles(folder, "keep.txt", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void A_folder_named_like_the_preferences_file_is_named_as_the_problem()
    {
        // Here the folder is in place before the host starts, so loading meets it as well as
        // saving, and together they may log just one line.
        Directory.CreateDirectory(PrefsFile);

        var host = Session(() => PlayerPrefs.SetInt("rings", 3));

        var line = Assert.Single(host.Log);
        Assert.Contains("is a folder, not a file", line, StringComparison.Ordinal);
        Assert.DoesNotContain("..", line, StringComparison.Ordinal);
    }
}
