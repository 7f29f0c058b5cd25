/*
 * Drives the rate dialog one frame at a time. BeginFrame takes the raw input and returns what the
 * scene may see, and EndFrame completes the frame; the Frame helper pairs the two. A recording
 * opener and log stand in for the browser and the real log, so a test can tell a dialog that
 * merely closed from one that also opened the store page.
 */
using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public sealed class WindowRateDialogTests
{
    private const string StoreUrl = "https://penstroke.example/store";

    private readonly RecordingUrlOpener _opener = new();
    private readonly RecordingLog _log = new();

    [Theory]
    [InlineData(RateDialogButton.Positive, true)]
    [InlineData(RateDialogButton.Neutral, false)]
    [InlineData(RateDialogButton.Negative, false)]
    public void Each_button_closes_the_dialog_and_only_rate_now_opens_the_store_page(RateDialogButton button, bool opensStore)
    {
        var dialog = Opened(WebLink.Parse(StoreUrl, out _));
        var at = RateDialogLayout.Of(button).Centre;

        // Press and release go in as separate frames because the button acts on release. In
        // between, Pressed names the button being held.
        Frame(dialog, HouseAdRig.Press(at));
        Assert.Equal(button, dialog.Pressed);
        Frame(dialog, HouseAdRig.Release(at));

        Assert.Null(dialog.Shown);
        Assert.Equal(opensStore ? [StoreUrl] : [], _opener.Opened);
    }

    [Theory]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.Enter, true)]
    public void Esc_closes_it_and_enter_presses_rate_now(Key key, bool opensStore)
    {
        var dialog = Opened(WebLink.Parse(StoreUrl, out _));

        // No pointer flag is set and the position is the one used elsewhere as off the buttons, so
        // only the key can cause the result.
        Frame(dialog, new InputSample(false, false, false, new Vector2(540, 300), [key], ""));

        Assert.Null(dialog.Shown);
        Assert.Equal(opensStore ? [StoreUrl] : [], _opener.Opened);
    }

    [Fact]
    public void While_open_it_takes_all_input_and_a_press_dragged_off_a_button_does_nothing()
    {
        var dialog = Opened(WebLink.Parse(StoreUrl, out _));
        // The press lands on the Positive button with a key and typed text alongside. The scene
        // must get none of it, which the tuple below checks field by field.
        var scene = Frame(dialog, new InputSample(true, true, false, RateDialogLayout.Positive.Centre, [Key.Space], "x"));
        Assert.Equal((false, false, false, 0, ""), (scene.PointerPressed, scene.PointerHeld, scene.PointerReleased, scene.KeysPressed.Count, scene.TypedText));

        Frame(dialog, HouseAdRig.Release(new Vector2(540, 300)));
        Assert.NotNull(dialog.Shown);
        Assert.Empty(_opener.Opened);
    }

    [Fact]
    public void Opened_during_a_frame_it_ignores_that_frames_release_and_without_a_store_page_rate_now_only_closes()
    {
        var dialog = new WindowRateDialog(null, _opener, _log);
        var at = RateDialogLayout.Positive.Centre;
        var input = dialog.BeginFrame(HouseAdRig.Release(at));
        // Show is called between BeginFrame and EndFrame, as happens when game code opens the
        // dialog during its update. The release was handed to the scene before the dialog was up,
        // so it must not count as a click on the button beneath it.
        dialog.Show(RatePrompt.DialogTexts);
        dialog.EndFrame();
        Assert.True(input.PointerReleased);
        Assert.NotNull(dialog.Shown);

        Frame(dialog, HouseAdRig.Press(at));
        Frame(dialog, HouseAdRig.Release(at));
        Assert.Null(dialog.Shown);
        Assert.Empty(_opener.Opened);
        Assert.Contains(_log.Lines, line => line.Contains("no usable store address", StringComparison.Ordinal));
    }

    private WindowRateDialog Opened(WebLink? store)
    {
        var dialog = new WindowRateDialog(store, _opener, _log);
        dialog.Show(RatePrompt.DialogTexts);
        return dialog;
    }

    /// <summary>
    /// Returns the input left over for the scene, so a test can check what the dialog kept to
    /// itself.
    /// </summary>
    private static InputSample Frame(WindowRateDialog dialog, InputSample input)
    {
        var scene = dialog.BeginFrame(input);
        dialog.EndFrame();
        return scene;
    }
}
