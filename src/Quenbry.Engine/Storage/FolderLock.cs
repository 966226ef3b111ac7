using System.Security.Cryptography;
using System.Text;

namespace Quenbry.Engine;

/// <summary>
/// Keeps a second process out of a data folder for the whole run. The system lets go of it however the holder ends.
/// </summary>
/// <remarks>
/// A lock file alone goes with the folder when that is deleted, and a second process would then take a new one beside
/// the first; so a lock that is named after the folder's path, and lives outside it, is held as well. The lock file
/// still keeps out a process that reaches the same folder by another path.
/// </remarks>
public sealed class FolderLock : IDisposable
{
    const string FileName = "lock";

    readonly Mutex? named;
    readonly FileStream? file;

    FolderLock(Mutex? named, FileStream? file) => (this.named, this.file) = (named, file);

    /// <summary>Makes the folder if need be. Answers null while another holds the lock.</summary>
    /// <exception cref="IOException">The lock cannot be taken, for instance because a folder stands in the lock file's place.</exception>
    public static FolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var named = TakeNamed(folder, out var isHeldElsewhere);
        if (isHeldElsewhere)
            return null;

        try
        {
            if (TryTakeFile(Path.Combine(folder, FileName), canDoWithout: named is not null, out var file))
                return new(named, file);
        }
        catch
        {
            Release(named);
            throw;
        }

        Release(named);
        return null;
    }

    public void Dispose()
    {
        file?.Dispose();
        Release(named);
    }

    /// <summary>Null where the system has no such locks, or keeps them where this user cannot write.</summary>
    static Mutex? TakeNamed(string folder, out bool isHeldElsewhere)
    {
        isHeldElsewhere = false;
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var key = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(full)))[..32];
        Mutex mutex;
        try
        {
            // Global: a second game started from another terminal or desktop session must meet it too.
            mutex = new Mutex(initiallyOwned: false, $"Global\\folder-lock-{key}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or WaitHandleCannotBeOpenedException or PlatformNotSupportedException)
        {
            return null;
        }

        try
        {
            if (mutex.WaitOne(0))
                return mutex;
        }
        catch (AbandonedMutexException)
        {
            // Its holder ended without letting go, as a killed process does: it is ours now.
            return mutex;
        }

        mutex.Dispose();
        isHeldElsewhere = true;
        return null;
    }

    /// <summary>Answers false while another process holds the file; the file is null only where it may be done without.</summary>
    static bool TryTakeFile(string path, bool canDoWithout, out FileStream? file)
    {
        file = null;
        if (Directory.Exists(path))
            throw new IOException($"{path} is a folder, where the game keeps the file that locks its data folder. Remove it to start the game.");

        try
        {
            // Both ways, since opening a pipe that stands in its place only to read would wait for a writer.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            if (!File.Exists(path))
            {
                // A full or read-only folder takes no new file, and no save that a second game could spoil.
                if (canDoWithout)
                    return true;
                throw new IOException($"Could not make {path}: {failure.Message}", failure);
            }
        }

        try
        {
            // A read-only folder still lets its lock file be opened to read.
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    static void Release(Mutex? mutex)
    {
        if (mutex is null)
            return;

        try
        {
            mutex.ReleaseMutex();
        }
        catch (ApplicationException)
        {
            // Taken by another thread of this process, which lets go of it when it ends.
        }
        mutex.Dispose();
    }
}
