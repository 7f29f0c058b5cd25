using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class PanelKeysTests
{
    [Theory]
    [InlineData(new[] { "back", "front" }, Key.Escape, "front closed")]
    [InlineData(new[] { "back" }, Key.Escape, "back closed")]
    [InlineData(new[] { "back", "answer" }, Key.Escape, "")]
    [InlineData(new[] { "back", "front" }, Key.Enter, "front pressed")]
    [InlineData(new string[0], Key.Escape, "")]
    public void Only_the_topmost_open_panel_hears_the_key(string[] open, Key key, string heard)
    {
        var journal = new List<string>();
        PanelKeys? keys = null;
        var host = Hosts.Loaded(scene =>
        {
            keys = scene.CreateObject("Keys").AddComponent<PanelKeys>();
            foreach (var name in new[] { "back", "front", "answer" })
            {
                var panel = scene.CreateObject(name);
                var button = panel.AddComponent<Button>();
                button.OnClick.AddListener(() => journal.Add(name + " pressed"));
                Action? close = name == "answer" ? null : () => journal.Add(name + " closed");
                keys.panels.Add(new KeyboardPanel(panel, close, button));
                panel.SetActive(open.Contains(name));
            }
        });

        host.PressKey(key);
        host.Step();

        Assert.Equal(heard, string.Join(", ", journal));
    }
}
