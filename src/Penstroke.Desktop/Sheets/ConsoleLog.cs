using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>A log for the one-shot tool modes, which have no data folder: warnings and errors go to stderr.</summary>
public sealed class ConsoleLog : ILog
{
    public void Info(string line)
    {
    }

    public void Warning(string line) => Console.Error.WriteLine($"penstroke: {line}");

    public void Error(string line) => Console.Error.WriteLine($"penstroke: {line}");
}
