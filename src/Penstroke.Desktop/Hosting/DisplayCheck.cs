namespace Penstroke.Desktop;

/// <summary>
/// Tells whether a display can be opened before any windowing call: opening a window without one
/// crashes the process instead of failing.
/// </summary>
public static class DisplayCheck
{
    public const int NoDisplayExitCode = 2;

    public const string NoDisplayMessage =
        "penstroke: no display found (DISPLAY and WAYLAND_DISPLAY are unset). Run it on a desktop session, " +
        "or under Xvfb: xvfb-run -a dotnet run --project src/Penstroke.Desktop -c Release";

    /// <summary>True when a window can open; otherwise says why on stderr.</summary>
    public static bool EnsureDisplay()
    {
        if (HasDisplay(Environment.GetEnvironmentVariable)) return true;
        Console.Error.WriteLine(NoDisplayMessage);
        return false;
    }

    public static bool HasDisplay(Func<string, string?> environment) =>
        !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
}
