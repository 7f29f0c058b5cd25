using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// One level from the real assets on a headless scene with the real finger line: strokes are pressed,
/// moved frame by frame at 60 fps and released, and the checker's verdict is read back.
/// </summary>
internal sealed class LevelReplay : ISceneBuilder, ILevelInPlay
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly string _levelName;
    private GameObject? _level;

    public LevelReplay(string levelName)
    {
        GameHarness.ResetStatics();
        _levelName = levelName;
        var services = PlatformServices.CreateFakes();
        Library = new LevelLibrary(LevelFixtures.AssetSource, services.Log);
        Definition = Library.FindDefinition(levelName) ?? throw new InvalidOperationException($"{levelName} is missing or malformed: {string.Join("; ", ((RecordingLog)services.Log).Lines)}");
        Host = new HeadlessHost(this, services, Library).Load();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public LevelLibrary Library { get; }

    public LevelDefinition Definition { get; }

    public DetectShapes Checker => _level!.GetComponent<DetectShapes>()!;

    DetectShapes? ILevelInPlay.Checker => Checker;

    public bool AcceptsLines => true;

    public RecordingCheckerListener Listener { get; } = new();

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
        _level = scene.Instantiate(_levelName);
        Checker.listener = Listener;
    }

    /// <summary>A level-local point in the world.</summary>
    public Vector2 World(Vector2 local) => local + Definition.Position;

    /// <summary>Draws along the world path at an even speed over the given time, then lifts the finger.</summary>
    public Attempt Draw(IReadOnlyList<Vector2> worldPath, double seconds, float wobble = 0)
    {
        var path = new PolylinePath(worldPath);
        var frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        Host.PressAtWorld(At(path, 0, wobble));
        Host.Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            Host.MoveToWorld(At(path, path.Length * frame / frames, wobble));
            Host.Step();
        }

        var attempt = new Attempt(false, Checker.pointsAdded, Checker.lineLength);
        Host.Release();
        Host.Step();
        return attempt with { Accepted = IsCompleted };
    }

    public Attempt Tap(Vector2 world) => Draw([world, world], 0);

    // A hand never draws a perfect line: sway to either side of the path by up to the wobble.
    private static Vector2 At(PolylinePath path, float distance, float wobble)
    {
        var point = path.At(distance);
        if (wobble == 0) return point;
        var ahead = path.At(distance + 0.02f) - path.At(distance - 0.02f);
        if (ahead == Vector2.Zero) return point;
        var across = Vector2.Normalize(new Vector2(-ahead.Y, ahead.X));
        return point + across * wobble * MathF.Sin(distance * 2 * MathF.PI / 0.7f);
    }

    /// <summary>What the checker saw just before the release, and whether the release completed the level.</summary>
    public readonly record struct Attempt(bool Accepted, int PointsMarked, int LineLength);
}
