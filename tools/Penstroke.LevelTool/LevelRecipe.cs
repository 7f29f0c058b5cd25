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

    /// <summary>Whether the missing part is a straight line (a rung, a stick), which a straight line may rightly complete.</summary>
    public bool Straight { get; init; }

    public const float CheckPointRadius = 0.3f;
    public const float CheckPointSpacing = 0.4f;

    // End points sit a little inside the missing part, so tracing the figure next to it marks few.
    public const float EndInset = 0.12f;

    // A lazy line drawn this far off its ideal still counts as the lazy line.
    public const float LazyLineSlack = 0.05f;

    // Far points this close to the farthest one are as likely to be the one-bend cut's corner.
    private const float FarthestTolerance = 0.02f;

    public LevelDefinition ToDefinition(LevelRules rules, bool withTutorialHand)
    {
        var stroke = Closed ? [.. Missing, Missing[0]] : Missing;
        var path = new PolylinePath(stroke);
        var checkPoints = Closed ? AroundLoop(path) : Straight ? path.Spread(OpenCount(path.Length), EndInset) : CheckPointPlacement.Along(path, CheckPointSpacing, EndInset);
        var hand = withTutorialHand ? new TutorialHandPath(stroke, TutorialHandPath.DefaultSeconds) : null;
        return new LevelDefinition(
            Title,
            rules.PointsToCollect(checkPoints.Length, LazyMarks(stroke, checkPoints), CutShortMarks(stroke, checkPoints)),
            rules.TotalLineLength(path.Length),
            Position,
            Half,
            Full,
            new CheckPointLayout(CheckPointRadius, checkPoints),
            stroke,
            hand,
            Straight);
    }

    /// <summary>
    /// The most check points a lazy line comes near: the chord, unless the part is straight, and the
    /// one-bend cut where the part bends more than once. The line gets the width of a careless hand.
    /// </summary>
    private int LazyMarks(Vector2[] stroke, Vector2[] checkPoints)
    {
        const float reach = CheckPointRadius + LazyLineSlack;
        var marks = Straight ? 0 : LazyStrokes.PointsWithin(checkPoints, LazyStrokes.Chord(stroke), reach);
        if (LazyStrokes.Bends(stroke) > 1)
        {
            var cuts = LazyStrokes.SingleBendsNearFarthest(stroke, FarthestTolerance);
            marks = Math.Max(marks, cuts.Max(cut => LazyStrokes.PointsWithin(checkPoints, cut, reach)));
        }

        return marks;
    }

    /// <summary>
    /// The most check points either half of the stroke alone comes near. The check points' own reach: a
    /// half follows the part itself, so there is no careless line's error to allow for.
    /// </summary>
    private static int CutShortMarks(Vector2[] stroke, Vector2[] checkPoints) =>
        LazyStrokes.Halves(stroke).Max(half => LazyStrokes.PointsWithin(checkPoints, half, CheckPointRadius));

    private static int OpenCount(float length) => Math.Max(3, (int)MathF.Round((length - 2 * EndInset) / CheckPointSpacing) + 1);

    private static Vector2[] AroundLoop(PolylinePath loop)
    {
        var count = Math.Max(4, (int)MathF.Round(loop.Length / CheckPointSpacing));
        return Enumerable.Range(0, count).Select(i => loop.At(loop.Length * i / count)).ToArray();
    }
}
