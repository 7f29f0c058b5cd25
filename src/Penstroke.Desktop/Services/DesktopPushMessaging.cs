using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>The desktop has no push service: this client says so once and never delivers anything.</summary>
public sealed class DesktopPushMessaging : IPushMessaging
{
    public DesktopPushMessaging(ILog log) => log.Info("Push messaging: the desktop has no push service; no messages will arrive");

    // Nothing is ever raised, so nothing needs keeping.
    public event EventHandler<PushTokenEventArgs>? TokenReceived
    {
        add { }
        remove { }
    }

    public event EventHandler<PushMessageEventArgs>? MessageReceived
    {
        add { }
        remove { }
    }
}
