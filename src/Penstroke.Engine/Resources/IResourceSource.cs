namespace Penstroke.Engine;

/// <summary>Templates by name, as the game's resources hold them.</summary>
public interface IResourceSource
{
    /// <summary>The template of that name, or null when there is none (or it cannot be read).</summary>
    ObjectTemplate? FindTemplate(string name);
}
