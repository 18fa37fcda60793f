/*
 * Tests RecordStore, which keeps whole numbers and texts by key in memory and saves them to
 * records.txt. Most tests change a store, flush it and open the folder again, since only a new
 * store shows what reached the disk. Others put a damaged file, a folder or an unusable path in
 * the way and check that play goes on, that one log line tells of it and that the old content is
 * kept where there was any. Where a host is used, the end of its frame takes the place of Flush.
 */
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;

namespace Minigolf.Tests.Engine.Storage;

public class RecordStoreTests
{
    /// <summary>
    /// A fixed time, so the stamp in the name of a file kept aside can be written out in the tests.
    /// </summary>
    private static readonly StoppedClock clock = new(new DateTimeOffset(2026, 12, 23, 3, 15, 0, TimeSpan.Zero));

    [Fact]
    public void Records_survive_a_reopen_whatever_their_text()
    {
        using var folder = new TempFolder();
        // Each text could upset a format of lines and spaces: nothing at all, separators,
        // backslashes, control characters, half a surrogate pair, and words that look like the
        // file's own lines.
        string[] texts = ["gold", "", "two words", "line\nbreak\r\n", @"back\slash \s", "tab\there", "ünïcødé ⛳ 🏌️", "\u0001\u007f", "\ud800 lone half", "end", "int x 3"];
        var store = RecordStore.Open(folder.Path, GameLog.Captured());
        // The text goes into the key as well, so keys are put through the same escaping. The
        // suffix keeps the empty text's key apart from the empty key used for a number below.
        for (var i = 0; i < texts.Length; i++) store.SetString(texts[i] + "#key", texts[i]);
        store.SetInt("1.8", 3);
        store.SetInt("", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.Flush();

        // A new log, so that the check for no lines covers the reopening alone.
        var log = GameLog.Captured();
        var reopened = RecordStore.Open(folder.Path, log);

        foreach (var text in texts) Assert.Equal(text, reopened.GetString(text + "#key", "missing"));
        Assert.Equal(3, reopened.GetInt("1.8", 99));
        Assert.Equal(int.MinValue, reopened.GetInt("", 99));
        Assert.Equal(int.MaxValue, reopened.GetInt("max", 99));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_file_is_plain_lines_in_key_order()
    {
        using var folder = new TempFolder();
        var store = RecordStore.Open(folder.Path, GameLog.Captured());
        store.SetString("music", "on");
        store.SetInt("1.1", 3);
        store.SetString("1.1_Medal", "gold");
        store.Flush();

        // The entries were set as music, 1.1, 1.1_Medal and come out sorted by key, so the same
        // records give the same file whatever the order of play.
        Assert.Equal("minigolf records 1\nint 1.1 3\ntext 1.1_Medal gold\ntext music on\nend\n", File.ReadAllText(folder.File("records.txt")));
    }

    [Fact]
    public void A_read_of_a_missing_key_or_of_the_other_type_gives_the_default()
    {
        var store = RecordStore.InMemory();
        store.SetInt("1.1", 3);
        store.SetString("music", "off");

        // The key exists but holds a text. Nothing is converted: the caller's default comes back,
        // just as for a missing key.
        Assert.Equal(99, store.GetInt("music", 99));
        Assert.Equal("on", store.GetString("1.1", "on"));
        Assert.Equal(99, store.GetInt("2.1", 99));
        Assert.Equal("", store.GetString("sfx"));
        Assert.True(store.HasKey("1.1"));
        Assert.False(store.HasKey("2.1"));

        // A key holds one value of one type. The text replaces the number 3, so GetInt now falls
        // back to 99.
        store.SetString("1.1", "now a text");
        Assert.Equal(99, store.GetInt("1.1", 99));
    }

    [Fact]
    public void Deletions_reach_the_disk_too()
    {
        using var folder = new TempFolder();
        var store = RecordStore.Open(folder.Path, GameLog.Captured());
        store.SetInt("1.1", 3);
        store.SetInt("1.2", 4);
        store.SetString("music", "off");
        store.Flush();

        // A deletion changes memory first, and the file still holds the key until the Flush that
        // follows.
        store.DeleteKey("1.2");
        store.Flush();
        Assert.False(RecordStore.Open(folder.Path, GameLog.Captured()).HasKey("1.2"));

        store.DeleteAll();
        store.Flush();
        var reopened = RecordStore.Open(folder.Path, GameLog.Captured());
        // The flush after DeleteAll leaves no entries to read back, so music returns the caller's
        // default instead of the stored off.
        Assert.Empty(reopened.Entries);
        Assert.Equal("on", reopened.GetString("music", "on"));
    }

    [Fact]
    public void A_change_made_in_a_frame_is_on_disk_when_the_frame_ends_and_no_temporary_file_remains()
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost(RecordStore.Open(folder.Path, GameLog.Captured()));
        host.Step();
        Assert.Empty(folder.Names());      // nothing changed: nothing written

        host.Runtime.Records.SetString("1.4_gem", "got");
        // No Flush is called here: the end of the frame saves the change, and any helper file must
        // be gone by then.
        host.Step();

        Assert.Equal(["records.txt"], folder.Names());
        Assert.Equal("got", RecordStore.Open(folder.Path, GameLog.Captured()).GetString("1.4_gem"));
    }

    /// <summary>
    /// Each row is a name, shown when the row fails, and the bytes of the file. The number too
    /// large is one above int.MaxValue, 2147483647. A repeated key counts as damage; neither value
    /// is preferred.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "garbage", [0x00, 0xff, 0x13, 0x37, 0x0a, 0x42] },
        { "empty", [] },
        { "another format", "{\"1.1\": 3}"u8.ToArray() },
        { "no end line", "minigolf records 1\nint 1.1 3\n"u8.ToArray() },
        { "cut inside the end line", "minigolf records 1\nint 1.1 3\nen"u8.ToArray() },
        { "not UTF-8", [.. "minigolf records 1\ntext a "u8, 0xc3, 0x28, .. "\nend\n"u8] },
        { "a number too large", "minigolf records 1\nint 1.1 2147483648\nend\n"u8.ToArray() },
        { "an unknown kind", "minigolf records 1\nfloat 1.1 3.5\nend\n"u8.ToArray() },
        { "a key twice", "minigolf records 1\nint 1.1 3\nint 1.1 4\nend\n"u8.ToArray() },
        { "a broken escape", "minigolf records 1\ntext a b\\q\nend\n"u8.ToArray() },
        { "lines after the end", "minigolf records 1\nend\nint 1.1 3\n"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_with_one_log_line_and_play_starts_empty(string why, byte[] content)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("records.txt"), content);
        var log = GameLog.Captured();

        var store = RecordStore.Open(folder.Path, log, clock);

        // The stamp is the fixed clock's 23 December 2026, 03:15:00, written as date, dash and
        // time.
        const string aside = "records.txt.damaged-20261223-031500";
        Assert.True(Assert.Single(log.Lines).Contains(folder.File(aside)), why);
        Assert.Empty(store.Entries);
        Assert.Equal([aside], folder.Names());
        // Compared as bytes, because some rows are not valid text and must still be kept
        // unchanged.
        Assert.Equal(content, File.ReadAllBytes(folder.File(aside)));

        // The store stays usable: the next save makes a new records.txt beside the file kept
        // aside.
        store.SetInt("1.1", 2);
        store.Flush();
        Assert.Equal(["records.txt", aside], folder.Names());
    }

