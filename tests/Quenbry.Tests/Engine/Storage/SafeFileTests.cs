/*
 * Checks SafeFile and FolderLock on real files: writes that break off at any step, files set
 * aside, the lock on a data folder, and reads of things that are no ordinary file. A FileSteps
 * hook runs before each step of a write, where it looks at the disk as a crash would leave it and
 * may throw to break the write off. MakeUnreadable serves the log's tests as well, so its kinds
 * must stay known to both.
 */
using System.Diagnostics;

namespace Quenbry.Tests.Engine;

public sealed class SafeFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_failure_at_any_step_leaves_the_file_and_its_backup_each_wholly_old_or_wholly_new()
    {
        var path = folder.File("save.json");
        var stepsPerCopy = Enum.GetValues<SafeFile.Step>().Length;

        // A write with a backup goes through the steps twice, first for the file and then for the
        // backup. With n steps, rounds 0 to n - 1 fail in the file and rounds n to 2n - 1 in the
        // backup.
        for (var failing = 0; failing < 2 * stepsPerCopy; failing++)
        {
            // Puts both copies back to "old", since a round that failed in the backup has left
            // "new" in the file.
            Assert.True(SafeFile.TryWrite(path, "old", keepBackup: true));
            var step = 0;
            using (new FileSteps((_, _) =>
            {
                // What a power cut at this step would leave behind.
                Assert.Contains(File.ReadAllText(path), (string[])["old", "new"]);
                // Holds before every step, the last included: the backup is not touched until its
                // own replacement is complete.
                Assert.Equal("old", File.ReadAllText(SafeFile.BackupPath(path)));
                // Compared first and counted after, so the first step has number 0.
                if (step++ == failing)
                    throw new UnauthorizedAccessException();
            }))
            {
                // Written is the file itself: its backup follows it, and is made up for by the next write.
                Assert.Equal(failing >= stepsPerCopy, SafeFile.TryWrite(path, "new", keepBackup: true));
            }

            Assert.Equal(failing < stepsPerCopy ? "old" : "new", File.ReadAllText(path));
            // Some step fails in every round, so the backup is never replaced, not even where the
            // file is.
            Assert.Equal("old", File.ReadAllText(SafeFile.BackupPath(path)));
            // No temporary file may remain from the write that broke off.
            Assert.Equal(["save.json", "save.json.bak"], folder.FileNames);
        }
    }

    [Fact]
    public void A_write_makes_its_folder_and_ignores_the_leftover_of_a_crash()
    {
        var path = folder.File("Levels/1.json");
        SafeFile.Write(path, "first");
        // Longer than the text written next: were the leftover written over without being cut, its
        // end would show up in the file.
        File.WriteAllText(path + ".tmp", "a longer text that was never finished");

        SafeFile.Write(path, "zweite Größe");

        // Compared as bytes, which also rules out a mark of the encoding at the start.
        Assert.Equal("zweite Größe"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(folder.File("Levels")));
    }

    [Fact]
    public void Setting_a_file_aside_keeps_those_set_aside_before()
    {
        var path = folder.File("save.json");
        File.WriteAllText(path, "first");
        var first = SafeFile.SetAside(path);
        File.WriteAllText(path, "second");
        // The same path gives the same wish for a name. If the second took it, the first text
        // would be lost.
        var second = SafeFile.SetAside(path);

        Assert.False(File.Exists(path));
        Assert.Equal(("first", "second"), (File.ReadAllText(first!), File.ReadAllText(second!)));
    }

    [Fact]
    public void A_folder_has_one_holder_at_a_time()
    {
        // The folder does not exist yet, so taking the lock has to make it.
        using (var first = FolderLock.TryAcquire(folder.File("data")))
        {
            Assert.NotNull(first);
            // A held lock gives null, not an exception, even to the thread that holds it.
            Assert.Null(FolderLock.TryAcquire(folder.File("data")));
        }

        using var next = FolderLock.TryAcquire(folder.File("data"));
        Assert.NotNull(next);
    }

    [Theory]
    [InlineData("the folder deleted")]
    [InlineData("the lock file deleted")]
    [InlineData("the lock file replaced")]
    public void A_folder_stays_locked_however_it_is_changed(string change)
    {
        var data = folder.File("data");
        using var first = FolderLock.TryAcquire(data);
        Assert.NotNull(first);

        // On Unix an open file can be deleted, and its holder keeps a lock on a file without a
        // name. If the lock were on that file alone, a second holder could make a new one and lock
        // it.
        if (change == "the folder deleted")
            Directory.Delete(data, recursive: true);
        else
            File.Delete(Path.Combine(data, "lock"));
        if (change == "the lock file replaced")
            File.WriteAllText(Path.Combine(data, "lock"), "");

        // Another thread stands for another process: the lock is not the thread's to take twice.
        FolderLock? second = null;
        var other = new Thread(() => second = FolderLock.TryAcquire(data));
        other.Start();
        other.Join();
        // Gives the lock back before the test ends if it was taken after all; a using statement
        // accepts null.
        using (second)
            Assert.Null(second);
    }

    [Fact]
    public void A_folder_in_place_of_the_lock_file_is_a_failure_to_lock()
    {
        Directory.CreateDirectory(folder.File("data/lock"));

        // An exception, as null would tell the caller that somebody else holds the folder.
        Assert.Contains("is a folder", Assert.Throws<IOException>(() => FolderLock.TryAcquire(folder.File("data"))).Message);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("endless device")]
    [InlineData("folder")]
    [InlineData("empty")]
    [InlineData("too large")]
    public void Only_an_ordinary_file_with_content_is_read_and_only_within_the_limit(string kind)
    {
        var path = folder.File("data.json");
        MakeUnreadable(path, kind);

        Assert.Throws<IOException>(() => SafeFile.ReadText(path, 100));
    }

    [Fact]
    public void A_link_to_a_file_is_read_and_a_mark_of_the_encoding_obeyed()
    {
        // Encoding.Unicode puts its mark before the text. The 12 characters take 24 bytes and the
        // mark 2, well within the limit of 100.
        File.WriteAllText(folder.File("utf16.json"), "{\"größe\": 1}", System.Text.Encoding.Unicode);
        File.CreateSymbolicLink(folder.File("data.json"), folder.File("utf16.json"));

        Assert.Equal("{\"größe\": 1}", SafeFile.ReadText(folder.File("data.json"), 100));
    }

    /// <summary>Puts at the path one of the things that a tester or a mishap may leave in place of a data file.</summary>
    internal static void MakeUnreadable(string path, string kind)
    {
        switch (kind)
        {
            case "pipe":
                // Waits for the command to end, so that the pipe exists before the test goes on.
                // Opening a pipe to read normally blocks until someone writes, so a reader must
                // look at the kind of file first.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case "endless device":
                // The link itself is no obstacle, as links to ordinary files are read; what it
                // leads to has no end.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "empty":
                File.WriteAllText(path, "");
                break;
            default:
                // One character more than the limit of 100 that the reading test passes.
                File.WriteAllText(path, new string(' ', 101));
                break;
        }
    }
}
