using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The word a line gets when it runs past the level's length: a pill over the figure that stays while
/// the finger draws on, and once the line is let go holds long enough to read and fades out. It never
/// catches the pointer.
/// </summary>
public sealed class TooLongNotice : Component
{
    public const string Message = "Too long — try a shorter line";
    public const double ShownSeconds = 1.2;
    public const double FadeSeconds = 0.3;

    public Image pill = null!;
    public Text label = null!;

    private Color _pillColor;
    private Color _labelColor;
    private double _elapsedSeconds;
    private bool _held;

    /// <summary>How much of the pill shows after the given time since it appeared.</summary>
    public static float OpacityAt(double seconds)
    {
        if (seconds >= ShownSeconds) return 0;
        return (float)Math.Clamp((ShownSeconds - seconds) / FadeSeconds, 0, 1);
    }

    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>True while the pill waits for the finger: it neither counts down nor fades.</summary>
    public bool IsHeld => _held && IsShowing;

    protected override void Awake()
    {
        _pillColor = pill.Color;
        _labelColor = label.Color;
    }

    /// <summary>Shows the pill from the start of its time, even when it is already showing.</summary>
    public void Show()
    {
        _held = false;
        Appear();
    }

    /// <summary>Shows the pill at full until <see cref="Show"/> starts its time or it is hidden.</summary>
    public void Hold()
    {
        _held = true;
        Appear();
    }

    public void Hide()
    {
        _held = false;
        GameObject.SetActive(false);
    }

    /// <summary>Hides a pill that waits for a finger that is gone; a pill counting down after a release stays.</summary>
    public void DropHold()
    {
        if (IsHeld) Hide();
    }

    private void Appear()
    {
        _elapsedSeconds = 0;
        Fade(1);
        GameObject.SetActive(true);
    }

    protected override void Update(GameTime time)
    {
        if (_held) return;
        _elapsedSeconds += time.DeltaSeconds;
        Fade(OpacityAt(_elapsedSeconds));
        if (_elapsedSeconds >= ShownSeconds) Hide();
    }

    private void Fade(float opacity)
    {
        pill.Color = _pillColor.WithAlpha(_pillColor.A * opacity);
        label.Color = _labelColor.WithAlpha(_labelColor.A * opacity);
    }
}
