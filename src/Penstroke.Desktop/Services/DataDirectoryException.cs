namespace Penstroke.Desktop;

/// <summary>The data folder cannot be found or made; the message is meant for the player, as printed by the command line.</summary>
public sealed class DataDirectoryException : Exception
{
    public DataDirectoryException(string message)
        : base(message)
    {
    }

    public DataDirectoryException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
