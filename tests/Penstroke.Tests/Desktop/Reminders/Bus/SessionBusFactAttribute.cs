namespace Penstroke.Tests;

/// <summary>A test on a private session bus; skipped with the reason where dbus-daemon is missing, unless in CI.</summary>
public sealed class SessionBusFactAttribute : FactAttribute
{
    public SessionBusFactAttribute() => Skip = PrivateSessionBus.SkipReason();
}
