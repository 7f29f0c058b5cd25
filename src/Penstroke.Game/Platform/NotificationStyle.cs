namespace Penstroke.Game;

/// <summary>How a shown notification lays out its text.</summary>
public enum NotificationStyle
{
    None = 0,

    /// <summary>The whole text shows when the notification is expanded.</summary>
    BigText = 2,
}
