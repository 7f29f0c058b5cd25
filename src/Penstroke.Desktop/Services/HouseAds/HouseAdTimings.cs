/*
 * Turns ad settings into usable numbers: From checks each one on its own, so a bad value is
 * replaced and logged without touching the others.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The ad settings the house service runs on, with a logged default for any value it cannot use.</summary>
public sealed record HouseAdTimings(double LoadSeconds, double RewardedSeconds, double FillRate, string ClickUrl)
{
    public static HouseAdTimings From(AdSettings settings, ILog log)
    {
        var defaults = AdSettings.Default;
        var load = settings.LoadSeconds;
        // Zero passes here; only a negative, infinite or NaN time falls back.
        if (!double.IsFinite(load) || load < 0)
        {
            log.Warning($"Ads: load time {load} s cannot be used; taking {defaults.LoadSeconds} s");
            load = defaults.LoadSeconds;
        }

        var rewarded = settings.RewardedSeconds;
        // Unlike the load time, a length of zero is refused too.
        if (!double.IsFinite(rewarded) || rewarded <= 0)
        {
            log.Warning($"Ads: rewarded video length {rewarded} s cannot be used; taking {defaults.RewardedSeconds} s");
            rewarded = defaults.RewardedSeconds;
        }

        var fill = settings.FillRate;
        if (double.IsNaN(fill) || fill < 0 || fill > 1)
        {
            // An out-of-range rate goes to the nearer bound, so 1.5 becomes 1 and -0.2 becomes 0;
            // Math.Clamp would hand NaN back, so that takes the default.
            var taken = double.IsNaN(fill) ? defaults.FillRate : Math.Clamp(fill, 0, 1);
            log.Warning($"Ads: fill rate {fill} is not between 0 and 1; taking {taken}");
            fill = taken;
        }

        return new HouseAdTimings(load, rewarded, fill, settings.ClickUrl);
    }
}
