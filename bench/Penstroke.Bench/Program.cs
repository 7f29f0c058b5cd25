/*
 * Chooses what this process does from its arguments. A recognised mode argument runs that mode
 * alone and returns its exit code; otherwise the catalogue's cases run in order, one printed line
 * each.
 */
using Penstroke.Bench;

// StartupBench starts the published bench with these two arguments and parses the first output
// line as milliseconds, so nothing may be printed before them.
if (args.Length == 1 && args[0] == StartupBench.EmptyWindowArgument) return StartupBench.RunEmptyWindow();
if (args.Length == 1 && args[0] == StartupBench.DrawingWindowArgument) return StartupBench.RunDrawingWindow();
if (args.Length == 1 && args[0] == EmptyWindowLoop.Argument) return EmptyWindowLoop.Run();
if (args.Length == 1 && args[0] == AdOverlayBench.Argument) return AdOverlayBench.RunFrames();
if (args.Length is 1 or 2 && args[0] == FrameAllocationBench.Argument) return FrameAllocationBench.RunFrames(args.Length == 2 ? args[1] : null);

// Prints one line per case; "--case NAME" runs only the cases whose name contains NAME.
var filter = args.Length >= 2 && args[0] == "--case" ? args[1] : null;
var cases = BenchCatalog.All.Where(c => filter is null || c.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
if (cases.Count == 0)
{
    Console.Error.WriteLine($"No benchmark matches '{filter}'. Cases: {string.Join(", ", BenchCatalog.All.Select(c => c.Name))}");
    return 1;
}

foreach (var benchCase in cases)
{
    var result = benchCase.Run();
    Console.WriteLine($"{benchCase.Name,-40} {result}");
}

return 0;
