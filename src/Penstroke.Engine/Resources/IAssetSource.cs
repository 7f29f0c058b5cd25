namespace Penstroke.Engine;

/// <summary>
/// The game's asset files, given by the host: the game reads no file itself. Paths are relative and
/// use '/' ("Levels/Level7.json").
/// </summary>
public interface IAssetSource
{
    /// <summary>A stamp that changes whenever the asset does, or null when there is no such asset.</summary>
    /// <exception cref="IOException">The asset exists but cannot be looked at.</exception>
    DateTime? Version(string path);

    /// <summary>The asset's text.</summary>
    /// <exception cref="IOException">The asset is missing or cannot be read.</exception>
    /// <exception cref="InvalidDataException">The asset holds bytes that are not UTF-8 text: it is malformed.</exception>
    string ReadText(string path);
}
