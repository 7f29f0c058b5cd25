namespace Penstroke.Desktop;

/// <summary>Why a fetch of the remote parameters failed; the fault of a fetch task.</summary>
public sealed class RemoteFetchException(string message) : Exception(message);
