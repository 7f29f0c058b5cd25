using Penstroke.Tests;

namespace Penstroke.Desktop.Tests;

/// <summary>A played session keeps the screen awake through the desktop's screen saver service, here a stand-in on a private bus.</summary>
public sealed class ScreenSaverTests
{
    [RealWindowFact]
    public async Task A_played_session_takes_the_inhibit_at_start_and_gives_it_back_at_quit()
    {
        using var bus = PrivateSessionBus.Start();
        using var service = await FakeScreenSaver.StartAsync(bus.Address);

        using var run = GameRun.ScriptUnderXvfb($"""
            export DBUS_SESSION_BUS_ADDRESS='{bus.Address}'
            "$1" --data-dir "$2" --exit-after 3 > /dev/null
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Log}");
        Assert.Equal([$"Inhibit(Penstroke,{ScreenSaverInhibitor.Reason})", "UnInhibit(1)"], service.Calls);
        Assert.Empty(service.Active);
        Assert.Contains("INFO  Display: screen kept awake through org.freedesktop.ScreenSaver (cookie 1)", run.Log);
    }
}
