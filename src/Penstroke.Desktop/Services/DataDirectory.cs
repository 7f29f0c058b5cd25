using System.Text;

namespace Penstroke.Desktop;

/// <summary>
/// Finds and makes the folder that holds the player's data: "--data-dir" when given, else
/// "$XDG_DATA_HOME/penstroke", else "~/.local/share/penstroke".
/// </summary>
public static class DataDirectory
{
    public const string FolderName = "penstroke";

    // One name a process: a delivery may check the folder at the moment the game does.
    // The longest name, in bytes, that Linux file systems take for one file or folder.
    private const int MaxNameBytes = 255;

    // EROFS, as the IOException's HResult.
    private const int ReadOnlyFileSystemErrno = 30;

    private static readonly string WriteCheckFileName = $".write-check-{Environment.ProcessId}";

    /// <summary>Resolves the folder from this process's environment and makes sure it exists and can be written.</summary>
    /// <exception cref="DataDirectoryException">The folder cannot be found, made or written.</exception>
    public static string Prepare(string? dataDirOption) => Create(Locate(dataDirOption));

    /// <summary>The folder from this process's environment; touches nothing on disk.</summary>
    /// <exception cref="DataDirectoryException">No option is given and neither variable gives a place.</exception>
    public static string Locate(string? dataDirOption) =>
        Resolve(dataDirOption, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The absolute path of the data folder; touches nothing on disk.</summary>
    /// <exception cref="DataDirectoryException">No option is given and neither variable gives a place.</exception>
    public static string Resolve(string? dataDirOption, string? xdgDataHome, string? homeDirectory)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return FullPath(ExpandHome(dataDirOption, homeDirectory));

        // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return FullPath(Path.Combine(xdgDataHome, FolderName));

        if (string.IsNullOrEmpty(homeDirectory))
            throw new DataDirectoryException("Cannot tell where to keep the game's data: neither XDG_DATA_HOME nor HOME is set. Pass --data-dir DIR.");
        return FullPath(Path.Combine(homeDirectory, ".local", "share", FolderName));
    }

    /// <summary>Makes the folder (and its parents) and checks that a file can be written in it.</summary>
    /// <exception cref="DataDirectoryException">The folder cannot be made or written.</exception>
    public static string Create(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            // Without this the game would run and silently fail every save. Made fresh, so a link
            // left at the name is never written through.
            var check = Path.Combine(path, WriteCheckFileName);
            if (RegularFile.KindOf(check) is PathKind.RegularFile or PathKind.Link or PathKind.Special) File.Delete(check);
            using (new FileStream(check, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw Unusable(path, ex);
        }
    }

    /// <summary>The error for a folder that cannot be made or used, saying what stands in its way where that can be told.</summary>
    internal static DataDirectoryException Unusable(string path, Exception cause) =>
        new($"Cannot use \"{path}\" as the data folder: {Obstacle(path, cause) ?? cause.Message}", cause);

    // .NET says "the file already exists" for anything in a folder's place, and "too long" for any name.
    private static string? Obstacle(string path, Exception cause)
    {
        var walked = Path.GetPathRoot(path) ?? "";
        foreach (var name in path[walked.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var bytes = Encoding.UTF8.GetByteCount(name);
            if (bytes > MaxNameBytes) return $"the name \"{name[..24]}…\" is {bytes} bytes long, more than the {MaxNameBytes} a file system allows";
            walked = Path.Combine(walked, name);
            var what = RegularFile.KindOf(walked) switch
            {
                PathKind.RegularFile => "a file, not a folder",
                PathKind.Special => $"{RegularFile.Describe(walked) ?? "a special file"}, not a folder",
                PathKind.Link when !Directory.Exists(walked) => LinkObstacle(walked),
                _ => null,
            };
            if (what is not null) return $"{(walked == path ? "it" : $"\"{walked}\"")} is {what}";
        }

        // .NET's own words name the file it tried ("Access to the path '…/game.lock' is denied"), not what is wrong with the folder.
        var folder = Directory.Exists(path) ? "the folder cannot be written" : "the folder cannot be made";
        return cause switch
        {
            PathTooLongException => $"the path is {Encoding.UTF8.GetByteCount(path)} bytes long, more than the system allows",
            UnauthorizedAccessException => $"{folder} (permission denied)",
            IOException { HResult: ReadOnlyFileSystemErrno } => $"{folder} (its file system is read-only)",
            FileNotFoundException or DirectoryNotFoundException when Directory.Exists(path) => "no file can be made in it (it is no ordinary folder)",
            _ => null,
        };
    }

    private static string LinkObstacle(string link)
    {
        var target = new FileInfo(link).LinkTarget;
        return RegularFile.Describe(link) is { } what ? $"a link to {what}, \"{target}\", not a folder" : $"a link to \"{target}\", which does not exist";
    }

    private static string ExpandHome(string path, string? homeDirectory)
    {
        // "--data-dir=~/x" reaches us unexpanded by the shell.
        if (string.IsNullOrEmpty(homeDirectory)) return path;
        if (path == "~") return homeDirectory;
        return path.StartsWith("~/", StringComparison.Ordinal) ? Path.Combine(homeDirectory, path[2..]) : path;
    }

    private static string FullPath(string path)
    {
        try
        {
            return Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataDirectoryException($"\"{path}\" is not a usable folder path: {ex.Message}", ex);
        }
    }
}
