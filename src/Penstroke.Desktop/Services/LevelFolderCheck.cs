using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// Looks once at start-up for the level sets' folders in the assets. A missing or empty one leaves
/// every level of its set an empty board; the library only asks for files by number, so without this
/// nothing would say why.
/// </summary>
public static class LevelFolderCheck
{
    /// <summary>Logs one error for each set folder that is missing, empty or unreadable; the game runs on either way.</summary>
    public static void LogProblems(string assetsRoot, ILog log)
    {
        foreach (var set in LevelLibrary.SetFolders)
        {
            var folder = Path.Combine(assetsRoot, set);
            if (Problem(folder) is { } problem) log.Error($"Levels: the level folder {folder} {problem}; its levels show an empty board");
        }
    }

    private static string? Problem(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return "is missing";
            return Directory.EnumerateFiles(folder, "Level*.json").Any() ? null : "holds no Level*.json files";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({ex.Message})";
        }
    }
}
