using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// The desktop's rate dialog, drawn in the game's window over everything. While it shows it takes all
/// input. Its positive button opens the game's store page; the other two only close it. Nothing is
/// reported back to the game.
/// </summary>
public sealed class WindowRateDialog(WebLink? storePage, IUrlOpener urlOpener, ILog log) : IRateDialog
{
    private readonly TapTracker<RateDialogButton> _taps = new();
    private InputSample _frameInput;
    private bool _ownsFrame;

    /// <summary>The texts on screen, or null when the dialog is closed.</summary>
    public RateDialogTexts? Shown { get; private set; }

    public RateDialogButton? Pressed => _taps.Pressed;

    public void Show(RateDialogTexts texts)
    {
        // Asked again while open: the texts change, the dialog stays one.
        Shown = texts;
    }

    /// <summary>Before the scene's frame: an open dialog keeps the frame's input and the scene sees none.</summary>
    public InputSample BeginFrame(InputSample input)
    {
        _frameInput = input;
        _ownsFrame = Shown is not null;
        if (!_ownsFrame)
        {
            _taps.Forget();
            return input;
        }

        return input.WithNothing();
    }

    /// <summary>After the scene's frame: a dialog that was open before it acts on the frame's input. One opened during the frame waits.</summary>
    public void EndFrame()
    {
        if (!_ownsFrame) return;
        _ownsFrame = false;
        // Esc is "Later"; Enter presses the default button, "Rate Now".
        var tapped = _frameInput.KeysPressed.Contains(Key.Escape) ? RateDialogButton.Neutral
            : _frameInput.KeysPressed.Contains(Key.Enter) ? RateDialogButton.Positive
            : _taps.Tap(_frameInput, RateDialogLayout.ButtonAt);
        if (tapped is null) return;
        Shown = null;
        if (tapped == RateDialogButton.Positive) urlOpener.Open(storePage, "store", log);
    }
}
