using Penstroke.PlayReport;

// A play report for level designers, from the analytics.jsonl files that players' games wrote:
//   dotnet run --project tools/Penstroke.PlayReport -- PATH... [--chart FILE.png] [--chart-size WIDTHxHEIGHT]
return PlayReportCommand.Run(args, Console.Out, Console.Error);
