using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Turns the pointer into the drawn line while the game is being played: a press begins a line, moves
/// of more than <see cref="MinPointSpacing"/> extend it, the pen handle follows the finger, and the
/// release asks the level's checker to judge the attempt and removes the line. A press that the
/// interface catches (a button, or an open panel's shade) is no stroke: nothing is drawn or judged
/// until it is released.
/// </summary>
public sealed class DrawLine : Component
{
    /// <summary>World units the finger must move past the last point before a new one is added.</summary>
    public const float MinPointSpacing = 0.1f;

    public ObjectTemplate lineTemplate = null!;
    public GameObject penHandler = null!;

    /// <summary>Whose checker judges the lines, and whether lines may be drawn now.</summary>
    public ILevelInPlay level = null!;

    public GameObject? currentLine;
    public LineRenderer? lineRenderer;
    public EdgeCollider2D? edgeCollider;
    public List<Vector2> fingerPositions = [];

    protected override void Update(GameTime time)
    {
        // A press on a button or a panel is the interface's, not the start of a line.
        if (!level.AcceptsLines || Scene.Ui.HoldsPointer) return;
        var pointer = Scene.Input.Pointer;
        if (pointer.Pressed) BeginLine(pointer.WorldPosition);
        if (pointer.Held) FollowFinger(pointer.WorldPosition);
        if (pointer.Released) EndLine();
    }

    private void BeginLine(Vector2 start)
    {
        RemoveCurrentLine();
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
    }

    private void EndLine()
    {
        penHandler.SetActive(false);
        level.Checker?.CheckPointMethod();
        RemoveCurrentLine();
    }

    private void RemoveCurrentLine()
    {
        if (currentLine is null) return;
        currentLine.Destroy();
        currentLine = null;
        lineRenderer = null;
        edgeCollider = null;
    }
}
