using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// One level as its file describes it, in world units relative to the level's root.
/// </summary>
/// <param name="Title">What the figure is, for people reading the file or the log.</param>
/// <param name="PointsToCollect">Check points an accepted line must pass.</param>
/// <param name="TotalLineLength">The longest accepted line, in line points.</param>
/// <param name="Position">Where the level's root sits in the world.</param>
/// <param name="Half">The figure with its part missing, shown while the level is played.</param>
/// <param name="Full">The completed figure, shown once a line is accepted.</param>
/// <param name="CheckPoints">The hidden check points along the missing part.</param>
/// <param name="Solution">The intended stroke, a polyline the level's checks replay.</param>
/// <param name="TutorialHand">A pointer that shows the stroke, or null for none.</param>
/// <param name="Straight">Whether the missing part is itself a straight line, so a straight line may complete it.</param>
public sealed record LevelDefinition(
    string Title,
    int PointsToCollect,
    int TotalLineLength,
    Vector2 Position,
    IReadOnlyList<Shape> Half,
    IReadOnlyList<Shape> Full,
    CheckPointLayout CheckPoints,
    IReadOnlyList<Vector2> Solution,
    TutorialHandPath? TutorialHand,
    bool Straight = false);
