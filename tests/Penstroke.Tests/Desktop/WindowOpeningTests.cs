using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class WindowOpeningTests
{
    // A laptop screen, with a larger monitor to its left.
    private static readonly MonitorArea Laptop = new(0, 0, 1920, 1080);
    private static readonly MonitorArea LeftMonitor = new(-2560, -200, 2560, 1440);
    private static readonly MonitorArea[] Desk = [Laptop, LeftMonitor];

    public static TheoryData<WindowPlacement, WindowOpening> Remembered => new()
    {
        // on the laptop
        { new(540, 960, 300, 60, false), new(new(540, 960), (300, 60), false) },
        // fullscreen on the other monitor
        { new(700, 1200, -2000, -100, true), new(new(700, 1200), (-2000, -100), true) },
        // hanging off the laptop's right edge, its left part showing
        { new(540, 960, 1800, 40, false), new(new(540, 960), (1800, 40), false) },
        // from a monitor that is gone
        { new(540, 960, 4000, 100, false), new(new(540, 960), null, false) },
        // above every monitor
        { new(540, 960, 100, -900, false), new(new(540, 960), null, false) },
        // only a sliver of its top edge on the laptop
        { new(540, 960, 1900, 100, false), new(new(540, 960), null, false) },
        // taller than the laptop
        { new(1080, 1920, 100, 0, false), new(new(1080, 1080), (100, 0), false) },
    };

    [Theory]
    [MemberData(nameof(Remembered))]
    public void A_remembered_window_comes_back_where_a_monitor_shows_it_and_no_larger_than_that_monitor(WindowPlacement remembered, WindowOpening expected)
    {
        Assert.Equal(expected, WindowOpening.Plan(null, remembered, Desk, out _));
    }

    [Fact]
    public void What_was_changed_is_said_for_the_log()
    {
        WindowOpening.Plan(null, new WindowPlacement(1080, 1920, 4000, 0, false), [Laptop], out var note);

        Assert.Contains("off every monitor", note);
        Assert.Contains("shrunk to 1080x1080", note);
    }

    [Fact]
    public void A_first_start_opens_at_the_default_size_where_the_system_puts_it()
    {
        Assert.Equal(new WindowOpening(WindowSize.Default, null, false), WindowOpening.Plan(null, null, Desk, out var note));
        Assert.Null(note);
    }

    [Fact]
    public void The_command_lines_size_wins_for_the_run_windowed_at_the_remembered_place()
    {
        var asked = new WindowSize(1280, 720);

        Assert.Equal(new WindowOpening(asked, (300, 60), false), WindowOpening.Plan(asked, new WindowPlacement(540, 960, 300, 60, true), Desk, out _));
        Assert.Equal(new WindowOpening(asked, null, false), WindowOpening.Plan(asked, null, Desk, out _));
    }
}
