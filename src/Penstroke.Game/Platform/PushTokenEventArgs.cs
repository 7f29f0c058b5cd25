/*
 * Hands the registration token to IPushMessaging.TokenReceived handlers, which may run off the
 * main thread.
 */
namespace Penstroke.Game;

public sealed class PushTokenEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}
