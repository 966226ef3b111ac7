namespace Quenbry.Tests;

/// <summary>Sees, or fails, each step of every file write, until it is disposed.</summary>
sealed class FileSteps : IDisposable
{
    public FileSteps(Action<SafeFile.Step, string> beforeStep) => SafeFile.BeforeStep = beforeStep;

    /// <summary>Every write fails at its first step, as in a folder that takes no writes.</summary>
    public static FileSteps Failing(Exception failure) => new((_, _) => throw failure);

    /// <summary>Adds the frame of each write of the saved game, as it is put in place.</summary>
    public static FileSteps RecordingSaves(List<int> frames) => new((step, file) =>
    {
        if (step == SafeFile.Step.Rename && file == PlayerManager.SaveDataFile)
            frames.Add(Time.Frame);
    });

    public void Dispose() => SafeFile.BeforeStep = null;
}
