namespace Penstroke.Desktop;

/// <summary>What a second game on a folder a running game owns says before it exits, touching nothing in the folder.</summary>
public static class DataDirectoryInUse
{
    /// <summary>Distinct from a failure (1), bad usage (2) and an unusable display (4), so scripts can tell it apart.</summary>
    public const int ExitCode = 3;

    public static string Message(string dataDirectory) =>
        $"penstroke: the data folder \"{dataDirectory}\" is in use by another Penstroke game that is still running. " +
        "Close that game first, or start this one with --data-dir on another folder.";
}
