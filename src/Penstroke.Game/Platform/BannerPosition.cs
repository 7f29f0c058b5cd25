/*
 * Where IAdMediation.CreateBanner places a banner; BottomCenter is zero, so it is also the enum's
 * default.
 */
namespace Penstroke.Game;

public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}
