using System.Text.Json;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The ad keys of the settings file: the SDK key, the three ad unit ids and the three event tokens at
/// the top level, and the "ads" object of how the desktop's ad service behaves. One reader serves one
/// file. A missing or malformed key, id or token is named with what the run goes without and left
/// empty; the run keeps its ads, and whatever needs the empty value is simply never ready. A bad "ads"
/// value falls back to its default. No line names the value of a key, id or token: the SDK key is a secret.
/// </summary>
public sealed class AdSettingsReader(ILog log)
{
    public const string AdsObjectKey = "ads";
    public const double MaxRewardedSeconds = 120;
    public const double MaxLoadSeconds = 60;

    private const string TokenLoss = "its attribution event is not reported this run";

    private sealed record Credential(string Form, Func<string, bool> IsWellFormed, Func<AdSettings, string, AdSettings> Set, string Loss);

    private static readonly Dictionary<string, Credential> Credentials = new(StringComparer.Ordinal)
    {
        ["AdSdkKey"] = new("86 characters of letters, digits, \"-\" and \"_\"", v => Is(v, 86, c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'),
            (a, v) => a with { AdSdkKey = v }, "the ad service cannot start, so no ad is ready this run"),
        ["InterstitialAdUnitId"] = UnitId((a, v) => a with { InterstitialAdUnitId = v }, "no interstitial is ready this run"),
        ["RewardedAdUnitId"] = UnitId((a, v) => a with { RewardedAdUnitId = v }, "no rewarded video is ready this run, so the video buttons give no reward"),
        ["BannerAdUnitId"] = UnitId((a, v) => a with { BannerAdUnitId = v }, "no banner is shown this run"),
        ["InterstitialShownEventToken"] = Token((a, v) => a with { InterstitialShownEventToken = v }),
        ["RewardedShownEventToken"] = Token((a, v) => a with { RewardedShownEventToken = v }),
        ["PenColorRewardEventToken"] = Token((a, v) => a with { PenColorRewardEventToken = v }),
    };

    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
    private readonly HashSet<string> _malformed = new(StringComparer.Ordinal);

    public static bool IsAdKey(string name) => name == AdsObjectKey || IsCredential(name);

    /// <summary>Whether the key holds a key, id or token, whose value no line may show.</summary>
    public static bool IsCredential(string name) => Credentials.ContainsKey(name);

    /// <summary>Applies one top-level ad key of the file; a later entry of the same key replaces an earlier one.</summary>
    public AdSettings Read(JsonProperty property, AdSettings ads)
    {
        if (property.Name == AdsObjectKey) return ReadBehaviour(property.Value, ads);

        var credential = Credentials[property.Name];
        _seen.Add(property.Name);
        if (property.Value.ValueKind == JsonValueKind.String && JsonText.Undecodable(property.Value) is null
            && property.Value.GetString() is { } value && credential.IsWellFormed(value))
        {
            _malformed.Remove(property.Name);
            return credential.Set(ads, value);
        }

        _malformed.Add(property.Name);
        return credential.Set(ads, "");
    }

    /// <summary>
    /// After the whole file: names each key, id or token that came malformed or not at all, with what the
    /// run goes without. An ad-free build needs none of them, so only a malformed one is named there.
    /// </summary>
    /// <param name="fileUnusable">True when the file itself could not be used and has been reported: one line for all of them.</param>
    public void Finish(bool withNoAds, bool fileUnusable = false)
    {
        if (fileUnusable)
        {
            if (!withNoAds) log.Warning($"Settings file {GameSettingsFile.FileName}: no ad key, id or token is set, so no ad is ready this run.");
            return;
        }

        foreach (var (name, credential) in Credentials)
        {
            var malformed = _malformed.Contains(name);
            if (withNoAds)
            {
                if (malformed) log.Warning($"Settings file {GameSettingsFile.FileName}: \"{name}\" is malformed: it must be {credential.Form}.");
                continue;
            }

            if (malformed) log.Warning($"Settings file {GameSettingsFile.FileName}: \"{name}\" is malformed: it must be {credential.Form}; {credential.Loss}.");
            else if (!_seen.Contains(name)) log.Warning($"Settings file {GameSettingsFile.FileName}: \"{name}\" is missing; {credential.Loss}.");
        }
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

    private static Credential UnitId(Func<AdSettings, string, AdSettings> set, string loss) =>
        new("16 lowercase hexadecimal digits", v => Is(v, 16, c => char.IsAsciiHexDigitLower(c) || char.IsAsciiDigit(c)), set, loss);

    private static Credential Token(Func<AdSettings, string, AdSettings> set) =>
        new("6 lowercase letters or digits", v => Is(v, 6, c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c)), set, TokenLoss);

    private static bool Is(string value, int length, Func<char, bool> allowed) =>
        value.Length == length && value.All(allowed);
}
