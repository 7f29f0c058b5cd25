namespace Penstroke.Game;

/// <summary>The push-messaging client: a registration token and incoming messages, possibly raised off the main thread.</summary>
public interface IPushMessaging
{
    event EventHandler<PushTokenEventArgs>? TokenReceived;

    event EventHandler<PushMessageEventArgs>? MessageReceived;
}
