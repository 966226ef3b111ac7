using System.Text;

namespace Quenbry.Engine;

/// <summary>
/// Appends log entries to a file, from any thread. A full file becomes the previous one,
/// so the log never takes more than twice <paramref name="sizeLimit"/> bytes.
/// </summary>
public sealed class LogFile(string path, TimeProvider clock, int sizeLimit = 1 << 20) : IDisposable
{
    readonly Lock gate = new();
    FileStream? stream;
    bool isDisposed;

    public string PreviousPath => Path.ChangeExtension(path, ".previous" + Path.GetExtension(path));

    public void Write(LogEntry entry)
    {
        var text = entry.StackTrace.Length > 0 ? $"{entry.Message}\n{entry.StackTrace}" : entry.Message;
        // Further lines are indented, so that text from outside cannot pose as an entry of its own.
        var line = Encoding.UTF8.GetBytes($"{clock.GetUtcNow():yyyy-MM-dd HH:mm:ss.fff} {entry.Kind}: {text.ReplaceLineEndings("\n    ")}\n");
        var length = Math.Min(line.Length, sizeLimit);
        line[length - 1] = (byte)'\n';

        lock (gate)
        {
            if (isDisposed)
                return;

            try
            {
                WithRoomFor(length).Write(line, 0, length);
            }
            catch (Exception failure) when (SafeFile.IsFileFailure(failure))
            {
                // There is nowhere to report this, and a full disk must not end the game.
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            Close();
        }
    }

    FileStream WithRoomFor(int length)
    {
        stream ??= Open();
        if (stream.Position + length <= sizeLimit)
            return stream;

        Close();
        File.Move(path, PreviousPath, overwrite: true);
        return stream = Open();
    }

    FileStream Open()
    {
        // An empty log holds nothing to keep, and a pipe or a device in its place, which looks empty, would block or swallow every entry.
        if (SafeFile.IsEmptyOrNoFile(path))
            File.Delete(path);

        // Unbuffered: the last lines before a crash are the ones that matter.
        return new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
