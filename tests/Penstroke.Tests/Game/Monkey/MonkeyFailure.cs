namespace Penstroke.Tests;

/// <summary>A broken invariant or an exception in a monkey run, with what it takes to replay it.</summary>
internal sealed class MonkeyFailure(string message, Exception? cause) : Exception(message, cause);
