using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.LevelTool;

/// <summary>
/// One level on a headless scene with the real finger line and checker: strokes are pressed, moved
/// frame by frame at 60 fps and released, and the checker's verdict is read back.
/// </summary>
internal sealed class LevelReplay : ISceneBuilder, ILevelInPlay
{
    public const double FrameSeconds = 1.0 / 60;
    private const string TemplateName = "Level";

    private GameObject? _level;

    public LevelReplay(LevelDefinition definition)
    {
        DetectShapes.instance = null;
        Definition = definition;
        Host = new HeadlessHost(this, PlatformServices.CreateFakes(), new TemplateCatalog().Add(LevelTemplateFactory.Create(TemplateName, definition))).Load();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public LevelDefinition Definition { get; }

    public DetectShapes Checker => _level!.GetComponent<DetectShapes>()!;

    DetectShapes? ILevelInPlay.Checker => Checker;

    public bool AcceptsLines => true;

    public bool IsCompleted => Checker.fullPartOfShape.ActiveSelf;

    public void Build(Scene scene)
    {
        var world = scene.CreateObject("Game");
        var pen = scene.CreateObject("PenHandle", world);
        pen.SetActive(false);
        var drawLine = world.AddComponent<DrawLine>();
        drawLine.penHandler = pen;
        drawLine.level = this;
        drawLine.lineTemplate = new ObjectTemplate("Line", (_, root) =>
        {
            root.AddComponent(new LineRenderer()).PositionCount = 2;
            root.AddComponent<EdgeCollider2D>();
        });
        _level = scene.Instantiate(TemplateName);
        Checker.listener = new SilentListener();
    }

    /// <summary>A level-local point in the world.</summary>
    public Vector2 World(Vector2 local) => local + Definition.Position;

    /// <summary>Draws along a level-local path at an even speed over the given time, then lifts the finger.</summary>
    public LevelAttempt Draw(IReadOnlyList<Vector2> localPath, double seconds)
    {
        var path = new PolylinePath(localPath.Select(World).ToList());
        var frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        Host.PressAtWorld(path.At(0));
        Host.Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            Host.MoveToWorld(path.At(path.Length * frame / frames));
            Host.Step();
        }

        var (marked, length) = (Checker.pointsAdded, Checker.lineLength);
        Host.Release();
        Host.Step();
        return new LevelAttempt(IsCompleted, marked, length);
    }

    /// <summary>Draws a level-local path at a steady speed in world units a second.</summary>
    public LevelAttempt DrawAtSpeed(IReadOnlyList<Vector2> localPath, float unitsPerSecond) =>
        Draw(localPath, new PolylinePath(localPath).Length / unitsPerSecond);

    public LevelAttempt Tap(Vector2 local) => Draw([local, local], 0);

    // The replay only reads the checker's own state; what the game does after a verdict is not its concern.
    private sealed class SilentListener : ICheckerListener
    {
        public void HintPulseDue() { }

        public void LineAccepted() { }

        public void LineRejected(int lineLength) { }
    }
}
