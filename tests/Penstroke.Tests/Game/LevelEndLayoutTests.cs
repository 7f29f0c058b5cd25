/*
 * Checks where the check mark, NEXT LEVEL and the two payout buttons go once a level is finished.
 * The first two tests ask LevelEndLayout directly, with the figures of the level fixtures and with
 * hand-made boxes; the third plays a game and compares the pieces on screen with the computed
 * placement. Boxes are in canvas units with y growing downwards. The interface's own boxes are
 * read once from a played game and shared by the cases of the first test.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;
using CanvasBox = System.Drawing.RectangleF;

namespace Penstroke.Tests;

public class LevelEndLayoutTests
{
    // The least air left between a piece and the figure: what the lowest figure a level may draw leaves.
    private const float FigureMargin = 6;

    /// <summary>
    /// The pieces must end above this line; it serves as the lower edge of the allowed canvas.
    /// </summary>
    private const float BannerLineY = 1800;

    public static TheoryData<string> Levels => new(LevelFixtures.AllLevelNames());

    /// <summary>
    /// Reading the boxes means playing a level to its end, so it happens on first use and the cases
    /// share the result. Lazy also keeps an exception, so a failed read fails the later cases too.
    /// </summary>
    private static readonly Lazy<List<(string Name, CanvasBox Box)>> HudAtLevelEnd = new(ReadHudAtLevelEnd);

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_piece_of_the_level_end_covers_the_figure_the_hud_or_another_piece(string level)
    {
        // A level whose figure has no box makes this throw, so the test also demands that each
        // level fixture draws something.
        var figure = LevelEndLayout.FigureOnCanvas(new Camera(), LevelFixtures.Definition(level))!.Value;
        var pieces = LevelEndLayout.For(figure).Pieces.ToList();

        var canvas = new CanvasBox(0, 0, Camera.CanvasSize.X, BannerLineY);
        // Inflate adds the margin on both sides, so a figure 100 wide becomes a box 112 wide.
        // Boxes that merely touch do not count as intersecting.
        var aroundFigure = CanvasBox.Inflate(figure, FigureMargin, FigureMargin);
        foreach (var (piece, box) in pieces)
        {
            Assert.True(canvas.Contains(box), $"{level}: the {piece} {box} leaves the canvas above the banner");
            Assert.False(box.IntersectsWith(aroundFigure), $"{level}: the {piece} {box} comes within {FigureMargin} of the figure {figure}");
            foreach (var (hud, hudBox) in HudAtLevelEnd.Value) Assert.False(box.IntersectsWith(hudBox), $"{level}: the {piece} {box} covers {hud} {hudBox}");
            foreach (var (other, otherBox) in pieces.Where(p => p.Piece != piece))
            {
                Assert.False(box.IntersectsWith(otherBox), $"{level}: the {piece} {box} covers the {other} {otherBox}");
            }
        }
    }

    // Figure boxes by their top and bottom, as wide as the widest figure a level may draw.
    [Theory]
    [InlineData(700, 1200, LevelEndLayout.CheckMarkSize, true, false)] // room above: full size, NEXT LEVEL at rest
    [InlineData(480, 1200, 480 - LevelEndLayout.Clearance * 2 - LevelEndBuilder.GiftBarBottomY, true, false)] // shrunk to the gap
    [InlineData(400, 1496, LevelEndLayout.NextLevelHeight, false, true)] // too tall above: beside NEXT LEVEL, which comes down
    public void The_check_mark_shrinks_then_steps_down_and_next_level_gives_way_to_a_low_figure(float top, float bottom, float checkSize,
        bool checkAbove, bool nextLowered)
    {
        // The box is 960 wide, from 60 to 1020, so there is no room for a piece at the figure's
        // sides and its top and bottom decide the placement.
        var figure = CanvasBox.FromLTRB(60, top, 1020, bottom);
        var placement = LevelEndLayout.For(figure);

        Assert.Equal(checkSize, placement.CheckMark.Width, 3);
        Assert.Equal(checkSize, placement.CheckMark.Height, 3);
        Assert.Equal(checkAbove, placement.CheckMark.Bottom <= figure.Top);
        // When the mark does not fit above the figure it shares a row with NEXT LEVEL, so their
        // centres have the same height.
        if (!checkAbove) Assert.Equal(LevelEndPlacement.CentreOf(placement.NextLevel).Y, LevelEndPlacement.CentreOf(placement.CheckMark).Y, 3);
        Assert.Equal(nextLowered, placement.NextLevel.Y > LevelEndLayout.WithoutFigure.NextLevel.Y);
        // Lowered, NEXT LEVEL keeps as far from the figure as from the payouts.
        if (nextLowered) Assert.Equal(placement.NextLevel.Top - figure.Bottom, placement.PlainPayout.Top - placement.NextLevel.Bottom, 3);
        // The payouts do not give way: the video button's lower edge stays on the same line in all
        // three cases.
        Assert.Equal(HudBuilder.LowestButtonEdgeY, placement.VideoPayout.Bottom, 3);
    }

    [Fact]
    public void Each_level_end_places_its_pieces_around_the_figure_of_the_level_finished()
    {
        var game = GameHarness.Playing();
        var checker = game.Checker;
        // A tall figure, split between the half and the full one, with the level's root moved off centre.
        checker.GameObject.Position = new Vector3(0.2f, -0.1f, 0);
        checker.halfPartOfShape.AddComponent<ShapeRenderer>().Shapes.Add(new RectShape(new Vector2(0, -1.5f), new Vector2(4, 2.4f), 0, Color.White));
        checker.fullPartOfShape.AddComponent<ShapeRenderer>().Shapes.Add(new RectShape(new Vector2(0, 1.4f), new Vector2(3, 3), 0, Color.White));
        // The expected box is the union of both shapes, shifted by the root. The half spans x -2
        // to 2 and y -2.7 to -0.3, the full one y -0.1 to 2.9; moving them by (0.2, -0.1) gives
        // -1.8 to 2.2 and -2.8 to 2.8.
        var expected = LevelEndLayout.For(LevelEndLayout.OnCanvas(game.Host.Scene.Camera, new Vector2(-1.8f, -2.8f), new Vector2(2.2f, 2.8f)));

        game.Solve();
        game.Host.StepSeconds(3);

        AssertPlaced(game, expected);
        // Guards the test itself: if the figure did not move the check mark, a game that ignored
        // figures would pass as well.
        Assert.NotEqual(LevelEndLayout.WithoutFigure.CheckMark, expected.CheckMark);

        // The next level (one that draws nothing) gets the pieces' places for no figure.
        game.Host.Click(game.Manager.buttonNextLevel.GetComponent<Image>()!);
        game.Host.Step();
        game.Solve();
        game.Host.StepSeconds(3);
        AssertPlaced(game, LevelEndLayout.WithoutFigure);
    }

    private static void AssertPlaced(GameHarness game, LevelEndPlacement expected)
    {
        var manager = game.Manager;
        var shown = new[]
        {
            ("check mark", manager.correctTickImage, expected.CheckMark),
            ("next level", manager.buttonNextLevel, expected.NextLevel),
            ("plain payout", manager.gold10Button, expected.PlainPayout),
            ("video payout", manager.gold30Button, expected.VideoPayout),
        };
        foreach (var (piece, gameObject, box) in shown)
        {
            var image = gameObject.GetComponent<Image>()!;
            Assert.True(gameObject.ActiveInHierarchy, $"the {piece} is not shown");
            var at = Box(image);
            // The four differences are added up, so position and size together may be off by less
            // than 0.01.
            Assert.True(Math.Abs(at.X - box.X) + Math.Abs(at.Y - box.Y) + Math.Abs(at.Width - box.Width) + Math.Abs(at.Height - box.Height) < 0.01f,
                $"the {piece} rests at {at}, not at {box}");
        }
    }

    /// <summary>
    /// Turns a centre and a size into a top-left corner and a size. ScaledSize is used, so a piece
    /// still growing or shrinking would not match its resting box.
    /// </summary>
    private static CanvasBox Box(UiElement element) =>
        new(element.Centre.X - element.ScaledSize.X / 2, element.Centre.Y - element.ScaledSize.Y / 2, element.ScaledSize.X, element.ScaledSize.Y);

    // Everything the interface shows over a finished level, the progress bar among it, but the level end's own pieces.
    private static List<(string, CanvasBox)> ReadHudAtLevelEnd()
    {
        var game = GameHarness.Playing();
        game.Solve();
        game.Host.StepSeconds(3);
        var manager = game.Manager;
        GameObject[] pieces = [manager.correctTickImage, manager.buttonNextLevel, manager.gold10Button, manager.gold30Button];
        var hud = game.Host.Scene.Roots.Single(r => r.Name == "Hud");
        var shown = hud.GetComponentsInChildren<UiElement>()
            .Where(e => e.GameObject.ActiveInHierarchy && !pieces.Any(p => IsWithin(e.GameObject, p)))
            .Select(e => (e.GameObject.Name, Box(e)))
            .ToList();
        // Makes sure that the progress bar is in the list; without it the overlap checks would
        // pass without testing against it.
        Assert.Contains(shown, e => e.Name == "Track");
        // The game played here leaves static state behind, which is cleared before the test that
        // asked for the boxes goes on.
        GameHarness.ResetStatics();
        return shown;
    }

    /// <summary>
    /// Walks up the parents and counts the ancestor itself as within, so a piece is left out
    /// together with its children.
    /// </summary>
    private static bool IsWithin(GameObject gameObject, GameObject ancestor)
    {
        for (var at = gameObject; at is not null; at = at.Parent)
        {
            if (at == ancestor) return true;
        }

        return false;
    }
}
