using System.Text;

namespace Quenbry.Engine;

/// <summary>The one writer of files: whatever fails, and whenever the power goes, a file is wholly old or wholly new.</summary>
public static class SafeFile
{
    internal enum Step { CreateFolder, Open, Write, Flush, Rename }

    /// <summary>Called with the file's path before each step of a write, so that a test can fail any one of them.</summary>
    internal static Action<Step, string>? BeforeStep { get; set; }

    /// <summary>
    /// The files whose failed write of this run is in the log already: a file that failed once is likely to fail at
    /// every write, and one line about it is enough, but another file's line tells nothing of it. What the player is
    /// told is up to the caller. Files are written on the main thread alone.
    /// </summary>
    static readonly HashSet<string> loggedFailures = [];

    /// <summary>Whether the file system refused something, as opposed to a fault in the program.</summary>
    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    public static string BackupPath(string path) => path + ".bak";

    /// <summary>The most that any file of the data folder may hold: as much as a download may bring.</summary>
    public const int DataFileLimit = Http.SizeLimit;

    /// <summary>Reads a whole file of text, refusing anything that is not an ordinary file with content.</summary>
    /// <remarks>
    /// The file is looked at before it is opened, since opening a pipe waits for a writer that may never come, and a
    /// device such as an endless stream of zeros reports no size. An ordinary file that the game wrote is never empty.
    /// </remarks>
    /// <exception cref="IOException">The file is missing, too large, or no ordinary file with content.</exception>
    public static string ReadText(string path, int sizeLimit)
    {
        var file = Resolve(path);
        if (!file.Exists)
            throw new IOException(Directory.Exists(file.FullName) ? $"{path} is a folder, not a file." : $"{path} does not exist.");
        if (file.Length == 0)
            throw new IOException($"{path} is empty, or no ordinary file.");
        if (file.Length > sizeLimit)
            throw new IOException($"{path} is larger than {sizeLimit} bytes.");

        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        var bytes = new byte[(int)file.Length + 1];
        var length = 0;
        for (int read; length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0;)
            length += read;

        // It grew after it was looked at.
        if (length > file.Length)
            throw new IOException($"{path} changes while it is read.");

        // As the system's own reader does: a mark of another encoding at the start is obeyed.
        using var reader = new StreamReader(new MemoryStream(bytes, 0, length), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Replaces the file.</summary>
    /// <exception cref="IOException">The file is as it was.</exception>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <inheritdoc cref="Write(string, string)"/>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        path = Path.GetFullPath(path);
        var temporary = path + ".tmp";
        try
        {
            BeforeStep?.Invoke(Step.CreateFolder, path);
            if (Path.GetDirectoryName(path) is { } folder)
                Directory.CreateDirectory(folder);

            BeforeStep?.Invoke(Step.Open, path);

            // A leftover goes first, whatever it is: opening a pipe left in its place would wait for a reader.
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                BeforeStep?.Invoke(Step.Write, path);
                stream.Write(bytes);
                BeforeStep?.Invoke(Step.Flush, path);
                stream.Flush(flushToDisk: true);
            }

            BeforeStep?.Invoke(Step.Rename, path);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Discard(temporary);
            throw new IOException($"Could not write {path}: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// As <see cref="Write(string, string)"/>, for callers that play on: each file's first failure of the run is logged. With
    /// <paramref name="keepBackup"/>, the same text goes to <see cref="BackupPath"/> next, so that falling back on the
    /// backup loses nothing; a backup that could not be written is made up for by the next write.
    /// </summary>
    /// <returns>Whether the file itself was written.</returns>
    public static bool TryWrite(string path, string text, bool keepBackup = false) => TryWrite(path, text, out _, keepBackup);

    /// <inheritdoc cref="TryWrite(string, string, bool)"/>
    /// <param name="failure">Why the file itself was not written; null when it was.</param>
    public static bool TryWrite(string path, string text, out IOException? failure, bool keepBackup = false)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        failure = TryWrite(path, bytes);
        if (failure is null && keepBackup)
            TryWrite(BackupPath(path), bytes);
        return failure is null;
    }

    static IOException? TryWrite(string path, byte[] bytes)
    {
        try
        {
            Write(path, bytes);
            return null;
        }
        catch (IOException failure)
        {
            if (loggedFailures.Add(Path.GetFullPath(path)))
                PlatformLog.Error(failure.Message);
            return failure;
        }
    }

    /// <summary>Lets each file's next failed write be logged again, as at the start of a run.</summary>
    internal static void ForgetLoggedFailures() => loggedFailures.Clear();

    /// <summary>Whether a write failed because the disk is full or the folder takes no writes, as opposed to something in the file's place.</summary>
    public static bool IsFullOrReadOnly(IOException failure) =>
        failure.InnerException is UnauthorizedAccessException
        || (failure.InnerException ?? failure).HResult is NoSpace or ReadOnlySystem or OverQuota or WindowsDiskFull;

    // The system's numbers for these failures: errno on Linux and macOS, HRESULT on Windows.
    const int NoSpace = 28;
    const int ReadOnlySystem = 30;
    const int OverQuota = 122;
    const int WindowsDiskFull = unchecked((int)0x80070070);

    /// <summary>Moves a damaged file out of the way, under a name that no earlier one has.</summary>
    /// <returns>The new path; null, after a log entry, if the file could not be moved.</returns>
    public static string? SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; Path.Exists(aside); number++)
            aside = $"{path}.damaged-{number}";

        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            PlatformLog.Error($"Could not set {path} aside: {failure.Message}");
            return null;
        }
    }

    /// <summary>Whether something that is no file with content is at the path: an empty file, a pipe or a device.</summary>
    public static bool IsEmptyOrNoFile(string path) => Path.Exists(path) && Resolve(path) is { Exists: false } or { Length: 0 };

    /// <summary>What a link leads to, in the end; a folder shows as a file that does not exist.</summary>
    static FileInfo Resolve(string path)
    {
        var file = new FileInfo(path);
        return file.LinkTarget is null ? file : new FileInfo(file.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
    }

    static void Discard(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            // Nothing reads a leftover, and the next write replaces it.
        }
    }
}
