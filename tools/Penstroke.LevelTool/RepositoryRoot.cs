/*
 * Finds the repository by climbing from the tool's own binary, so the current directory does not
 * matter; failing to find it throws.
 */
namespace Penstroke.LevelTool;

internal static class RepositoryRoot
{
    public static string Find()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Penstroke.slnx"))) return directory.FullName;
        }

        throw new DirectoryNotFoundException("No Penstroke.slnx above the tool.");
    }
}
