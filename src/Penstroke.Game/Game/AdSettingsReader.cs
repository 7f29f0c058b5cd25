using System.Text.Json;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The ad keys of the settings file: the SDK key, the three ad unit ids and the three event tokens at
/// the top level, and the "ads" object of how the desktop's ad service behaves. One reader serves one
/// file. A missing or malformed key, id or token turns ads off for the run; a bad "ads" value falls
/// back to its default. The SDK key is a secret: no line names its value.
/// </summary>
public sealed class AdSettingsReader(ILog log)
{
    public const string AdsObjectKey = "ads";
    public const double MaxRewardedSeconds = 120;
    public const double MaxLoadSeconds = 60;

    private sealed record Credential(string Form, Func<string, bool> IsWellFormed, Func<AdSettings, string, AdSettings> Set);

    private static readonly Dictionary<string, Credential> Credentials = new(StringComparer.Ordinal)
    {
        ["AdSdkKey"] = new("86 characters of letters, digits, \"-\" and \"_\"", v => Is(v, 86, c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'),
            (a, v) => a with { AdSdkKey = v }),
        ["InterstitialAdUnitId"] = UnitId((a, v) => a with { InterstitialAdUnitId = v }),
        ["RewardedAdUnitId"] = UnitId((a, v) => a with { RewardedAdUnitId = v }),
        ["BannerAdUnitId"] = UnitId((a, v) => a with { BannerAdUnitId = v }),
        ["InterstitialShownEventToken"] = Token((a, v) => a with { InterstitialShownEventToken = v }),
        ["RewardedShownEventToken"] = Token((a, v) => a with { RewardedShownEventToken = v }),
        ["PenColorRewardEventToken"] = Token((a, v) => a with { PenColorRewardEventToken = v }),
    };

    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
    private readonly HashSet<string> _wellFormed = new(StringComparer.Ordinal);

    public static bool IsAdKey(string name) => name == AdsObjectKey || Credentials.ContainsKey(name);

    /// <summary>Applies one top-level ad key of the file.</summary>
    public AdSettings Read(JsonProperty property, AdSettings ads)
    {
        if (property.Name == AdsObjectKey) return ReadBehaviour(property.Value, ads);

        var credential = Credentials[property.Name];
        _seen.Add(property.Name);
        if (property.Value.ValueKind == JsonValueKind.String && property.Value.GetString() is { } value && credential.IsWellFormed(value))
        {
            _wellFormed.Add(property.Name);
            return credential.Set(ads, value);
        }

        log.Warning($"Settings file {GameSettingsFile.FileName}: \"{property.Name}\" is malformed: it must be {credential.Form}.");
        return ads;
    }

    /// <summary>After the whole file: ads stay on only when every key, id and token came well formed.</summary>
    /// <param name="quiet">True when the file itself was unusable and has been reported: no line a missing key.</param>
    public GameSettings Finish(GameSettings settings, bool quiet = false)
    {
        // An ad-free build never passes them on.
        if (settings.WithNoAds) return settings;

        var missing = quiet ? [] : Credentials.Keys.Where(k => !_seen.Contains(k)).ToList();
        foreach (var name in missing) log.Warning($"Settings file {GameSettingsFile.FileName}: \"{name}\" is missing.");
        if (_wellFormed.Count == Credentials.Count) return settings;

        log.Warning($"Settings file {GameSettingsFile.FileName}: ads off for this run.");
        return settings with { WithNoAds = true };
    }

    private AdSettings ReadBehaviour(JsonElement value, AdSettings ads)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            log.Warning($"Settings file {GameSettingsFile.FileName}: \"{AdsObjectKey}\" must be an object; keeping its defaults.");
            return ads;
        }

        foreach (var property in value.EnumerateObject())
        {
            if (property.Name == "clickUrl")
            {
                ads = ReadClickUrl(property.Value, ads);
                continue;
            }

            var read = property.Name switch
            {
                "rewardedSeconds" => Number(property.Value) is { } s && s > 0 && s <= MaxRewardedSeconds ? ads with { RewardedSeconds = s } : null,
                "loadSeconds" => Number(property.Value) is { } s && s >= 0 && s <= MaxLoadSeconds ? ads with { LoadSeconds = s } : null,
                "fillRate" => Number(property.Value) is { } r && r >= 0 && r <= 1 ? ads with { FillRate = r } : null,
                _ => Unknown(property.Name, ads),
            };
            if (read is null)
            {
                log.Warning($"Settings file {GameSettingsFile.FileName}: \"{AdsObjectKey}.{property.Name}\" has the unusable value {property.Value.GetRawText()}; keeping the default.");
                continue;
            }

            ads = read;
        }

        return ads;
    }

    private AdSettings Unknown(string name, AdSettings ads)
    {
        log.Warning($"Settings file {GameSettingsFile.FileName}: unknown key \"{AdsObjectKey}.{name}\" ignored.");
        return ads;
    }

    private static double? Number(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number) ? number : null;

    // The click address has no default to fall back on: without a usable one, a click on an ad opens nothing.
    private AdSettings ReadClickUrl(JsonElement value, AdSettings ads)
    {
        var problem = "it is not a text";
        if (value.ValueKind == JsonValueKind.String && WebLink.Parse(value.GetString(), out problem) is not null) return ads with { ClickUrl = value.GetString()! };
        log.Warning($"Settings file {GameSettingsFile.FileName}: \"{AdsObjectKey}.clickUrl\" has the unusable value {value.GetRawText()} ({problem}); clicks on ads open nothing.");
        return ads;
    }

    private static Credential UnitId(Func<AdSettings, string, AdSettings> set) =>
        new("16 lowercase hexadecimal digits", v => Is(v, 16, c => char.IsAsciiHexDigitLower(c) || char.IsAsciiDigit(c)), set);

    private static Credential Token(Func<AdSettings, string, AdSettings> set) =>
        new("6 lowercase letters or digits", v => Is(v, 6, c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c)), set);

    private static bool Is(string value, int length, Func<char, bool> allowed) =>
        value.Length == length && value.All(allowed);
}
