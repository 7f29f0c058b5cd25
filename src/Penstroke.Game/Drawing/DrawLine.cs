using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Turns the pointer into the drawn line while the game is being played: a press begins a line, moves
/// of more than <see cref="MinPointSpacing"/> extend it, the pen handle follows the finger, and the
/// release asks the level's checker to judge the attempt. It reads the world's pointer, so a hold the
/// interface owns (a press on a button or panel) never reaches it, and a stroke the interface takes
/// over is called off: judged by no one, its marks forgotten.
/// </summary>
public sealed class DrawLine : Component
{
    /// <summary>World units the finger must move past the last point before a new one is added.</summary>
    public const float MinPointSpacing = 0.1f;

    public ObjectTemplate lineTemplate = null!;
    public GameObject penHandler = null!;

    /// <summary>Whose checker judges the lines, and whether lines may be drawn now.</summary>
    public ILevelInPlay level = null!;

    /// <summary>What the player sees and hears around a stroke; a bare replay of a level has none, and its lines simply go.</summary>
    public StrokeFeedback? feedback;

    public GameObject? currentLine;
    public LineRenderer? lineRenderer;
    public EdgeCollider2D? edgeCollider;
    // Room for the longest stroke from the start, so drawing never grows it.
    public List<Vector2> fingerPositions = new(LineRenderer.ReservedPositions);

    protected override void Update(GameTime time)
    {
        if (!level.AcceptsLines)
        {
            feedback?.StrokePaused();
            return;
        }

        var pointer = Scene.Input.Pointer;
        if (pointer.Pressed) BeginLine(pointer.WorldPosition);
        if (pointer.Held) FollowFinger(pointer.WorldPosition);
        if (pointer.Released) EndLine();
        if (pointer.Cancelled) CallOff();
    }

    private void BeginLine(Vector2 start)
    {
        RemoveCurrentLine();
        feedback?.StrokeBegan(level.Checker);
        currentLine = Scene.Instantiate(lineTemplate);
        currentLine.LocalPosition = Vector3.Zero;
        lineRenderer = currentLine.GetComponent<LineRenderer>();
        edgeCollider = currentLine.GetComponent<EdgeCollider2D>();
        fingerPositions.Clear();
        fingerPositions.Add(start);
        fingerPositions.Add(start);
        if (lineRenderer is not null)
        {
            lineRenderer.PositionCount = 2;
            lineRenderer.SetPosition(0, new Vector3(start, 0));
            lineRenderer.SetPosition(1, new Vector3(start, 0));
        }

        edgeCollider?.SetPoints(fingerPositions);
    }

    private void FollowFinger(Vector2 finger)
    {
        if (fingerPositions.Count > 0 && Vector2.Distance(finger, fingerPositions[^1]) > MinPointSpacing) Extend(finger);
        penHandler.Position = new Vector3(finger, 0);
        if (fingerPositions.Count > 2) penHandler.SetActive(true);
    }

    private void Extend(Vector2 point)
    {
        fingerPositions.Add(point);
        if (currentLine is null || lineRenderer is null) return;
        lineRenderer.AddPosition(new Vector3(point, 0));
        // The collider gets the same new point rather than a fresh copy of the whole list, so a point
        // costs the same however long the line is; it still holds exactly the line's points.
        edgeCollider?.AddPoint(point);
        if (level.Checker is { } checker) checker.lineLength = lineRenderer.PositionCount;
        feedback?.LineGrew(level.Checker, lineRenderer);
    }

    private void EndLine()
    {
        penHandler.SetActive(false);
        var checker = level.Checker;
        // The checker clears the length when it rejects; the feedback wants the length it judged.
        var judgedLength = checker?.lineLength ?? 0;
        checker?.CheckPointMethod();
        if (feedback is null || checker is null || checker.IsSolved)
        {
            feedback?.StrokeEnded();
            RemoveCurrentLine();
            return;
        }

        feedback.LineRejected(checker, judgedLength, LetGoOfCurrentLine());
    }

    private void CallOff()
    {
        penHandler.SetActive(false);
        level.Checker?.ForgetAttempt();
        if (feedback is null) RemoveCurrentLine();
        else feedback.StrokeCalledOff(LetGoOfCurrentLine());
    }

    private void RemoveCurrentLine() => LetGoOfCurrentLine()?.Destroy();

    /// <summary>The line is no longer the one being drawn: whoever takes it removes it.</summary>
    private GameObject? LetGoOfCurrentLine()
    {
        var line = currentLine;
        currentLine = null;
        lineRenderer = null;
        edgeCollider = null;
        return line;
    }
}
