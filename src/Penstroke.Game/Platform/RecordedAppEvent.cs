namespace Penstroke.Game;

public sealed record RecordedAppEvent(string Name, float? ValueToSum, IReadOnlyDictionary<string, string>? Parameters);
