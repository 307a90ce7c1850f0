/*
 * Checks the file-backed preference store against a real folder: round trips, refused text,
 * damaged or hand-edited files, a byte order mark and leftover temporary files. A test works in
 * its own TempFolder and either writes through a store or places raw bytes at
 * FilePreferenceStore.FileName. Constructing another store on the same folder then stands for a
 * restart, so bytes meant to be loaded must be in place before that constructor runs. Results are
 * judged by the values read back, the files left in the folder and what reached the log of a
 * GameLoop.
 */
using System.Text;

namespace RoomEscape.Engine.Tests.Platform;

public sealed class FilePreferenceStoreTests
{
    /// <summary>
    /// Pairs that strain the encoding of the file: quotes, a backslash and a newline inside a key,
    /// a value that itself looks like JSON, non-Latin text with an emoji outside the basic plane,
    /// an empty value and an empty key. The empty value must come back as an empty string, not as
    /// null.
    /// </summary>
    private static readonly (string Key, string Value)[] Awkward =
    [
        ("Coin", "120"),
        ("Chapter_1_Stage_3_GetSecretItem", "True"),
        ("empty", string.Empty),
        ("quotes \" and \\ and\nnewline", "{\"not\": \"json\"}"),
        ("ключ", "值 – 🎲"),
        (string.Empty, "the empty key"),
    ];

    [Fact]
    public void Values_survive_a_restart_and_deletes_are_kept_too()
    {
        using var folder = new TempFolder();
        var loop = new GameLoop();
        var store = new FilePreferenceStore(folder.Path, loop.Log);
        foreach (var (key, value) in Awkward)
        {
            store.Set(key, value);
        }

        // The second value for Hp must win, and the key set and then deleted must stay absent
        // after reopening.
        store.Set("Hp", "5");
        store.Set("Hp", "7");
        store.Set("gone", "x");
        store.Delete("gone");

        // The first store is neither flushed nor disposed, so this passes only if each change has
        // already reached the disk.
        var reopened = new FilePreferenceStore(folder.Path, loop.Log);
        foreach (var (key, value) in Awkward)
        {
            Assert.Equal(value, reopened.Get(key));
        }

        Assert.Equal("7", reopened.Get("Hp"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Null(reopened.Get("gone"));

        reopened.DeleteAll();
        Assert.False(new FilePreferenceStore(folder.Path, loop.Log).HasKey("Coin"));
        // Deleting everything leaves the store's file in the folder, and nothing beside it.
        Assert.Equal([FilePreferenceStore.FileName], folder.Files());
        Assert.Equal(0, loop.Log.ErrorCount);
    }

    [Fact]
    public void Text_a_file_cannot_keep_is_refused_with_a_log_line_in_both_stores()
    {
        using var folder = new TempFolder();
        var loop = new GameLoop();
        // Both stores write to one log, so the warning count at the end covers the pair.
        IPreferenceStore[] stores = [new FilePreferenceStore(folder.Path, loop.Log), new MemoryPreferenceStore(loop.Log)];
        foreach (var store in stores)
        {
            // A surrogate without its partner has no UTF-8 form. It is tried once in a key and
            // once in a value, and neither call may leave an entry behind.
            store.Set("lone\uD800", "x");
            store.Set("k", "lone\uDC00");
            Assert.False(store.HasKey("lone\uD800"));
            Assert.False(store.HasKey("k"));
        }

        // Two refused calls in each of two stores make 4 warnings.
        Assert.Equal(4, loop.Log.WarningCount);
    }

    public static TheoryData<string, byte[]> BadFiles()
    {
        // A well-formed file, used only to be cut at half its length, which leaves its JSON
        // unterminated.
        var good = Encoding.UTF8.GetBytes("{ \"format\": \"roomescape-preferences\", \"version\": 1, \"values\": { \"Coin\": \"120\", \"Hp\": \"5\" } }");
        return new()
        {
            { "cut short", good[..(good.Length / 2)] },
            { "garbage", [0x00, 0xFF, 0x13, 0x37, 0xC3, 0x28, 0x7B] },
            { "empty", [] },
            { "another version", Encoding.UTF8.GetBytes("{ \"format\": \"roomescape-preferences\", \"version\": 2, \"values\": {} }") },
            { "values that are not an object", Encoding.UTF8.GetBytes("{ \"format\": \"roomescape-preferences\", \"version\": 1, \"values\": [\"Coin\"] }") },
            { "not an object", Encoding.UTF8.GetBytes("[\"Coin\", \"120\"]") },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_is_kept_aside_with_an_error_and_play_starts_empty(string kind, byte[] contents)
    {
        using var folder = new TempFolder();
        var path = folder.File(FilePreferenceStore.FileName);
        File.WriteAllBytes(path, contents);
        // An older set-aside file already holds the first name, so the store has to pick the next
        // one, ending in .corrupt-2, instead of overwriting it.
        File.WriteAllBytes(path + ".corrupt", [1, 2, 3]);
        var loop = new GameLoop();
        var lines = new List<LogEntry>();
        // Subscribed before the store is built, because the error is written during construction
        // and would otherwise be missed.
        loop.Log.Written += lines.Add;

        var store = new FilePreferenceStore(folder.Path, loop.Log);

        Assert.False(store.HasKey("Coin"), kind);
        var error = Assert.Single(lines, l => l.Level == LogLevel.Error);
        Assert.Contains(path + ".corrupt-2", error.Message, StringComparison.Ordinal);
        // The bad bytes survive unchanged under the new name, the older set-aside file is
        // untouched, and the normal path is free again.
        Assert.Equal(contents, File.ReadAllBytes(path + ".corrupt-2"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path + ".corrupt"));
        Assert.False(File.Exists(path));

        store.Set("Coin", "50");
        Assert.Equal("50", new FilePreferenceStore(folder.Path, loop.Log).Get("Coin"));
        // Still 1 after a write and a reload: the new file loads without a further error.
        Assert.Equal(1, loop.Log.ErrorCount);
    }

    [Fact]
    public void A_hand_edited_value_that_is_not_text_is_skipped_the_rest_read_and_the_file_kept_as_it_was()
    {
        using var folder = new TempFolder();
        var path = folder.File(FilePreferenceStore.FileName);
        // Of the six values only Hp and Language are JSON strings; the number, the boolean, the
        // object and the null must each be skipped.
        var contents = Encoding.UTF8.GetBytes(
            "{ \"format\": \"roomescape-preferences\", \"version\": 1, \"values\": { \"Coin\": 500, \"Hp\": \"7\", " +
            "\"Flag\": true, \"Nested\": { \"a\": \"b\" }, \"Gone\": null, \"Language\": \"English\" } }");
        File.WriteAllBytes(path, contents);
        var loop = new GameLoop();
        var lines = new List<LogEntry>();
        loop.Log.Written += lines.Add;

        var store = new FilePreferenceStore(folder.Path, loop.Log);

        Assert.Equal(("7", "English"), (store.Get("Hp"), store.Get("Language")));
        Assert.All(new[] { "Coin", "Flag", "Nested", "Gone" }, key =>
        {
            Assert.False(store.HasKey(key));
            // Exactly one warning names each skipped key in single quotes, so a second warning for
            // the same key would fail too.
            Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"'{key}'", StringComparison.Ordinal));
        });
        Assert.Equal(0, loop.Log.ErrorCount);
        Assert.Equal(contents, File.ReadAllBytes(path + ".corrupt"));
        Assert.Contains(lines, l => l.Message.Contains(path + ".corrupt", StringComparison.Ordinal));

        // This write replaces the hand-edited file, after which the .corrupt copy is what still
        // holds the skipped values. Hp must be carried over from the earlier load.
        store.Set("Coin", "120");
        var reopened = new FilePreferenceStore(folder.Path, new GameLoop().Log);
        Assert.Equal(("120", "7"), (reopened.Get("Coin"), reopened.Get("Hp")));
        Assert.Equal(contents, File.ReadAllBytes(path + ".corrupt"));
    }

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_is_read()
    {
        using var folder = new TempFolder();
        var path = folder.File(FilePreferenceStore.FileName);
        // EF BB BF is the UTF-8 byte order mark. The JSON after it is valid, so any complaint
        // would come from the mark alone.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(
            "{ \"format\": \"roomescape-preferences\", \"version\": 1, \"values\": { \"Coin\": \"345\" } }")]);
        var loop = new GameLoop();

