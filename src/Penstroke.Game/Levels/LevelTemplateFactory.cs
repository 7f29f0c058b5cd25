using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Turns a level's definition into the object tree its checker expects: the root with the
/// <see cref="DetectShapes"/>, the check points under "pointsParent", the figure without and with
/// its missing part, and an optional tutorial hand.
/// </summary>
public static class LevelTemplateFactory
{
    public const string PointsParentName = "pointsParent";
    public const string HalfName = "halfPartOfShape";
    public const string FullName = "fullPartOfShape";
    public const string TutorialHandName = "tutorialHand";

    // The drawn line sorts at 20 and the pen handle at 30: the figure and the hints stay under the
    // ink, the tutorial hand shows above it.
    public const int FigureSortingOrder = 0;
    public const int HintSortingOrder = 10;
    public const int TutorialHandSortingOrder = 25;

    public static ObjectTemplate Create(string name, LevelDefinition level) => new(name, (scene, root) => Build(scene, root, level));

    private static void Build(Scene scene, GameObject root, LevelDefinition level)
    {
        root.LocalPosition = new Vector3(level.Position, 0);
        var checker = root.AddComponent<DetectShapes>();
        checker.pointsToCollect = level.PointsToCollect;
        checker.totalLineLength = level.TotalLineLength;
        checker.pointsParent = CheckPoints(scene, root, level.CheckPoints);
        checker.halfPartOfShape = Figure(scene, root, HalfName, level.Half, active: true);
        checker.fullPartOfShape = Figure(scene, root, FullName, level.Full, active: false);
        checker.tutorialHand = level.TutorialHand is { } path ? TutorialHand(scene, root, TutorialHandPose.Beside(path, level.CheckPoints.Radius)) : null;
    }

    private static GameObject CheckPoints(Scene scene, GameObject root, CheckPointLayout layout)
    {
        var parent = scene.CreateObject(PointsParentName, root);
        var sprite = LevelSprites.HintDot(layout.Radius);
        for (var i = 0; i < layout.Points.Count; i++)
        {
            var point = scene.CreateObject($"point{i + 1}", parent);
            point.LocalPosition = new Vector3(layout.Points[i], 0);
            point.AddComponent<PointsScript>();
            var collider = point.AddComponent(new CircleCollider2D { Radius = layout.Radius });
            // Both stay off until a hint is granted.
            point.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = HintSortingOrder, Enabled = false });
            var animator = point.AddComponent(new Animator { DefaultAnimation = LevelAnimations.Pulse, Enabled = false });
            animator.AddAnimation(LevelAnimations.Pulse, () => LevelAnimations.PulseOf(collider));
        }

        return parent;
    }

    private static GameObject Figure(Scene scene, GameObject root, string name, IReadOnlyList<Shape> shapes, bool active)
    {
        var figure = scene.CreateObject(name, root);
        figure.AddComponent(new ShapeRenderer { SortingOrder = FigureSortingOrder }).Shapes.AddRange(shapes);
        figure.SetActive(active);
        return figure;
    }

    private static GameObject TutorialHand(Scene scene, GameObject root, TutorialHandPose pose)
    {
        var path = pose.Traced;
        var hand = scene.CreateObject(TutorialHandName, root);
        hand.LocalPosition = new Vector3(path.Path[0], 0);
        hand.Transform.LocalRotationDegrees = pose.RotationDegrees;
        hand.AddComponent(new SpriteRenderer { Sprite = LevelSprites.PointingHand(), SortingOrder = TutorialHandSortingOrder });
        var animator = hand.AddComponent(new Animator { DefaultAnimation = LevelAnimations.Trace });
        animator.AddAnimation(LevelAnimations.Trace, () => LevelAnimations.TraceOf(hand, path));
        // The checker shows it when the level starts.
        hand.SetActive(false);
        return hand;
    }
}
