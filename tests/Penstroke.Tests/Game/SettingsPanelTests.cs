/*
 * Plays the settings panel in a headless run of the whole game. Playing starts a seeded game and
 * waits out its loading; Opened goes on to press the gear and step past the slide. The tests then
 * click button images through the host, step time, and read back preferences, active flags, card
 * positions and the recorded sounds. The game state is read from the static GameManager.gameState,
 * while the manager is taken from the harness.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class SettingsPanelTests
{
    /// <summary>
    /// The longer of the two slides plus a 0.05 s margin, so a single wait outlasts the slide in
    /// either direction.
    /// </summary>
    private static readonly double SlideSeconds = Math.Max(PanelSlide.InSeconds, PanelSlide.OutSeconds) + 0.05;
    /// <summary>
    /// Position marks the card's centre, so subtracting this gives the card's top edge, Y growing
    /// downwards on the canvas.
    /// </summary>
    private static readonly float CardHalfHeight = SettingsPanelBuilder.CardSize.Y / 2;

    /// <summary>
    /// With no store given, the game runs on one seeded for level 1. It returns once loading has
    /// been waited out, so clicks reach the game rather than the loading panel.
    /// </summary>
    private static GameHarness Playing(InMemoryPreferenceStore? store = null)
    {
        var game = GameHarness.Create(store ?? GameHarness.SeededStore(1));
        game.WaitOutLoading();
        return game;
    }

    /// <summary>
    /// Clicks at the button's image through the host instead of calling its handler, so whatever
    /// lies on top takes the press. The test of the open panel covering the reset button depends on
    /// this. The object must carry an Image.
    /// </summary>
    private static void Click(GameHarness game, GameObject button) => game.Host.Click(button.GetComponent<Image>()!);

    private static GameHarness Opened()
    {
        var game = Playing();
        Click(game, game.Manager.settingsButton);
        game.Host.StepSeconds(SlideSeconds);
        return game;
    }

    /// <summary>
    /// A key other than sound or music falls through to the vibration pair.
    /// </summary>
    private static (GameObject On, GameObject Off) PairOf(GameManager manager, string key) => key switch
    {
        GamePreferences.SoundKey => (manager.buttonSoundOn, manager.buttonSoundOff),
        GamePreferences.MusicKey => (manager.buttonMusicOn, manager.buttonMusicOff),
        _ => (manager.buttonVibrationOn, manager.buttonVibrationOff),
    };

    /// <summary>
    /// Checks on each read that one button of the pair shows and the other is hidden, so tests that
    /// call it also test that rule. The result is the button a player could press now.
    /// </summary>
    private static GameObject Shown((GameObject On, GameObject Off) pair)
    {
        Assert.True(pair.On.ActiveSelf != pair.Off.ActiveSelf, "exactly one button of a pair should show");
        return pair.On.ActiveSelf ? pair.On : pair.Off;
    }

    /// <summary>
    /// Single throws when the child is missing or doubled, so a renamed object fails here at once.
    /// The card hangs under the shade, so hiding the shade hides both.
    /// </summary>
    private static GameObject Shade(GameManager manager) => manager.settingsPanel.Children.Single(c => c.Name == "Shade");

    private static GameObject Card(GameManager manager) => Shade(manager).Children.Single(c => c.Name == "Card");

    /// <summary>
    /// Counts since the recording was last cleared, or since the game was created when a test never
    /// clears it.
    /// </summary>
    private static int Pops(GameHarness game) => game.Audio.Played.Count(p => p.Clip == SoundNames.Pop);

    /// <summary>
    /// The pop depends on the sound switch as it stands after the click. Switching sound off gives
    /// 0 pops and switching it on gives 1, while the music and vibration rows pop both ways because
    /// sound stays on.
    /// </summary>
    [Theory]
    [InlineData(GamePreferences.SoundKey, 0, 1)]
    [InlineData(GamePreferences.MusicKey, 1, 1)]
    [InlineData(GamePreferences.VibrationKey, 1, 1)]
    public void The_shown_button_switches_to_the_other_state_writes_exactly_0_or_1_and_pops_only_with_effects_on(string key, int popsOff, int popsOn)
    {
        var game = Opened();
        var pair = PairOf(game.Manager, key);
        var savesBefore = game.Preferences.SaveCount;

        // The pairs start switched on, so the first click must store 0, the second 1 and the third
        // 0 again.
        foreach (var (expected, pops) in new[] { (0, popsOff), (1, popsOn), (0, popsOff) })
        {
            // Cleared on each pass so that the count covers this one click.
            game.Audio.Played.Clear();
            Click(game, Shown(pair));

            Assert.Equal(expected, game.Preferences.GetInt(key));
            Assert.Equal(expected == 1 ? pair.On : pair.Off, Shown(pair));
            Assert.Equal(pops, Pops(game));
        }

        // Three clicks change the stored value but add nothing to SaveCount.
        Assert.Equal(savesBefore, game.Preferences.SaveCount);
    }

    [Fact]
    public void Switching_vibration_changes_only_its_key_and_its_pair()
    {
        var game = Opened();
        game.Host.StepSeconds(3); // the music is playing by now
        var before = game.Preferences.Snapshot();
        var sound = Shown(PairOf(game.Manager, GamePreferences.SoundKey));
        var music = Shown(PairOf(game.Manager, GamePreferences.MusicKey));
        game.Audio.Played.Clear();

        Click(game, game.Manager.buttonVibrationOn);

        var after = game.Preferences.Snapshot();
        // A key missing from the first snapshot compares as null, so a newly written key would
        // count as a change too.
        Assert.Equal([GamePreferences.VibrationKey], after.Keys.Where(k => !Equals(after[k], before.GetValueOrDefault(k))));
        Assert.Equal((sound, music), (Shown(PairOf(game.Manager, GamePreferences.SoundKey)), Shown(PairOf(game.Manager, GamePreferences.MusicKey))));
        Assert.True(game.Host.Scene.FindComponent<SFXMenager>()!.BGSource.IsPlaying);
        // The whole list is compared, so a restarted music clip would fail here as well as an
        // extra pop.
        Assert.Equal([SoundNames.Pop], game.Audio.Played.Select(p => p.Clip));
    }

    [Fact]
    public void Music_on_while_playing_starts_over_at_three_tenths_and_off_stops_it_at_once()
    {
        var game = Opened();
        game.Host.StepSeconds(3);
        var music = game.Host.Scene.FindComponent<SFXMenager>()!.BGSource;
        Assert.True(music.IsPlaying);

        game.Manager.MusicValue(true);
        // One play comes from the delayed start within the first three seconds stepped, the other
        // from MusicValue(true), which starts the clip again instead of leaving it running.
        Assert.Equal(2, game.Audio.Played.Count(p => p.Clip == SoundNames.Music));
        Assert.Equal(SFXMenager.MusicVolume, music.Volume);

        // The "on" button is the one showing while music is on, and pressing it switches the music
        // off.
        Click(game, game.Manager.buttonMusicOn);
        Assert.False(music.IsPlaying);
        // Longer than the three-second start delay, so a start still pending would show up.
        game.Host.StepSeconds(5);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Music_switched_off_in_the_first_three_seconds_stays_silent_until_switched_on()
    {
        var store = GameHarness.SeededStore(1);
        // Created directly, without waiting out the loading, so that the switch goes off just 1 s
        // in, before the delayed start.
        var game = GameHarness.Create(store);
        game.Host.StepSeconds(1);
        game.Manager.MusicValue(false);
        // Brings the clock to about 5 s, well past the start due at 3 s.
        game.Host.StepSeconds(4);

        Assert.DoesNotContain(game.Audio.Played, p => p.Clip == SoundNames.Music);
        Assert.True(game.Manager.buttonMusicOff.ActiveSelf);

        // No time is stepped after this call, so the music has to start within it and not after
        // another delay.
        game.Manager.MusicValue(true);
        var music = game.Host.Scene.FindComponent<SFXMenager>()!.BGSource;
        Assert.True(music.IsPlaying);
        Assert.Equal(SFXMenager.MusicVolume, music.Volume);
    }

    [Fact]
    public void The_gear_slides_the_panel_in_and_the_close_button_slides_it_out_with_the_game_still_playing()
    {
        var game = Playing();
        var manager = game.Manager;
        Assert.False(Shade(manager).ActiveSelf);
        Assert.False(manager.settingsButton2.ActiveSelf);

        Click(game, manager.settingsButton);
        Assert.Equal((false, true), (manager.settingsButton.ActiveSelf, manager.settingsButton2.ActiveSelf));
        Assert.True(Shade(manager).ActiveSelf);
        // Zero is the card's resting place and positive Y lies below it.
        Assert.True(Card(manager).LocalPosition.Y > 0, "the card should still be on its way up");
        game.Host.StepSeconds(SlideSeconds);
        // Compared without tolerance: the slide must end exactly on its target, not merely near
        // it.
        Assert.Equal(0, Card(manager).LocalPosition.Y);
        Assert.Equal(Palette.Shade, Shade(manager).GetComponent<Image>()!.Color);
        Assert.Equal(GameState.Playing, GameManager.gameState);

        Click(game, manager.settingsButton2);
        Assert.Equal((true, false), (manager.settingsButton.ActiveSelf, manager.settingsButton2.ActiveSelf));
        Assert.True(Shade(manager).ActiveSelf, "the shade should stay while the card leaves");
        game.Host.StepSeconds(SlideSeconds);
        Assert.False(Shade(manager).ActiveSelf);
        // The recording was never cleared, so these are the two clicks, one pop for each.
        Assert.Equal(2, Pops(game));
        Assert.Equal(GameState.Playing, GameManager.gameState);
    }

    [Fact]
    public void A_close_in_the_middle_of_the_slide_turns_the_card_round_from_where_it_is()
    {
        var game = Playing();
        var manager = game.Manager;
        Click(game, manager.settingsButton);
        // Four frames leave the card partway up, with the opening slide still running.
        game.Host.StepFrames(4);
        var card = Card(manager);
        var turnedAt = card.LocalPosition.Y;

        manager.SettingsPanelClose();
        game.Host.Step();
        // One frame after turning round the card may have moved at most 60 units. A close that
        // first snapped it to a distant end of the slide would exceed that.
        Assert.InRange(card.LocalPosition.Y - turnedAt, -60, 60);
        game.Host.StepSeconds(SlideSeconds);
        Assert.False(Shade(manager).ActiveSelf);
        // Uses the canvas position, not the local one, since the top edge is compared with the
        // canvas's lower edge.
        Assert.True(card.Position.Y - CardHalfHeight > Camera.CanvasSize.Y, "the card should wait below the canvas");

        // Opening again after an interrupted slide must still bring the card to the middle of the
        // canvas.
        Click(game, manager.settingsButton);
        game.Host.StepSeconds(SlideSeconds);
        Assert.Equal(Camera.CanvasSize.Y / 2, card.Position.Y);
    }

    [Fact]
    public void While_open_the_panel_takes_the_strokes_and_presses_meant_for_the_game_beneath()
    {
        var game = Opened();

        // Sends the strokes that would solve the level. With the panel on top no line may begin,
        // and the state must stay Playing.
        game.Solve();
        Click(game, game.Host.Scene.FindComponents<Button>().Single(b => b.GameObject.Name == "ResetButton").GameObject);

        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Null(game.Host.Scene.FindComponent<DrawLine>()!.currentLine);
        Assert.Same(game.Manager, GameManager.instance);

        Click(game, game.Manager.settingsButton2);
        game.Host.StepSeconds(SlideSeconds);
        // The same strokes finish the level once the panel is gone, which proves that the panel
        // was what held them back before.
        game.Solve();
        Assert.Equal(GameState.Finish, GameManager.gameState);
    }

    [Fact]
    public void After_a_reload_the_pairs_show_the_stored_values_and_the_panel_is_closed()
    {
        var game = Opened();
        foreach (var key in new[] { GamePreferences.SoundKey, GamePreferences.MusicKey, GamePreferences.VibrationKey })
            Click(game, PairOf(game.Manager, key).On);

        // Reloads the level after all three switches were turned off, so the buttons must be set
        // from stored values and not from their state in the scene.
        game.Manager.ResetLevel();
        game.Host.StepFrames(2);

        // Read again after the reload, so the checks look at the buttons of the scene now running.
        var manager = game.Manager;
        foreach (var key in new[] { GamePreferences.SoundKey, GamePreferences.MusicKey, GamePreferences.VibrationKey })
            Assert.Equal(PairOf(manager, key).Off, Shown(PairOf(manager, key)));
        Assert.False(Shade(manager).ActiveSelf);
        Assert.Equal((true, false), (manager.settingsButton.ActiveSelf, manager.settingsButton2.ActiveSelf));
    }
}
