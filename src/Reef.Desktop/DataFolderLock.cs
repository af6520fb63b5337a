using Reef.Engine.Core;

namespace Reef.Desktop;

/// <summary>
/// The data folder taken for one copy of the game: a lock file held open without sharing, so a second
/// copy on the same folder cannot overwrite the first one's progress or log. Taking it also proves the
/// folder exists and can be written.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    /// <summary>What the operating system reports when another process holds the lock.</summary>
    const int WouldBlock = 11;

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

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
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                // The lock file may be left from a launch when the folder was still writable: try a new file too.
                var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
                File.WriteAllBytes(probe, []);
                File.Delete(probe);
            }
            catch
            {
                stream.Dispose();
                throw;
            }
            return new DataFolderLock(stream);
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

    public void Dispose() => stream.Dispose();
}
