namespace Penstroke.Game;

/// <summary>A level file that cannot be used; the message names the field and what is wrong with it.</summary>
public sealed class LevelFormatException(string message) : Exception(message);
