using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>A banner: a strip across the canvas's bottom (or top), created hidden.</summary>
public sealed class HouseBanner(string adUnitId, BannerPosition position)
{
    public string AdUnitId { get; } = adUnitId;

    public BannerPosition Position { get; } = position;

    public CanvasRect Strip { get; } = HouseAdLayout.BannerStrip(position);

    public Color Background { get; set; } = Color.White;

    public bool Visible { get; set; }
}