    [Fact]
    public void A_damaged_file_that_holds_control_characters_is_reported_on_one_line()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("records.txt"), "minigolf records 1\n\u001b[2Jint 1.1 3\nend\n");
        var log = GameLog.Captured();

        RecordStore.Open(folder.Path, log, clock);

        var line = Assert.Single(log.Lines);
        Assert.Contains(@"unknown kind '\u001B[2Jint'", line);
        Assert.DoesNotContain('\u001b', line);
    }

    [Fact]
    public void A_file_cut_short_anywhere_is_recognised()
    {
        using var folder = new TempFolder();
        var store = RecordStore.Open(folder.Path, GameLog.Captured());
        store.SetInt("1.1", 3);
        store.SetString("1.1_Medal", "gold");
        store.Flush();
        var whole = File.ReadAllBytes(folder.File("records.txt"));

        // Everything but the final line break is needed.
        for (var length = 0; length < whole.Length - 1; length++)
        {
            // Lengths run from 0 to whole.Length - 2. The cut that loses just the last line break
            // is left out, because that file still reads as complete.
            File.WriteAllBytes(folder.File("records.txt"), whole[..length]);
            var log = GameLog.Captured();
            // Not one entry may be taken from a cut file, even when the lines before the cut are
            // intact.
            Assert.Empty(RecordStore.Open(folder.Path, log).Entries);
            Assert.Single(log.Lines);
            // Removes the file kept aside, so each round starts with an empty folder.
            foreach (var name in folder.Names()) File.Delete(folder.File(name));
        }
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_never_replaces_the_first()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("records.txt"), "first");
        RecordStore.Open(folder.Path, GameLog.Captured(), clock);
        // The fixed clock gives both files the same stamp, so the second name gets -2 added
        // instead of overwriting the first.
        File.WriteAllText(folder.File("records.txt"), "second");
        RecordStore.Open(folder.Path, GameLog.Captured(), clock);

        Assert.Equal(["records.txt.damaged-20261223-031500", "records.txt.damaged-20261223-031500-2"], folder.Names());
        Assert.Equal("first", File.ReadAllText(folder.File("records.txt.damaged-20261223-031500")));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_file_is_kept_aside_as_well()
    {
        using var folder = new TempFolder();
        // Reading and replacing a file both fail on a folder of that name, so it has to be moved
        // away before the save below can work.
        Directory.CreateDirectory(folder.File("records.txt"));
        var log = GameLog.Captured();

        var store = RecordStore.Open(folder.Path, log, clock);
        store.SetInt("1.1", 2);
        store.Flush();

        Assert.Single(log.Lines);
        Assert.True(Directory.Exists(folder.File("records.txt.damaged-20261223-031500")));
        Assert.Equal(2, RecordStore.Open(folder.Path, GameLog.Captured()).GetInt("1.1"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_once_and_play_goes_on_in_memory()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("blocker"), "a file where the profile folder should be");
        var log = GameLog.Captured();

        // The parent of the wanted folder is a plain file, so the folder cannot be created. The
        // log spans the opening and both flushes, yet holds a single line.
        var store = RecordStore.Open(Path.Combine(folder.File("blocker"), "profile"), log);
        store.SetInt("1.1", 3);
        store.Flush();
        store.SetInt("1.2", 4);
        store.Flush();

        Assert.Contains("cannot be used", Assert.Single(log.Lines));
        Assert.Equal(3, store.GetInt("1.1"));
    }

    [Fact]
    public void Failed_saves_are_reported_once_and_the_records_stay_in_memory()
    {
        using var folder = new TempFolder();
        var profile = folder.File("profile");
        var log = GameLog.Captured();
        var store = RecordStore.Open(profile, log);
        // Opening has created the folder but written nothing into it: this Delete throws if the
        // folder is missing or not empty. The file put in its place makes later saves fail.
        Directory.Delete(profile);
        File.WriteAllText(profile, "the folder was replaced by a file");

        store.SetInt("1.1", 3);
        store.Flush();
        store.SetInt("1.2", 4);
        store.Flush();

        // Two saves failed, and only the first is reported, so a game that saves every frame would
        // not fill the log.
        Assert.Contains("cannot be written", Assert.Single(log.Lines));
        Assert.Equal(4, store.GetInt("1.2"));
        // The failed saves leave no helper files behind.
        Assert.Equal(["profile"], folder.Names());
    }

    [Theory]
    [InlineData("/data/home", "/local/share", "/data/home/minigolf")]
    [InlineData("relative/data", "/local/share", "/local/share/minigolf")]
    [InlineData("", "/local/share", "/local/share/minigolf")]
    [InlineData(null, "/local/share", "/local/share/minigolf")]
    public void The_default_folder_follows_the_data_home_only_when_it_is_absolute(string? xdg, string local, string expected)
    {
        // Relative, empty and null data homes fall back to the local folder. In either case
        // minigolf is added as the last part of the path.
        Assert.Equal(expected, RecordStore.DefaultDirectory(xdg, local));
    }
}
