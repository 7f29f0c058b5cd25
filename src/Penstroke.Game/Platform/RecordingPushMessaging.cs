namespace Penstroke.Game;

/// <summary>Test fake of the push-messaging client: it raises its events only when told to.</summary>
public sealed class RecordingPushMessaging : IPushMessaging
{
    public event EventHandler<PushTokenEventArgs>? TokenReceived;

    public event EventHandler<PushMessageEventArgs>? MessageReceived;

    public int SubscriberCount => (TokenReceived?.GetInvocationList().Length ?? 0) + (MessageReceived?.GetInvocationList().Length ?? 0);

    public void DeliverToken(string token) => TokenReceived?.Invoke(this, new PushTokenEventArgs(token));

    public void DeliverMessage(string from) => MessageReceived?.Invoke(this, new PushMessageEventArgs(from));
}
