/*
 * A named text value for an analytics event; the struct's default has a null Value, which
 * RecordedAnalyticsCall's indexer returns for an absent name.
 */
namespace Penstroke.Game;

public readonly record struct AnalyticsParameter(string Name, string Value);
