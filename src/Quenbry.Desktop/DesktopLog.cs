namespace Quenbry.Desktop;

/// <summary>Sends the whole log to a file in the data folder, and what went wrong to standard error as well.</summary>
sealed class DesktopLog : IDisposable
{
    readonly LogFile file;

    public DesktopLog(string dataFolder)
    {
        file = new(Path.Combine(dataFolder, "quenbry.log"), TimeProvider.System);
        PlatformLog.Logged += Write;
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= WriteCrash;
        PlatformLog.Logged -= Write;
        file.Dispose();
    }

    void Write(LogEntry entry)
    {
        file.Write(entry);
        if (entry.Kind != LogKind.Info)
            Console.Error.WriteLine($"{entry.Kind}: {entry.Message}");
    }

    void WriteCrash(object sender, UnhandledExceptionEventArgs crash) =>
        file.Write(new(LogKind.Exception, "The game crashed.", $"{crash.ExceptionObject}"));
}
