namespace Penstroke.Tests;

/// <summary>A table of tests on a private session bus; skipped with the reason where dbus-daemon is missing, unless in CI.</summary>
public sealed class SessionBusTheoryAttribute : TheoryAttribute
{
    public SessionBusTheoryAttribute() => Skip = PrivateSessionBus.SkipReason();
}
