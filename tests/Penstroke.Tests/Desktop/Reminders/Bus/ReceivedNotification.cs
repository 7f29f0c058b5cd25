using Tmds.DBus.Protocol;

namespace Penstroke.Tests;

/// <summary>One Notify call as the fake notification server read it off the bus.</summary>
internal sealed record ReceivedNotification(
    string AppName,
    uint ReplacesId,
    string AppIcon,
    string Summary,
    string Body,
    string[] Actions,
    Dictionary<string, VariantValue> Hints,
    int ExpireTimeout);
