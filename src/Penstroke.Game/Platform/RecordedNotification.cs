namespace Penstroke.Game;

/// <summary>A notification the recording scheduler holds, with the id it gave and the channel it went on.</summary>
public sealed record RecordedNotification(int Id, LocalNotification Notification, string ChannelId);
