using Quenbry.Tests.Engine;

namespace Quenbry.Tests.Core;

public sealed class DataFolderTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("pipe")]
    [InlineData("endless device")]
    public void A_data_file_that_is_no_ordinary_file_is_unreadable_and_the_game_starts_from_what_is(string kind)
    {
        using (var first = new GameSession(folder.Path))
        {
            InventoryUtils.ApplyDeltaAndSave("Stars", 7);
            first.WaitForWipe();
        }

        File.WriteAllText(folder.File("game_config.json"), "{}");
        var replaced = Directory.GetFiles(folder.Path, "*.json", SearchOption.AllDirectories);
        Assert.Contains(folder.File("Levels/1.json"), replaced);
        foreach (var file in replaced)
        {
            File.Delete(file);
            SafeFileTests.MakeUnreadable(file, kind);
        }

        var released = ReleaseWaitingReaders(replaced, after: TimeSpan.FromSeconds(30));
        using var game = new GameSession(folder.Path, boots: false);
        // The account outlives its preferences, by their backup, but the offline server's own record is gone with the rest.
        Array.ForEach(["Failed to read", "Unable to load config", "Could not set", "Failed to load user"], game.Expect);
        game.Boot();
        released.Cancel();

        Assert.False(HasReleased, "The start waited on a pipe.");
        game.WaitForWipe();
        var levels = GameEngine.GetService<ILevelLoader>();
        game.Run(levels.Prep(GameSession.Config));

        Assert.Equal(7, InventoryUtils.Stars);
        Assert.NotNull(levels.GetCurrentLevelSettings(GameSession.Config).settings);
    }

    bool HasReleased { get; set; }

    /// <summary>
    /// A reader that opens a pipe waits until something holds its other end; opening it both ways, as a stand-in for
    /// that, lets a hung start go on so that the test can fail.
    /// </summary>
    CancellationTokenSource ReleaseWaitingReaders(string[] files, TimeSpan after)
    {
        var stop = new CancellationTokenSource();
        new Thread(() =>
        {
            if (stop.Token.WaitHandle.WaitOne(after))
                return;

            HasReleased = true;
            while (!stop.IsCancellationRequested)
            {
                foreach (var file in files.Where(File.Exists))
                {
                    try
                    {
                        using var end = new FileStream(file, FileMode.Open, FileAccess.ReadWrite);
                        Thread.Sleep(50);
                    }
                    catch (Exception failure) when (SafeFile.IsFileFailure(failure))
                    {
                        // Set aside or replaced meanwhile.
                    }
                }
            }
        })
        { IsBackground = true }.Start();
        return stop;
    }
}
