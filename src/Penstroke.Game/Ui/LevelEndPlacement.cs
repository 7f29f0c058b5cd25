using System.Numerics;
using CanvasBox = System.Drawing.RectangleF;

namespace Penstroke.Game;

/// <summary>The resting boxes of the level end's pieces on the canvas, at their full scale.</summary>
public sealed record LevelEndPlacement(CanvasBox CheckMark, CanvasBox NextLevel, CanvasBox PlainPayout, CanvasBox VideoPayout)
{
    public IEnumerable<(string Piece, CanvasBox Box)> Pieces =>
        [("check mark", CheckMark), ("next level", NextLevel), ("plain payout", PlainPayout), ("video payout", VideoPayout)];

    public static Vector2 CentreOf(CanvasBox box) => new(box.X + box.Width / 2, box.Y + box.Height / 2);
}
