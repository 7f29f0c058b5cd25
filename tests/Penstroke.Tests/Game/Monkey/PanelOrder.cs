namespace Penstroke.Tests;

/// <summary>The order in which the monkey saw the modal panels open, to tell which one lies on top.</summary>
internal sealed class PanelOrder
{
    private readonly List<string> _open = [];

    /// <summary>A new game starts with no panel open.</summary>
    public void Clear() => _open.Clear();

    // A panel the player opens never lands over or under another one. Only the timed prompts (the rate
    // panel a second after level 4 loads, the gift panel as the bar fills) open over what the player has
    // open, and the settings' privacy choices open the consent panel over the settings. The reminder
    // question waits for nothing to be open, so it is never an exception.
    public string? Check(MonkeySceneView view)
    {
        Span<(string Name, bool Open)> panels =
        [
            ("settings", view.SettingsOpen), ("shop", view.ShopOpen), ("gift", view.GiftOpen), ("rate", view.RateOpen), ("consent", view.ConsentOpen),
            ("reminder question", view.ReminderQuestionOpen),
        ];
        foreach (var (name, open) in panels)
        {
            if (!open) _open.Remove(name);
        }

        foreach (var (name, open) in panels)
        {
            if (!open || _open.Contains(name)) continue;
            var below = _open.Count > 0 ? _open[^1] : null;
            _open.Add(name);
            if (below is null || name is "rate" or "gift" || (name == "consent" && below == "settings")) continue;
            return $"the {name} panel opened while the {below} panel was open";
        }

        return null;
    }
}
