using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// A tap is a press and a release over the same target, as the game's own buttons work: a release
/// alone (say, of the press that opened the ad) or a press dragged off its target does nothing.
/// </summary>
public sealed class TapTracker<TTarget> where TTarget : struct, Enum
{
    /// <summary>The target held down now, for the painter's pressed look.</summary>
    public TTarget? Pressed { get; private set; }

    public TTarget? Tap(InputSample input, Func<Vector2, TTarget?> targetAt)
    {
        if (input.PointerPressed) Pressed = targetAt(input.PointerCanvasPosition);
        if (!input.PointerReleased) return null;
        var pressed = Pressed;
        Pressed = null;
        return pressed is { } target && EqualityComparer<TTarget?>.Default.Equals(targetAt(input.PointerCanvasPosition), target) ? target : null;
    }

    public void Forget() => Pressed = null;
}
