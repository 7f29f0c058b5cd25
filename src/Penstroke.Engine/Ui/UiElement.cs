using System.Numerics;

namespace Penstroke.Engine;

/// <summary>A rectangle of the interface: centred on its object's position, sized in canvas units.</summary>
public abstract class UiElement : Component
{
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>True when the element catches the pointer: clicks on it never reach what lies beneath.</summary>
    public bool BlocksClicks { get; set; }

    public Vector2 Centre
    {
        get
        {
            var position = GameObject.Position;
            return new Vector2(position.X, position.Y);
        }
    }

    /// <summary>The on-canvas size, scale included.</summary>
    public Vector2 ScaledSize
    {
        get
        {
            var scale = GameObject.LossyScale;
            return new Vector2(Size.X * Math.Abs(scale.X), Size.Y * Math.Abs(scale.Y));
        }
    }

    /// <summary>
    /// A modal's shade: shown at any size it takes a click anywhere, so a panel that pops in or
    /// shrinks away never lets one through to what lies beneath it. That includes a scale of zero, the
    /// first frame of a pop-in: a press begun on a button beneath must not click it through the panel.
    /// </summary>
    public bool CoversCanvas { get; set; }

    public bool Contains(Vector2 canvasPoint)
    {
        if (CoversCanvas) return true;
        var half = ScaledSize / 2;
        var offset = canvasPoint - Centre;
        return Math.Abs(offset.X) <= half.X && Math.Abs(offset.Y) <= half.Y;
    }
}
