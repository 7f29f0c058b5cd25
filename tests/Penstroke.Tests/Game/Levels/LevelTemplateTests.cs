/*
 * Checks the object tree that LevelTemplateFactory builds from a level definition, and how it
 * behaves once a headless host steps it. Instantiate parses JSON, creates the template and places
 * it in a loaded scene; the tests then read the DetectShapes component on the root and advance
 * time with host.Step, which also brings out the tutorial hand. The hint-dot test works on the
 * real level files instead, with DistanceTo measuring how near the painted hand comes to each dot.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class LevelTemplateTests
{
    /// <summary>
    /// The game keeps static state, and xUnit creates a new instance for each test, so this runs
    /// before each one. Playing is set after the reset so that the reset cannot undo it.
    /// </summary>
    public LevelTemplateTests()
    {
        GameHarness.ResetStatics();
        GameManager.gameState = GameState.Playing;
    }

    /// <summary>
    /// The template name is fixed, and only the JSON decides the content. The scene callback
    /// assigns root, so it must have run by the time Loaded returns.
    /// </summary>
    private static (HeadlessHost Host, GameObject Root) Instantiate(string json)
    {
        var template = LevelTemplateFactory.Create("Levels/Level1", LevelFileParser.Parse(json));
        GameObject? root = null;
        var host = Hosts.Loaded(scene => root = scene.Instantiate(template));
        return (host, root!);
    }

    [Fact]
    public void The_tree_is_what_the_checker_expects()
    {
        var (host, root) = Instantiate(LevelFixtures.SampleLevel);

        Assert.Equal(new Vector3(0.5f, -0.25f, 0), root.LocalPosition);
        var checker = Assert.IsType<DetectShapes>(Assert.Single(root.Components));
        Assert.Same(checker, DetectShapes.instance);
        Assert.Equal((2, 20), (checker.pointsToCollect, checker.totalLineLength));
        Assert.Equal(["pointsParent", "halfPartOfShape", "fullPartOfShape", "tutorialHand"], root.Children.Select(c => c.Name));
        Assert.Same(root.Find("pointsParent"), checker.pointsParent);
        Assert.Same(root.Find("halfPartOfShape"), checker.halfPartOfShape);
        Assert.Same(root.Find("fullPartOfShape"), checker.fullPartOfShape);
        Assert.Same(root.Find("tutorialHand"), checker.tutorialHand);

        Assert.True(checker.halfPartOfShape.ActiveSelf);
        Assert.False(checker.fullPartOfShape.ActiveSelf);
        Assert.Equal(5, checker.halfPartOfShape.GetComponent<ShapeRenderer>()!.Shapes.Count);
        Assert.Single(checker.fullPartOfShape.GetComponent<ShapeRenderer>()!.Shapes);

        var figureOrder = checker.halfPartOfShape.GetComponent<ShapeRenderer>()!.SortingOrder;
        // Local positions are compared because the root sits at (0.5, -0.25), which shifts the
        // points' world positions away from the numbers in the level.
        Assert.Equal([new(0, -0.8f), new(0, 0), new(0, 0.8f)], checker.pointsParent.Children.Select(p => new Vector2(p.LocalPosition.X, p.LocalPosition.Y)));
        foreach (var point in checker.pointsParent.Children)
        {
            Assert.NotNull(point.GetComponent<PointsScript>());
            Assert.Equal(0.3f, point.GetComponent<CircleCollider2D>()!.Radius);
            var hint = point.GetComponent<SpriteRenderer>()!;
            // The dot starts hidden but already has its sprite and animation, so revealing it
            // later needs nothing more to be loaded onto the point.
            Assert.False(hint.Enabled);
            Assert.NotNull(hint.Sprite);
            Assert.True(hint.SortingOrder > figureOrder, "the hint dot must show above the figure");
            var animator = point.GetComponent<Animator>()!;
            Assert.False(animator.Enabled);
            Assert.Contains(animator.DefaultAnimation!, animator.AnimationNames);
        }

        host.Step();
        Assert.Equal(3, checker.points.Count);
    }

    [Fact]
    public void The_tutorial_hand_waits_for_the_checker_then_traces_its_path()
    {
        var (host, root) = Instantiate(LevelFixtures.SampleLevel);
        var hand = root.Find("tutorialHand")!;
        Assert.False(hand.ActiveSelf);
        Assert.NotNull(hand.GetComponent<SpriteRenderer>()?.Sprite);

        host.Step();
        Assert.True(hand.ActiveSelf);
        var seen = new List<float>();
        for (var frame = 0; frame < 200; frame++)
        {
            host.Step();
            seen.Add(hand.LocalPosition.Y);
        }

        // The path runs from (0, -1) to (0, 1) in two seconds, then starts over.
        Assert.All(seen, y => Assert.InRange(y, -1f, 1f));
        Assert.True(seen.Max() > 0.9f && seen.Min() < -0.9f);
        // The hand climbs 2 units in 2 seconds, a small rise per frame, so a drop of more than 1
        // between neighbouring frames can only be the jump back to the start.
        Assert.Contains(seen.Zip(seen.Skip(1)), pair => pair.Second < pair.First - 1);

        var plain = Instantiate(LevelFixtures.SampleWith(level => level.Remove("tutorialHand"))).Root;
        Assert.Null(plain.GetComponent<DetectShapes>()!.tutorialHand);
        Assert.Null(plain.Find("tutorialHand"));
    }

    public static TheoryData<string> LevelsWithAHand =>
        new(LevelFixtures.AllLevelNames().Where(level => LevelFixtures.Definition(level).TutorialHand is not null));

    // The hand shows the stroke beside the hint dots, never over them, all the way along and at rest.
    [Theory]
    [MemberData(nameof(LevelsWithAHand))]
    public void The_tutorial_hand_keeps_clear_of_the_hint_dots(string level)
    {
        var definition = LevelFixtures.Definition(level);
        GameObject? root = null;
        var host = Hosts.Loaded(scene => root = scene.Instantiate(LevelTemplateFactory.Create(level, definition)));
        // The hand is inactive until the first step, so measuring starts after it.
        host.Step();
        var hand = root!.Find("tutorialHand")!;
        var shapes = hand.GetComponent<SpriteRenderer>()!.Sprite!.Shapes;
        // The farthest a dot reaches from its centre, taken at the peak of its pulse; using the
        // peak throughout means the timing of the pulse does not matter.
        var halo = definition.CheckPoints.Radius * LevelSprites.HintDotReach * LevelAnimations.PulseScale;
        var traced = new List<float>();

        // One full trace plus one and a half pauses, with 0.2 s added in the loop, so the hand is
        // measured both moving and resting.
        var cycle = definition.TutorialHand!.Seconds + LevelAnimations.TracePauseSeconds * 1.5;
        for (var t = 0.0; t < cycle + 0.2; t += HeadlessHost.DefaultFrameSeconds)
        {
            host.Step();
            traced.Add(hand.Position.X + hand.Position.Y);
            foreach (var point in root.Find("pointsParent")!.Children)
            {
                // The sprite's shapes are given in the hand's own space, so the point is brought
                // there rather than moving every shape each frame.
                var inHand = hand.InverseTransformPoint(point.Position);
                var gap = shapes.Min(shape => DistanceTo(shape, new Vector2(inHand.X, inHand.Y)));
                Assert.True(gap > halo, $"{level}: at {t:0.00} s the hand comes within {gap:0.000} of {point.Name}, whose dot reaches {halo:0.000}");
            }
        }

        Assert.True(traced.Max() - traced.Min() > 0.5f, $"{level}: the hand should still trace the stroke");
    }

    // How far a point lies from what a shape paints, outline included; 0 inside. A rounded rectangle counts as its full box.
    private static float DistanceTo(Shape shape, Vector2 point)
    {
        // Projects p onto the line and clamps to the segment's ends: for p (3, 1) and a segment
        // from (0, 0) to (2, 0) the share is 6 / 4, clamped to 1, giving the distance to (2, 0),
        // about 1.41. The tiny lower bound keeps a segment of zero length from dividing by zero;
        // the result is then the distance to a.
        static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            var share = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-12f), 0, 1);
            return Vector2.Distance(p, a + ab * share);
        }

        // The modulo joins the last point to the first, closing the outline.
        static float ToOutline(Vector2 p, IReadOnlyList<Vector2> points) =>
            points.Select((a, i) => ToSegment(p, a, points[(i + 1) % points.Count])).Min();

        // Counts the edges crossed by a ray running right from p; an odd count means inside. For
        // (0.2, 0.2) in the triangle (0, 0), (1, 0), (0, 1) only the slanted edge counts, crossed
        // at x = 0.8. The height test comes first, so a level edge never reaches the division.
        static bool Inside(Vector2 p, IReadOnlyList<Vector2> points) =>
            points.Select((a, i) => (a, b: points[(i + 1) % points.Count]))
                .Count(e => (e.a.Y > p.Y) != (e.b.Y > p.Y) && p.X < e.a.X + (p.Y - e.a.Y) / (e.b.Y - e.a.Y) * (e.b.X - e.a.X)) % 2 == 1;

        switch (shape)
        {
            case CircleShape circle:
                return Math.Max(0, Vector2.Distance(point, circle.Centre) - circle.Radius - circle.StrokeWidth / 2);
            case RectShape rect:
                // Each axis keeps only its excess beyond the box, half the stroke included.
                // Excesses of 3 and 4 give a distance of 5, and a point inside has none on either
                // axis and gives 0.
                var outside = Vector2.Max(Vector2.Abs(point - rect.Centre) - rect.Size / 2 - new Vector2(rect.StrokeWidth / 2), Vector2.Zero);
                return outside.Length();
            case PolygonShape polygon:
                return Inside(point, polygon.Points) ? 0 : ToOutline(point, polygon.Points);
            case PolylineShape line:
                // Each entry is the start of a segment. An open line drops its last point so that
                // no segment runs back to the first, and so needs at least two points, as Min
                // throws on an empty sequence.
                var segments = line.Closed ? line.Points : line.Points.SkipLast(1).ToList();
                return Math.Max(0, segments.Select((a, i) => ToSegment(point, a, line.Points[(i + 1) % line.Points.Count])).Min() - line.Width / 2);
            // An unknown shape stops the test instead of being left out of the distance check.
            default:
                throw new NotSupportedException(shape.GetType().Name);
        }
    }

    [Fact]
    public void A_revealed_check_point_pulses_without_growing_what_counts_as_a_hit()
    {
        var (host, root) = Instantiate(LevelFixtures.SampleLevel);
        host.Step();
        var checker = root.GetComponent<DetectShapes>()!;
        // The middle check point, which the test expects ShowHintPoint to reveal.
        var point = checker.pointsParent.GetChild(1);
        var collider = point.GetComponent<CircleCollider2D>()!;
        var centre = new Vector2(point.Position.X, point.Position.Y);

        checker.ShowHintPoint();
        var scales = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            scales.Add(point.LocalScale.X);
            // The radius is 0.3, so 0.29 must hit and 0.31 must miss on every frame. If the
            // collider grew with the sprite, a scale of 1.1 would make it 0.33 and the second
            // check would fail.
            Assert.True(collider.ContainsPoint(centre + new Vector2(0.29f, 0)));
            Assert.False(collider.ContainsPoint(centre + new Vector2(0.31f, 0)));
        }

        Assert.True(point.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(scales.Max() > 1.1f, "the point should grow");
        Assert.True(scales.Last() < scales.Max(), "and shrink again");
    }
}
