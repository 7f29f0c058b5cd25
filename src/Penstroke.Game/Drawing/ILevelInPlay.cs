namespace Penstroke.Game;

/// <summary>The level being played, as the finger line sees it.</summary>
public interface ILevelInPlay
{
    /// <summary>The checker of the level in play; null between levels and while a removed level waits for the frame's end.</summary>
    DetectShapes? Checker { get; }

    /// <summary>The finger draws only while this is true.</summary>
    bool AcceptsLines { get; }
}
