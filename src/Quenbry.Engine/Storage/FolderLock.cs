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
            var file = TakeFile(Path.Combine(folder, FileName), canDoWithout: named is not null);
            if (file is not null || named is not null)
                return new(named, file);

            throw new IOException($"No lock can be made in {folder}.");
        }
        catch (LockHeldException)
        {
            Release(named);
            return null;
        }
        catch
        {
            Release(named);
            throw;
        }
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

    static FileStream? TakeFile(string path, bool canDoWithout)
    {
        if (Directory.Exists(path))
            throw new IOException($"{path} is a folder, where the game keeps the file that locks its data folder. Remove it to start the game.");

        try
        {
            // Both ways, since opening a pipe that stands in its place only to read would wait for a writer.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            if (!File.Exists(path))
            {
                // A full or read-only folder takes no new file, and no save that a second game could spoil.
                return canDoWithout ? null : throw new IOException($"Could not make {path}: {failure.Message}", failure);
            }
        }

        try
        {
            // A read-only folder still lets its lock file be opened to read.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (IOException)
        {
            throw new LockHeldException();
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

    sealed class LockHeldException : Exception;
}
