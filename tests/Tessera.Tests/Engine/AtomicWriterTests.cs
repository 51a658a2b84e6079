/*
 * Puts four writers that replace a whole file through the same failures and checks that each
 * leaves its folder as it found it. Each case first makes a good file, records its bytes and the
 * folder's file names, then repeats the write through a FullDiskStream and compares both again.
 * The writers share that route but not their way of reporting failure: the preferences and
 * reminders must not throw, the art cache returns false, and the CSV writer throws an IOException.
 */
using Tessera.Desktop.Art;
using Tessera.Desktop.Platform;
using Tessera.Engine.Preferences;
using Tessera.Platform;
using Tessera.Simulator;
using Tessera.Tests.Desktop;

namespace Tessera.Tests.Engine;

/// <summary>
/// Every file the program replaces whole goes through a temporary file; on a full disk the
/// write fails, and then the temporary file must go too and the old file stay as it was. A 0-byte
/// notifications.json.tmp was left behind.
/// </summary>
public sealed class AtomicWriterTests
{
    /// <summary>One atomic writer: its file's name, a first write that works, and a second through the given opener.</summary>
    public sealed record Writer(string name, string file, Action<string> writeGood, Action<string, Func<string, Stream>> writeThrough)
    {
        public override string ToString() => name;
    }

    /// <summary>
    /// Both art cache writes take this same fixed key of 32 bytes, 0 to 31.
    /// </summary>
    static readonly byte[] s_Key = Enumerable.Range(0, 32).Select(i => (byte)i).ToArray();

    static NotificationRequest Reminder(string title) =>
        new(title, "text", "icon", "large", DateTime.Now.AddDays(1), Tessera.Engine.Color.white, "group", true, "channel");

    static readonly Writer[] s_Writers =
    {
        new Writer("the preferences", FilePreferenceStore.FILE_NAME,
            folder =>
            {
                var store = new FilePreferenceStore(folder);
                store.SetInt("score", 1);
                store.Save();
            },
            (folder, open) =>
            {
                // The second score differs from the first, so a file replaced in spite of the
                // fault would show in the byte comparison.
                var store = new FilePreferenceStore(folder) { OpenTemporary = open };
                store.SetInt("score", 2);
                store.Save();
            }),
        new Writer("the reminders", DataFolder.NOTIFICATIONS_FILE,
            folder =>
            {
                using var scheduler = new FileNotificationScheduler(Path.Combine(folder, DataFolder.NOTIFICATIONS_FILE), new DesktopNotifier());
                scheduler.Schedule(Reminder("first"));
            },
            (folder, open) =>
            {
                // The opener is set by the initializer, after the constructor has run, so only
                // what Schedule writes can meet the full disk.
                using var scheduler = new FileNotificationScheduler(Path.Combine(folder, DataFolder.NOTIFICATIONS_FILE), new DesktopNotifier()) { OpenTemporary = open };
                scheduler.Schedule(Reminder("second"));
            }),
        new Writer("the art cache", ArtCache.FILE_NAME,
            folder => Assert.True(new ArtCache(Path.Combine(folder, ArtCache.FILE_NAME), s_Key).Write(ArtCacheTests.SampleArt())),
            (folder, open) => Assert.False(new ArtCache(Path.Combine(folder, ArtCache.FILE_NAME), s_Key) { OpenTemporary = open }.Write(ArtCacheTests.SampleArt()))),
        new Writer("a report's CSV file", "games.csv",
            folder => CsvFile.WriteWhole(Path.Combine(folder, "games.csv"), "game,score\n1,40\n"),
            (folder, open) => Assert.ThrowsAny<IOException>(() => CsvFile.WriteWhole(Path.Combine(folder, "games.csv"), "game,score\n2,50\n", open))),
    };

    /// <summary>
    /// Four writers times three faults make twelve cases: no byte fits, five bytes fit and the
    /// write is cut short, or everything fits and only the flush fails.
    /// </summary>
    public static IEnumerable<object[]> WritersOnAFullDisk() =>
        from writer in s_Writers
        from fault in new[] { (room: 0, atFlush: false), (room: 5, atFlush: false), (room: int.MaxValue, atFlush: true) }
        select new object[] { writer, fault.room, fault.atFlush };

    [Theory]
    [MemberData(nameof(WritersOnAFullDisk))]
    public void A_write_that_fails_leaves_the_old_file_and_no_temporary_file(Writer writer, int roomBytes, bool failAtFlush)
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        writer.writeGood(folder.Path);
        var before = File.ReadAllBytes(folder.File(writer.file));
        // A leftover temporary file would add a name to this list, whatever that file is called.
        var names = folder.Names();

        writer.writeThrough(folder.Path, path => new FullDiskStream(path, roomBytes, failAtFlush));

        Assert.Equal(names, folder.Names());
        Assert.Equal(before, File.ReadAllBytes(folder.File(writer.file)));
    }
}
