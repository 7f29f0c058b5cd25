namespace Penstroke.Desktop;

/// <summary>Something on the session bus failed: no bus, nobody owning the name, a refused or unanswered call. The message says which.</summary>
public sealed class SessionBusException(string message, Exception? inner = null) : Exception(message, inner);
