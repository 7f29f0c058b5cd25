namespace Penstroke.Game;

/// <summary>
/// The desktop has no push service; this one raises its events only when told to, which is how tests
/// (and a future service) deliver them.
/// </summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    public event EventHandler<PushTokenEventArgs>? TokenReceived;

    public event EventHandler<PushMessageEventArgs>? MessageReceived;

    public int SubscriberCount => (TokenReceived?.GetInvocationList().Length ?? 0) + (MessageReceived?.GetInvocationList().Length ?? 0);

    public void DeliverToken(string token) => TokenReceived?.Invoke(this, new PushTokenEventArgs(token));

    public void DeliverMessage(string from) => MessageReceived?.Invoke(this, new PushMessageEventArgs(from));
}
