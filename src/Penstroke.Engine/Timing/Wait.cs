namespace Penstroke.Engine;

/// <summary>What a timed sequence waits for before its next step.</summary>
public abstract record Wait
{
    /// <summary>Ends at the first frame after the given time has passed; the part beyond it is dropped.</summary>
    public static Wait Seconds(double seconds) => new WaitSeconds(seconds);

    /// <summary>Ends at the next frame.</summary>
    public static Wait NextFrame { get; } = new WaitNextFrame();

    /// <summary>Ends at the first frame, from the next one on, in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    /// <summary>Ends at the first frame after the tween has finished or been stopped.</summary>
    public static Wait ForTween(Tween tween) => new WaitForTween(tween ?? throw new ArgumentNullException(nameof(tween)));

    /// <summary>Ends at the first frame after the one in which the other sequence finished or was stopped.</summary>
    public static Wait ForSequence(Sequence sequence) => new WaitForSequence(sequence ?? throw new ArgumentNullException(nameof(sequence)));
}
