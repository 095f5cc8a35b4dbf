namespace Pawhouse.Engine;

/// <summary>
/// One game at a time on a data folder: an exclusive lock on a file beside the save, held for the
/// whole run. Two games on one save would each write their own gold and needs over the other's. The
/// system drops the lock when the process ends, however it ends, so a killed game never blocks the
/// next start; the file itself stays and holds nothing.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "save.lock";

    private readonly FileStream _file;

    private SaveLock(FileStream file) => _file = file;

    /// <summary>The lock on <paramref name="folder"/>, or null (with <paramref name="problem"/>) when another game holds it.</summary>
    public static SaveLock? Take(string folder, out string? problem)
    {
        var path = Path.Combine(folder, FileName);
        problem = null;
        try
        {
            return new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            problem = $"Pawhouse is already running with this save ({folder}); close that game first.";
        }
        catch (UnauthorizedAccessException)
        {
            problem = $"The lock file {path} can't be opened.";
        }
        return null;
    }

    public void Dispose() => _file.Dispose();
}
