/*
 * Drives the settings panel with the mouse and checks that what a switch shows agrees with what is
 * stored. Each test scripts one or two game sessions, captures the panel once it has slid in, and
 * makes its checks after the script has ended. ShowsOn reads a switch from a capture by comparing
 * its green and grey pixels. Positions come from the builders that lay out the panel, so the
 * clicks and the measured areas follow a change of layout.
 */
using System.Numerics;
using Penstroke.Game;

namespace Penstroke.Desktop.Tests;

/// <summary>The settings panel in a real window: a switch made with the mouse outlives the game.</summary>
public sealed class SettingsTests
{
    internal static readonly Vector2 Gear = new(110, HudBuilder.TopRowY);
    internal static readonly Vector2 MusicSwitch = new(SettingsPanelBuilder.SwitchX, SettingsPanelBuilder.MusicRowY);
    private static readonly uint Green = PngImage.Pixel(Palette.Green);
    private static readonly uint Grey = PngImage.Pixel(Palette.Muted);

    // The loading panel is gone after four seconds.
    private const double PlayingAfterSeconds = 5;
    /// <summary>
    /// Half a second beyond the slide itself, because a capture taken mid-slide would find the
    /// switch away from its resting place.
    /// </summary>
    private static readonly double SlideSeconds = PanelSlide.InSeconds + 0.5;

    /// <summary>
    /// Two sessions are needed: the first shows the switch reacting, the second that a new process
    /// reads the choice back.
    /// </summary>
    [RealWindowFact]
    public void Music_switched_off_in_the_panel_is_stored_and_shown_off_at_the_next_start()
    {
        using var run = GameRun.ScriptUnderXvfb($"""
            {Drive.Start()}
            {Drive.Sleep(PlayingAfterSeconds)}
            {Drive.Click(Gear)}
            sleep 0.05
            {Drive.Capture("sliding")}
            {Drive.Sleep(SlideSeconds)}
            {Drive.Capture("open")}
            {Drive.Click(MusicSwitch)}
            {Drive.PointerAway}
            sleep 0.5
            {Drive.Capture("music-off")}
            {Drive.Stop}
            {Drive.Start()}
            {Drive.Sleep(PlayingAfterSeconds)}
            {Drive.Click(Gear)}
            {Drive.PointerAway}
            {Drive.Sleep(SlideSeconds)}
            {Drive.Capture("reopened")}
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        Assert.Equal(0, Drive.StoredInt(run, "Music"));
        // Sound must still be on, which shows that the click changed the music setting alone.
        Assert.Equal(1, Drive.StoredInt(run, "Sound"));
        Assert.True(ShowsOn(Drive.Shot(run, "open")), "the music switch should show ON before it is pressed");
        Assert.False(ShowsOn(Drive.Shot(run, "music-off")), "the music switch should show OFF once pressed");
        Assert.False(ShowsOn(Drive.Shot(run, "reopened")), "the music switch should show OFF after the restart");
    }

    /// <summary>
    /// The bus address points at a socket path that does not exist and is exported before the
    /// start, so the game inherits it and its attempt to reach the bus fails.
    /// </summary>
    [RealWindowFact]
    public void Reminders_switched_on_where_no_session_bus_answers_go_back_off_and_stay_off()
    {
        var remindersSwitch = new Vector2(SettingsPanelBuilder.SwitchX, SettingsPanelBuilder.RemindersRowY);
        using var run = GameRun.ScriptUnderXvfb($"""
            export DBUS_SESSION_BUS_ADDRESS=unix:path=/nonexistent/bus
            {Drive.Start()}
            {Drive.Sleep(PlayingAfterSeconds)}
            {Drive.Click(Gear)}
            {Drive.PointerAway}
            {Drive.Sleep(SlideSeconds)}
            {Drive.Capture("open")}
            {Drive.Click(remindersSwitch)}
            {Drive.PointerAway}
            sleep 1
            {Drive.Capture("refused")}
            {Drive.Stop}
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        Assert.False(ShowsOn(Drive.Shot(run, "open"), remindersSwitch), "the reminders switch should show OFF until it is turned on");
        Assert.False(ShowsOn(Drive.Shot(run, "refused"), remindersSwitch), "the reminders switch should go back OFF when the timer cannot be installed");
        Assert.Equal(0, Drive.StoredInt(run, GamePreferences.RemindersKey));
        // A click that missed would also leave the switch OFF, so this line is what proves that
        // the choice was made and then refused.
        Assert.Contains("Reminders: the player's choice is on: the reminder timer cannot be installed: cannot reach the user session bus", run.Log);
    }

    /// <summary>Whether a switch (the music one unless told) is painted green (ON) rather than grey (OFF).</summary>
    private static bool ShowsOn(PngImage image, Vector2? at = null)
    {
        var centre = at ?? MusicSwitch;
        // The measured box stops 8 units short of the switch on each side, leaving its rim out of
        // the count.
        var half = SettingsPanelBuilder.SwitchSize / 2 - new Vector2(8);
        var area = DefaultWindow.Area(centre - half, centre + half);
        var green = image.Count(area, (x, y) => image[x, y] == Green);
        var grey = image.Count(area, (x, y) => image[x, y] == Grey);
        // Without this check a capture with no switch in it would count 0 green against 0 grey and
        // pass as OFF. At least about a third of the box must be one of the two colours; the rest
        // leaves room for the knob, lettering and blended edges.
        Assert.True(green + grey > area.Width * area.Height / 3, $"the switch should fill its place ({green} green, {grey} grey pixels)");
        return green > grey;
    }
}
