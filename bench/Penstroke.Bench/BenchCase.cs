namespace Penstroke.Bench;

/// <summary>A named measurement that returns a printable result line.</summary>
public sealed record BenchCase(string Name, Func<string> Run);