        var store = new FilePreferenceStore(folder.Path, loop.Log);

        Assert.Equal("345", store.Get("Coin"));
        Assert.Equal((0, 0), (loop.Log.ErrorCount, loop.Log.WarningCount));
        Assert.Equal([FilePreferenceStore.FileName], folder.Files());
    }

    [Fact]
    public void Every_write_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        using var folder = new TempFolder();
        var loop = new GameLoop();
        var store = new FilePreferenceStore(folder.Path, loop.Log);
        // Fifty writes rotate over seven keys with values of 0 to 1813 characters. For example, i
        // = 7 returns to Key_0 and replaces its empty value with 259 characters.
        for (var i = 0; i < 50; i++)
        {
            store.Set($"Key_{i % 7}", new string('x', i * 37));
            // Checked after each write, so a leftover file is caught at the write that left it.
            Assert.Equal([FilePreferenceStore.FileName], folder.Files());
            var copy = new FilePreferenceStore(folder.Path, new GameLoop().Log);
            Assert.Equal(new string('x', i * 37), copy.Get($"Key_{i % 7}"));
        }

        Assert.Equal(0, loop.Log.ErrorCount);
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_removed_and_the_last_complete_store_is_read()
    {
        using var folder = new TempFolder();
        var loop = new GameLoop();
        new FilePreferenceStore(folder.Path, loop.Log).Set("Coin", "120");
        // The name must match the one the store uses for its temporary file, or the check that it
        // is gone would fail.
        var temp = folder.File(FilePreferenceStore.FileName + ".tmp");
        File.WriteAllText(temp, "{ \"format\": \"roomescape-prefer");

        var store = new FilePreferenceStore(folder.Path, loop.Log);

        Assert.Equal("120", store.Get("Coin"));
        Assert.False(File.Exists(temp));
        Assert.Equal(0, loop.Log.ErrorCount);
    }
}
