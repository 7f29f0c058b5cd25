namespace Penstroke.Desktop;

/// <summary>What the command line asked for: options to run with, the help or the version, or errors to print.</summary>
public sealed record LaunchParse(LaunchOptions? Options, IReadOnlyList<string> Errors, bool HelpRequested, bool VersionRequested = false)
{
    public bool IsValid => Options is not null;
}
