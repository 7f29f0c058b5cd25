/*
 * Hands one incoming message's origin to IPushMessaging.MessageReceived handlers, which may run
 * off the main thread.
 */
namespace Penstroke.Game;

public sealed class PushMessageEventArgs(string from) : EventArgs
{
    public string From { get; } = from;
}
