namespace Pawhouse.Tests.Desktop;

/// <summary>Files of the repository the tests run from (found by walking up to Pawhouse.slnx).</summary>
public static class RepositoryFiles
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    public static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pawhouse.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No Pawhouse.slnx above {AppContext.BaseDirectory}.");
    }
}
