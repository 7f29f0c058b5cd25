namespace Penstroke.Desktop;

/// <summary>
/// Tells whether a window can open before any windowing call: raylib's window system (X11 here) crashes
/// the process instead of failing when there is no display, when the display has no OpenGL, or when
/// the process has no file descriptors left. Every program path that opens a window asks here first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Distinct from a usage error (2) and a data folder in use (3), so scripts can tell it apart.</summary>
    public const int ExitCode = 4;

    /// <summary>
    /// Free descriptors the window needs on top of those open at the check: the runtime's further
    /// assemblies (two each), the X connection, OpenGL's driver and the game's own files, with room to spare.
    /// </summary>
    public const int DescriptorsNeeded = 64;

    /// <summary>True when a window can open; otherwise says why on stderr.</summary>
    public static bool EnsureDisplay()
    {
        if (Problem() is not { } problem) return true;
        Console.Error.WriteLine(problem);
        return false;
    }

    /// <summary>Why no window can open in this process, as the line to print, or null when one can.</summary>
    public static string? Problem() =>
        Problem(Environment.GetEnvironmentVariable, DescriptorLimit.Read(), XDisplay.Try, RunHint(AppContext.BaseDirectory));

    /// <summary>
    /// Why no window can open, from the environment, the descriptors (limit and open, null when unknown)
    /// and a trial connection to the display, which runs only when the others leave a window possible.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, (long Limit, int Open)? descriptors, Func<XDisplay.Trial> tryDisplay, string hint)
    {
        var elsewhere = $"Run it on a desktop session, or under Xvfb: {hint}";
        var display = environment("DISPLAY");
        if (!HasDisplay(environment))
        {
            return string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))
                ? $"penstroke: no display found (DISPLAY and WAYLAND_DISPLAY are unset). {elsewhere}"
                : $"penstroke: no X display found (DISPLAY is unset): the window opens through X11, which this Wayland session does not offer (XWayland). {elsewhere}";
        }

        if (descriptors is var (limit, open) && limit - open < DescriptorsNeeded)
        {
            return $"penstroke: too few file descriptors to open the window ({Math.Max(0, limit - open)} free of a limit of {limit}, " +
                $"{DescriptorsNeeded} needed). Raise the limit (ulimit -n 1024) and start it again.";
        }

        try
        {
            return tryDisplay() switch
            {
                XDisplay.Trial.NoServer => $"penstroke: cannot open the display \"{display}\": no X server answers there. {elsewhere}",
                XDisplay.Trial.NoOpenGl => $"penstroke: the display \"{display}\" has no OpenGL (its X server lacks the GLX extension). {elsewhere}",
                _ => null,
            };
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"penstroke: cannot use the display \"{display}\": {ex.Message}. Install libx11-6 and libgl1.";
        }
    }

    /// <summary>The window opens through X11, so only DISPLAY gives it a display.</summary>
    public static bool HasDisplay(Func<string, string?> environment) => !string.IsNullOrWhiteSpace(environment("DISPLAY"));

    /// <summary>
    /// The command that starts this game under Xvfb, from the folder it runs from: the installed game by
    /// its name, a build in a source tree through dotnet run, any other copy by its path.
    /// </summary>
    public static string RunHint(string gameFolder)
    {
        var folder = new DirectoryInfo(Path.TrimEndingDirectorySeparator(gameFolder));
        // A build output sits at src/PROJECT/bin/CONFIGURATION/FRAMEWORK.
        if (folder.Parent is { Parent: { Name: "bin", Parent: { } project } } configuration)
            return $"xvfb-run -a dotnet run --project src/{project.Name} -c {configuration.Name}";
        if (folder.FullName == InstalledFolder) return "xvfb-run -a penstroke";
        var program = Path.Combine(folder.FullName, "penstroke");
        return program.Contains(' ') ? $"xvfb-run -a '{program}'" : $"xvfb-run -a {program}";
    }

    /// <summary>Where the package installs the game; /usr/bin/penstroke links to it.</summary>
    public const string InstalledFolder = "/usr/lib/penstroke";
}
