using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.LevelTool;

/// <summary>
/// One figure: what is drawn without and with the missing part, and the missing part itself as the
/// path the player draws. The check points, the intended stroke and the limits are derived from it.
/// </summary>
internal sealed record LevelRecipe(string Title, Vector2 Position, Shape[] Half, Shape[] Full, Vector2[] Missing, bool Closed = false)
{
    /// <summary>What the player has to draw, in a few words, for the table of levels.</summary>
    public required string MissingPart { get; init; }

    public const float CheckPointRadius = 0.3f;
    public const float CheckPointSpacing = 0.4f;

    // End points sit a little inside the missing part, so tracing the figure next to it marks few.
    public const float EndInset = 0.12f;

    public LevelDefinition ToDefinition(LevelRules rules, bool withTutorialHand)
    {
        var stroke = Closed ? [.. Missing, Missing[0]] : Missing;
        var path = new PolylinePath(stroke);
        var checkPoints = Closed ? AroundLoop(path) : path.Spread(OpenCount(path.Length), EndInset);
        var hand = withTutorialHand ? new TutorialHandPath(stroke, TutorialHandPath.DefaultSeconds) : null;
        return new LevelDefinition(
            Title,
            rules.PointsToCollect(checkPoints.Length),
            rules.TotalLineLength(path.Length),
            Position,
            Half,
            Full,
            new CheckPointLayout(CheckPointRadius, checkPoints),
            stroke,
            hand);
    }

    private static int OpenCount(float length) => Math.Max(3, (int)MathF.Round((length - 2 * EndInset) / CheckPointSpacing) + 1);

    private static Vector2[] AroundLoop(PolylinePath loop)
    {
        var count = Math.Max(4, (int)MathF.Round(loop.Length / CheckPointSpacing));
        return Enumerable.Range(0, count).Select(i => loop.At(loop.Length * i / count)).ToArray();
    }
}
