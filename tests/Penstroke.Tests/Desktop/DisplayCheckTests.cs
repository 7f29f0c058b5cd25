/*
 * Covers the checks made before the window opens, and the message shown when it can't.
 * Environment, descriptor counts and the trial opening of the display are all passed in, so no X
 * server is needed. Problem returns null when the window may open, otherwise a message that can
 * end with a hint, and RunHint builds that hint from the folder the game lives in.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class DisplayCheckTests
{
    private const string Hint = "xvfb-run -a penstroke";

    /// <summary>
    /// WAYLAND_DISPLAY alone is not enough, and a DISPLAY that is empty or blank counts as unset.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData("  ", null, false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", false)]
    [InlineData(":0", "wayland-0", true)]
    public void Only_DISPLAY_gives_the_window_a_display_since_it_opens_through_X11(string? display, string? wayland, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(expected, DisplayCheck.HasDisplay(name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// The columns are DISPLAY, WAYLAND_DISPLAY, open descriptors, trial result and expected text.
    /// A null trial means that the display must not be tried at all. The two descriptor rows sit on
    /// either side of the limit: one leaves DescriptorsNeeded - 1 free and is refused, the other
    /// leaves exactly DescriptorsNeeded and passes.
    /// </summary>
    public static TheoryData<string?, string?, int, XDisplay.Trial?, string?> Displays() => new()
    {
        { ":1", null, 40, XDisplay.Trial.Usable, null },
        // Descriptors that cannot be counted do not stop the window.
        { ":1", null, -1, XDisplay.Trial.Usable, null },
        { null, null, 40, null, "no display found (DISPLAY and WAYLAND_DISPLAY are unset)" },
        { null, "wayland-0", 40, null, "the window opens through X11, which this Wayland session does not offer" },
        { ":1", null, 1024 - DisplayCheck.DescriptorsNeeded + 1, null, $"too few file descriptors to open the window ({DisplayCheck.DescriptorsNeeded - 1} free of a limit of 1024" },
        { ":1", null, 1024 - DisplayCheck.DescriptorsNeeded, XDisplay.Trial.Usable, null },
        { ":99", null, 40, XDisplay.Trial.NoServer, "cannot open the display \":99\": no X server answers there" },
        { ":1", null, 40, XDisplay.Trial.NoOpenGl, "the display \":1\" has no OpenGL" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void A_window_that_cannot_open_is_named_with_its_reason_and_the_hint(string? display, string? wayland, int open, XDisplay.Trial? trial, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var tried = false;
        // Records that it was called. If Problem tries the display in a row that forbids it, the
        // fallback lets it carry on and the assertion on tried reports the mistake.
        XDisplay.Trial Try()
        {
            tried = true;
            return trial ?? XDisplay.Trial.Usable;
        }

        // A negative count in the table stands for descriptors that can't be counted, and is
        // passed on as null.
        var problem = DisplayCheck.Problem(name => environment.GetValueOrDefault(name), open < 0 ? null : (1024, open), Try, Hint);

        Assert.Equal(trial is not null, tried);
        if (expected is null)
        {
            Assert.Null(problem);
            return;
        }

        Assert.NotNull(problem);
        Assert.StartsWith("penstroke: ", problem);
        Assert.Contains(expected, problem);
        // The row left out is the one with too few descriptors, the single failure here with a
        // display set and no trial made. The hint is not required there.
        if (trial is not null || display is null) Assert.EndsWith($"under Xvfb: {Hint}", problem);
    }

    [Fact]
    public void A_missing_X_library_is_a_message_too()
    {
        // The loader's exception is thrown from inside the trial, and Problem must turn it into
        // text. The whole message is compared, so it also shows that this case names packages to
        // install in place of the Xvfb hint.
        var problem = DisplayCheck.Problem(_ => ":1", null, () => throw new DllNotFoundException("libX11.so.6: cannot open shared object file"), Hint);

        Assert.Equal("penstroke: cannot use the display \":1\": libX11.so.6: cannot open shared object file. Install libx11-6 and libgl1.", problem);
    }

    /// <summary>
    /// Three kinds of folder: the installed one gives the bare command, a build output gives
    /// "dotnet run" with the configuration read from the path, and any other gives the full path of
    /// the program, in quotes if it has a space. A trailing slash makes no difference.
    /// </summary>
    [Theory]
    [InlineData("/usr/lib/penstroke/", "xvfb-run -a penstroke")]
    [InlineData("/usr/lib/penstroke", "xvfb-run -a penstroke")]
    [InlineData("/home/ann/penstroke/src/Penstroke.Desktop/bin/Release/net10.0/", "xvfb-run -a dotnet run --project src/Penstroke.Desktop -c Release")]
    [InlineData("/home/ann/penstroke/src/Penstroke.Desktop/bin/Debug/net10.0", "xvfb-run -a dotnet run --project src/Penstroke.Desktop -c Debug")]
    [InlineData("/opt/games/penstroke/", "xvfb-run -a /opt/games/penstroke/penstroke")]
    [InlineData("/home/ann/My Games/penstroke", "xvfb-run -a '/home/ann/My Games/penstroke/penstroke'")]
    public void The_hint_starts_the_game_as_it_was_started_from_where_it_lives(string gameFolder, string expected)
    {
        Assert.Equal(expected, DisplayCheck.RunHint(gameFolder));
    }
}
