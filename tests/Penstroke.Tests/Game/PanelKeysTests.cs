/*
 * Checks who hears Escape and Enter when panels lie over each other. The first class builds a bare
 * scene with three panels that write to a journal, and the second repeats the rule with the game's
 * own panels. Both press a key and then step one frame, in which the press is handled.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class PanelKeysTests
{
    /// <summary>
    /// Panels are registered as back, front, answer, and the last open one in that order is on top.
    /// With back and answer open, Escape reaches answer, which cannot be closed, and must not fall
    /// through to back.
    /// </summary>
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
                // A null close action marks a panel that has to be answered: Escape is swallowed
                // and nothing is written to the journal.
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

public class GamePanelKeysTests
{
    [Fact]
    public void In_the_game_esc_closes_the_settings_and_a_notice_enter_answers_a_notice_and_neither_key_dismisses_the_consent_panel()
    {
        var game = GameHarness.StartedAt(2);
        var manager = game.Manager;

        manager.SettingsPanel();
        // Gives the settings half a second to open before the key is pressed.
        game.Host.StepSeconds(0.5);
        Press(game, Key.Escape);
        Assert.False(game.Manager.Parts.Settings.IsOpen);

        manager.noconnectPanel.SetActive(true);
        Press(game, Key.Enter);
        Assert.False(manager.noconnectPanel.ActiveSelf);

        manager.failadsPanel.SetActive(true);
        // The consent panel now lies over the failed-ads notice, so it takes both keys. It ignores
        // them, and the notice beneath must stay open too.
        manager.GDPRUserConsentPanel.SetActive(true);
        Press(game, Key.Escape);
        Press(game, Key.Enter);
        Assert.True(manager.GDPRUserConsentPanel.ActiveSelf);
        Assert.True(manager.failadsPanel.ActiveSelf);
    }

    private static void Press(GameHarness game, Key key)
    {
        game.Host.PressKey(key);
        game.Host.Step();
    }
}
