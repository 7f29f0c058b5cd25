namespace Penstroke.Desktop;

/// <summary>
/// A folder, FIFO, device or socket lies where a file belongs. Unlike a file that may not be read, it is
/// damage the reader can set aside.
/// </summary>
public sealed class NotRegularFileException(string message) : IOException(message);
