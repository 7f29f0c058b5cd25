/*
 * Calls the report command inside the test process with string writers in place of the console,
 * and keeps the exit code and both texts for the assertions.
 */
namespace Penstroke.PlayReport.Tests;

/// <summary>One run of the report command with its console output captured.</summary>
internal sealed record CommandRun(int ExitCode, string Output, string Errors)
{
    public static CommandRun Of(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = PlayReportCommand.Run(args, output, errors);
        return new CommandRun(code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Trimming also removes the \r of a Windows line break, and blank lines are dropped, so an
    /// index here counts lines with text.
    /// </summary>
    public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
