using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Reef.Engine.Core;

namespace Reef.Desktop;

/// <summary>
/// The data folder taken for one copy of the game: a lock file held open without sharing, so a second
/// copy on the same folder cannot overwrite the first one's progress or log. Taking it also proves the
/// folder exists and can be written. Where the system locks open folders (Linux and the BSDs) the folder
/// itself is locked through the copy's open handle as well: the lock file can be deleted while the game
/// runs, the folder it stands in cannot be swapped under the first copy.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    /// <summary>What the operating system reports when another process holds the lock.</summary>
    const int WouldBlock = 11;

    const int ReadOnly = 0;
    const int CloseOnExec = 0x80000;
    const int Exclusive = 2;
    const int DoNotWait = 4;

    readonly FileStream stream;
    readonly SafeFileHandle? folderHandle;

    DataFolderLock(FileStream stream, SafeFileHandle? folderHandle)
    {
        this.stream = stream;
        this.folderHandle = folderHandle;
    }

    /// <summary>Creates the folder if needed and takes it, or returns null with one line saying why not.</summary>
    public static DataFolderLock? Take(string folder, out string? problem)
    {
        problem = null;
        try
        {
            if (File.Exists(folder))
            {
                problem = $"the data folder {folder} is a file, not a folder";
                return null;
            }
            Directory.CreateDirectory(folder);
            var folderHandle = LockFolder(folder, out var held);
            if (held)
            {
                problem = $"the game is already running on the data folder {folder}";
                return null;
            }
            FileStream? stream = null;
            try
            {
                stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                // The lock file may be left from a launch when the folder was still writable: try a new file too.
                var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
                File.WriteAllBytes(probe, []);
                File.Delete(probe);
            }
            catch
            {
                stream?.Dispose();
                folderHandle?.Dispose();
                throw;
            }
            return new DataFolderLock(stream, folderHandle);
        }
        catch (IOException e) when (e.HResult == WouldBlock || e.Message.Contains("being used by another process", StringComparison.Ordinal))
        {
            problem = $"the game is already running on the data folder {folder}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {folder} cannot be used: {LogText.Reason(e)}";
        }
        return null;
    }

    /// <summary>The folder locked through a handle of its own, or null where folders cannot be locked; <paramref name="held"/> when another copy has it.</summary>
    static SafeFileHandle? LockFolder(string folder, out bool held)
    {
        held = false;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var fd = OpenFile(folder, ReadOnly | CloseOnExec);
        if (fd < 0)
            return null;
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (LockFile(fd, Exclusive | DoNotWait) == 0)
            return handle;
        held = Marshal.GetLastPInvokeError() == WouldBlock;
        handle.Dispose();
        return null;
    }

    public void Dispose()
    {
        stream.Dispose();
        folderHandle?.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenFile(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int LockFile(int fd, int operation);
}
