using Penstroke.Game;
using Tmds.DBus.Protocol;

namespace Penstroke.Desktop;

/// <summary>
/// A channel's settings as the desktop notification interface's hints, as near as it has words for them:
/// importance sets the urgency (low for low, normal for default, critical for high) and whether a sound
/// plays. A normal urgency also keeps a reminder from breaking through do-not-disturb, as the channel
/// asks. Badge, lights, vibration and lock-screen visibility have no hint; they are left to the desktop.
/// </summary>
public static class NotificationHints
{
    public const byte LowUrgency = 0;
    public const byte NormalUrgency = 1;
    public const byte CriticalUrgency = 2;

    /// <summary>A category of the game's own, as the interface allows ("x-vendor.class"): none of the standard ones is a reminder.</summary>
    public const string Category = "x-penstroke.reminder";

    public const string DesktopEntry = "penstroke";

    /// <summary>The sound theme's name for a new message arriving.</summary>
    public const string SoundName = "message-new-instant";

    /// <summary>A channel of no importance shows nothing at all.</summary>
    public static bool Shows(NotificationChannel? channel) => channel is not { Importance: NotificationImportance.None };

    public static byte Urgency(NotificationChannel? channel) => (channel?.Importance ?? NotificationImportance.Default) switch
    {
        NotificationImportance.None or NotificationImportance.Low => LowUrgency,
        NotificationImportance.High => CriticalUrgency,
        _ => NormalUrgency,
    };

    /// <summary>The hints for one reminder; <paramref name="imageUri"/> is the large icon's file, when there is one.</summary>
    public static Dictionary<string, VariantValue> For(NotificationChannel? channel, string? imageUri)
    {
        var urgency = Urgency(channel);
        var hints = new Dictionary<string, VariantValue>(StringComparer.Ordinal)
        {
            ["urgency"] = VariantValue.Byte(urgency),
            ["category"] = Category,
            ["desktop-entry"] = DesktopEntry,
        };
        // Low importance is silent; default and high make the message sound.
        if (urgency == LowUrgency) hints["suppress-sound"] = true;
        else hints["sound-name"] = SoundName;
        if (imageUri is not null) hints["image-path"] = imageUri;
        return hints;
    }
}
