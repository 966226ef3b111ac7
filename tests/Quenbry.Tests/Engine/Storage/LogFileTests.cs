/*
 * Runs LogFile on real files in a temporary folder and checks its size limit over three openings,
 * its silence while the path cannot be written, and its start where a pipe or a device holds the
 * path. Each test makes its own TempFolder and reads the text back after the log is disposed; only
 * the length is also checked while the log is open.
 */
namespace Quenbry.Tests.Engine;

public class LogFileTests
{
    [Fact]
    public void The_log_keeps_the_newest_entries_within_its_limit_across_runs()
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        for (var run = 0; run < 3; run++)
        {
            using var log = new LogFile(path, TimeProvider.System, sizeLimit: 500);
            // Ten times the limit in one entry: the file must stay within 500 bytes and yet not be
            // empty.
            log.Write(new(LogKind.Error, new string('x', 5000)));
            Assert.InRange(new FileInfo(path).Length, 1, 500);
            for (var i = 0; i < 40; i++)
                log.Write(new(LogKind.Info, $"entry {run}.{i}"));
        }

        Assert.Equal(["game.log", "game.previous.log"], folder.FileNames);
        Assert.All(folder.FileNames, name => Assert.InRange(new FileInfo(folder.File(name)).Length, 1, 500));
        Assert.EndsWith("Info: entry 2.39", File.ReadAllLines(path)[^1]);
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_quiet_until_it_can()
    {
        using var folder = new TempFolder();
        var path = folder.File("later/game.log");
        using (var log = new LogFile(path, TimeProvider.System))
        {
            log.Write(new(LogKind.Info, "lost"));
            Directory.CreateDirectory(folder.File("later"));
            // The line break must come out with an indent after it, so that text inside a message
            // cannot pass for an entry of its own.
            log.Write(new(LogKind.Warning, "kept\nforged"));
        }

        Assert.Matches(@"^[\d :.-]+Warning: kept\n +forged\n$", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("endless device")]
    public void A_log_whose_place_holds_no_ordinary_file_starts_a_new_one(string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        SafeFileTests.MakeUnreadable(path, kind);

        using (var log = new LogFile(path, TimeProvider.System))
            log.Write(new(LogKind.Info, "kept"));

        Assert.EndsWith("Info: kept\n", SafeFile.ReadText(path, 100));
    }
}
