using System.Text.Json;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Reads assets/settings.json into <see cref="GameSettings"/>. Keys are named after the fields they
/// set ("MAX_LEVEL_COUNT"). A missing file, a file that is not a JSON object, or a key of the wrong
/// kind is logged and falls back to the default for what it could not give; the rest is kept. A bad or
/// missing ad key, id or token costs only what needs it (<see cref="AdSettingsReader"/>): the run keeps
/// its ads, and only WITH_NO_ADS makes it ad-free.
/// </summary>
public static class GameSettingsFile
{
    public const string FileName = "settings.json";

    private delegate GameSettings? Apply(GameSettings settings, JsonElement value);

    private static readonly Dictionary<string, Apply> Keys = new(StringComparer.Ordinal)
    {
        ["MAX_LEVEL_COUNT"] = (s, v) => PositiveInt(v) is { } n ? s with { MaxLevelCount = n } : null,
        ["WITH_NO_ADS"] = (s, v) => Bool(v) is { } b ? s with { WithNoAds = b } : null,
        ["customLevel"] = (s, v) => Bool(v) is { } b ? s with { CustomLevel = b } : null,
        ["customLevelNum"] = (s, v) => PositiveInt(v) is { } n ? s with { CustomLevelNum = n } : null,
        ["isGDPROn"] = (s, v) => Bool(v) is { } b ? s with { IsGdprOn = b } : null,
        ["reminderTimer"] = (s, v) => Bool(v) is { } b ? s with { ReminderTimer = b } : null,
        // Above 100 the bar would be full after every level; 0 or less, never.
        ["progressAmountPercent"] = (s, v) => PositiveInt(v) is { } n and <= 100 ? s with { ProgressAmountPercent = n } : null,
        // Only its kind is checked here: the remote-configuration service names what is wrong with the address.
        ["remoteConfigUrl"] = (s, v) => v.ValueKind == JsonValueKind.String ? s with { RemoteConfigUrl = v.GetString() } : null,
    };

    // The publisher's pages. One that is missing or fails the check has no link: its control is shown disabled.
    private static readonly Dictionary<string, Func<GameSettings, WebLink?, GameSettings>> Links = new(StringComparer.Ordinal)
    {
        ["privacyPolicyUrl"] = (s, link) => s with { PrivacyPolicyUrl = link },
        ["termsUrl"] = (s, link) => s with { TermsUrl = link },
        ["storeUrl"] = (s, link) => s with { StoreUrl = link },
    };

    public static GameSettings Read(IAssetSource assets, ILog log)
    {
        string json;
        try
        {
            json = assets.ReadText(FileName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings file {FileName} could not be read ({error.Message}); using the defaults.");
            return Defaults(log);
        }
        catch (InvalidDataException error)
        {
            log.Warning($"Settings file {FileName} is malformed: {error.Message}; using the defaults.");
            return Defaults(log);
        }

        return Parse(json, log);
    }

    public static GameSettings Parse(string json, ILog log)
    {
        JsonDocument document;
        try
        {
            // Each key is checked on its own below, so that one bad key costs only itself.
            document = JsonText.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }, entryDepth: 1);
        }
        catch (JsonException error)
        {
            log.Warning($"Settings file {FileName} is malformed: not valid JSON: {error.Message}; using the defaults.");
            return Defaults(log);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"Settings file {FileName} is malformed: expected a JSON object; using the defaults.");
                return Defaults(log);
            }

            var settings = GameSettings.Default;
            var adKeys = new AdSettingsReader(log);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // Text that does not decode would be quoted in the log below; a key, id or token is never
                // shown, so the ad reader takes it as malformed.
                if (JsonText.NameDecodes(property) && AdSettingsReader.IsCredential(property.Name))
                {
                    settings = settings with { Ads = adKeys.Read(property, settings.Ads) };
                    continue;
                }

                if (JsonText.Undecodable(property) is { } undecodable)
                {
                    log.Warning($"Settings file {FileName}: {undecodable}; that entry is ignored.");
                    continue;
                }

                if (AdSettingsReader.IsAdKey(property.Name))
                {
                    settings = settings with { Ads = adKeys.Read(property, settings.Ads) };
                    continue;
                }

                if (Links.TryGetValue(property.Name, out var setLink))
                {
                    settings = setLink(settings, ReadLink(property, log));
                    continue;
                }

                if (!Keys.TryGetValue(property.Name, out var apply))
                {
                    log.Warning($"Settings file {FileName}: unknown key \"{property.Name}\" ignored.");
                    continue;
                }

                if (apply(settings, property.Value) is { } applied) settings = applied;
                else log.Warning($"Settings file {FileName}: \"{property.Name}\" has the unusable value {property.Value.GetRawText()}; keeping the default.");
            }

            adKeys.Finish(settings.WithNoAds);
            return settings;
        }
    }

    private static WebLink? ReadLink(JsonProperty property, ILog log)
    {
        var text = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() : null;
        var link = WebLink.Parse(text, out var problem);
        if (link is null)
        {
            // The value itself is left out: it may be long, or written to look like a command.
            var reason = property.Value.ValueKind == JsonValueKind.String ? problem : "it must be a text";
            log.Warning($"Settings file {FileName}: \"{property.Name}\" is unusable ({reason}); its link is disabled.");
        }

        return link;
    }

    // The defaults hold no ad key, id or token: the run keeps its ads, none of which is ever ready, so no
    // reward comes without a video.
    private static GameSettings Defaults(ILog log)
    {
        new AdSettingsReader(log).Finish(GameSettings.Default.WithNoAds, fileUnusable: true);
        return GameSettings.Default;
    }

    private static int? PositiveInt(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number > 0 ? number : null;

    private static bool? Bool(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}
