using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The word a line gets when it ran past the level's length: a pill over the figure that shows at
/// once, holds long enough to read, and fades out. It never catches the pointer.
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

    /// <summary>How much of the pill shows after the given time since it appeared.</summary>
    public static float OpacityAt(double seconds)
    {
        if (seconds >= ShownSeconds) return 0;
        return (float)Math.Clamp((ShownSeconds - seconds) / FadeSeconds, 0, 1);
    }

    public bool IsShowing => GameObject.ActiveSelf;

    protected override void Awake()
    {
        _pillColor = pill.Color;
        _labelColor = label.Color;
    }

    /// <summary>Shows the pill from the start of its time, even when it is already showing.</summary>
    public void Show()
    {
        _elapsedSeconds = 0;
        Fade(1);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Update(GameTime time)
    {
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
