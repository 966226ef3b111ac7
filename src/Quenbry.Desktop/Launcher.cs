using System.Runtime.InteropServices;
using Quenbry.Offline;

namespace Quenbry.Desktop;

/// <summary>One run of the game, from taking the data folder to the exit code.</summary>
static class Launcher
{
    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quenbry");

    public static int Play(string dataFolder, string? buildInfoFile, bool isEditorEnabled)
    {
        // First of all, so that a signal during start-up also ends the game in good order.
        var stopping = new CancellationTokenSource();
        using var interrupt = CancelOn(PosixSignal.SIGINT, stopping);
        using var terminate = CancelOn(PosixSignal.SIGTERM, stopping);
        try
        {
            var buildInfo = buildInfoFile is null ? null : ReadBuildInfo(buildInfoFile);
            using var folderLock = Lock(dataFolder);
            using var log = new DesktopLog(dataFolder);
            using var network = new OfflineNetwork(Http.CreateNetwork());
            using var host = new DesktopHost(dataFolder, network);
            QuenbryGame.Start(OfflineServices.CreateOptions() with { BuildInfo = buildInfo, IsEditorEnabled = isEditorEnabled });
            host.Run(stopping.Token);
            return 0;
        }
        catch (LaunchException failure)
        {
            var refusal = $"Quenbry cannot start: {failure.Message}";
            Console.Error.WriteLine(refusal);
            RefusalBox.Show(refusal);
            return 1;
        }
    }

    static PosixSignalRegistration CancelOn(PosixSignal signal, CancellationTokenSource stopping) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal is left to end the process, in case the game hangs.
            context.Cancel = !stopping.IsCancellationRequested;
            stopping.Cancel();
        });

    static BuildInfo ReadBuildInfo(string path)
    {
        try
        {
            return BuildInfo.Parse(SafeFile.ReadText(path, SafeFile.DataFileLimit));
        }
        catch (Exception failure) when (failure is FormatException || SafeFile.IsFileFailure(failure))
        {
            throw new LaunchException($"the build information in {path} is unusable. {failure.Message}");
        }
    }

    static FolderLock Lock(string dataFolder)
    {
        try
        {
            return FolderLock.TryAcquire(dataFolder)
                ?? throw new LaunchException($"it is already running on the data folder {dataFolder}. Close that game, or choose another folder with --data-dir.");
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            // Without the lock, a second game could write over this one's save.
            throw new LaunchException($"the data folder {dataFolder} {(Directory.Exists(dataFolder) ? "cannot be locked" : "is unusable")}. {failure.Message}");
        }
    }
}
