namespace Penstroke.Desktop;

/// <summary>What the command line asked for: options to run with, a help request, or errors to print.</summary>
public sealed record LaunchParse(LaunchOptions? Options, IReadOnlyList<string> Errors, bool HelpRequested)
{
    public bool IsValid => Options is not null;
}
